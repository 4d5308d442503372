/*
 * Shows the easy levels as a row of pages and starts the one the player picks. OnShown sets the
 * game mode and has BuildPages throw away the old row and clone a new one from three templates,
 * with AddButton filling in the levels. A press goes through LevelClicked, or Button_LetsGoClicked
 * for the next level; both store the choice in LevelsManager before LoadGameScene, since the scene
 * load itself carries no level. The levels list is shared between building and clicking, so button
 * names must stay indexes into it.
 */
using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The level selection screen: the catalogue in pages of five, each level's button locked or open
/// with its number, its errand and the stars of its last win, how far the track has got, and the way
/// to play the next level. The pages are built afresh each time the screen is shown, so a level
/// unlocked since the last showing is open at once. The page buttons beside the row turn the pages
/// and take no press where there is no page to turn to.
/// </summary>
public sealed class Screen_LevelSelect : Component
{
    public const string Title = "LEVEL SELECTION";
    public const float SlotWidth = 215f;

    /// <summary>
    /// The row, page and button templates are cloned on showing; if one of the three is missing, no
    /// row is built.
    /// </summary>
    public SceneObject? levelPageItem;
    public SceneObject? levelItem;
    public SceneObject? scrollSnapPrefab;
    public Label? text_levelsCategory;
    public Label? text_unlockedLevel;
    public Button? button_PreviousPage;
    public Button? button_NextPage;
    public Image? image_bg;
    public Color starOn = Color.White;
    public Color starOff = Color.White;

    /// <summary>
    /// Replaced by BuildPages and read again on a click, so an index in a button's name refers to
    /// the list the row was built from.
    /// </summary>
    private LevelsList levels = [];
    private SceneObject? scrollSnapObject;
    private SceneObject? contentRoot;
    private int pageSize = 5;

    /// <summary>The live row of pages, while the screen shows one.</summary>
    public PagedScrollView? PageView => scrollSnapObject?.GetComponent<PagedScrollView>();

    public void Button_PreviousPageClicked()
    {
        PageView?.PreviousPage();
        ButtonFeedback.Play();
    }

    public void Button_NextPageClicked()
    {
        PageView?.NextPage();
        ButtonFeedback.Play();
    }

    /// <summary>
    /// Without a LevelsManager the earlier selection stands and the load is still attempted.
    /// </summary>
    public void Button_LetsGoClicked()
    {
        if (LevelsManager.Instance is { } manager)
        {
            manager.currentSelectedLevel = manager.GetNextLevel(AppDataManager.Instance?.currentGameMode ?? LevelType.EASY);
        }

        LoadGameScene();
        QVSoundManager.Instance?.Play(SoundType.SmallPopup);
        QVVibrationsManager.Instance?.MediumImpact();
    }

    public void LoadGameScene()
    {
        if (AppDataManager.Instance is { } data)
        {
            LevelScenes.LoadWithTransition(data.SCENE_GAMEPLAY);
        }
    }

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);

    protected override void OnShown()
    {
        if (AppDataManager.Instance is { } data)
        {
            // The mode has to agree with the easy list BuildPages shows, because
            // Button_LetsGoClicked asks for the next level by this mode.
            data.currentGameMode = LevelType.EASY;
        }

        BuildPages();
        LabelText.Set(text_levelsCategory, Title);
    }

    private void BuildPages()
    {
        // The old row goes before the checks, so an early return leaves PageView null and the page
        // buttons turn nothing.
        scrollSnapObject?.Destroy();
        scrollSnapObject = null;
        if (LevelsManager.Instance is not { } manager || scrollSnapPrefab is null || levelPageItem is null || levelItem is null)
        {
            return;
        }

        levels = manager.easyLevels;
        var (place, length) = LevelProgress.Track(manager);
        LabelText.Set(text_unlockedLevel, "( " + LevelProgress.TrackText(place, length) + " )");

        scrollSnapObject = World.Clone(scrollSnapPrefab, SceneObject);
        scrollSnapObject.SetActive(true);
        // The row template must have a first child that itself has a first child, which holds the
        // pages; any other shape fails here.
        contentRoot = scrollSnapObject.Children[0].Children[0];
        scrollSnapObject.SetSiblingIndex(0);
        // Placed at the front after the row, so where the two are siblings the background comes
        // first and the row second.
        image_bg?.SceneObject.SetSiblingIndex(0);

        // Dividing as double keeps a part-filled last page: 12 levels give 2.4, rounded up to 3
        // pages, where whole-number division would give 2.
        var pageCount = (int)Math.Ceiling(levels.Count / (double)pageSize);
        var k = 0;
        for (var p = 1; p <= pageCount; p++)
        {
            var page = World.Clone(levelPageItem, contentRoot);
            page.Name = "Page - " + PlainDigits.Of(p);
            if (page.GetComponent<UiRect>() is { } pageRect)
            {
                // Anchors are fractions of the parent, so page 1 spans 0 to 1 and page 2 spans 1
                // to 2, one content width further right.
                pageRect.AnchorMin = new(p - 1, 0f);
                pageRect.AnchorMax = new(p, 1f);
            }

            page.SetActive(true);
            // k runs on from page to page while slot starts again at 0; with 12 levels the third
            // page takes 10 and 11 and stops.
            for (var slot = 0; slot < pageSize && k < levels.Count; slot++, k++)
            {
                AddButton(manager, page, k, slot);
            }
        }

        if (scrollSnapObject.GetComponent<PagedScrollView>() is { } view)
        {
            view.Content = contentRoot.GetComponent<UiRect>();
            // An empty list still counts as one page, which keeps the last page's index at 0
            // rather than -1.
            view.PageCount = Math.Max(1, pageCount);
            view.AddPageChangedListener(_ => ShowPageButtons(view));
            // The listener answers page changes only, so the starting page needs this first call.
            ShowPageButtons(view);
        }
    }

    private void ShowPageButtons(PagedScrollView view)
    {
        if (button_PreviousPage is not null)
        {
            button_PreviousPage.Interactable = view.CurrentPage > 0;
        }

        if (button_NextPage is not null)
        {
            button_NextPage.Interactable = view.CurrentPage < view.PageCount - 1;
        }
    }

    // The five buttons of a page stand in a row across it, by their place on the page.
    private void AddButton(LevelsManager manager, SceneObject page, int k, int slot)
    {
        var item = World.Clone(levelItem!, page);
        // The name is the level's zero-based index, which LevelClicked parses back; the label
        // below shows it plus one.
        item.Name = PlainDigits.Of(k);
        if (item.GetComponent<UiRect>() is { } rect)
        {
            // Centres the row on the page: with five slots the middle is 2, so the offsets are
            // -430, -215, 0, 215 and 430.
            rect.AnchoredPosition = new((slot - ((pageSize - 1) / 2f)) * SlotWidth, 0f);
        }

        var level = levels[k];
        var unlocked = manager.IsLevelUnlocked(level);
        item.FindChild("Image_Lock")?.SetActive(!unlocked);
        if (item.GetComponent<Button>() is { } button)
        {
            button.Interactable = unlocked;
            button.AddListener(() => LevelClicked(item.Name));
        }

        SetLabel(item, "Text_LevelNumber", PlainDigits.Of(k + 1));
        SetLabel(item, "Text_LevelSummary", level.levelDescription);
        var stars = LevelProgress.SoundStars(manager.GetLevelStarsAchieved(level));
        for (var s = 0; s < LevelProgress.MaxStars; s++)
        {
            if (item.FindChild("Stars/Star" + PlainDigits.Of(s + 1))?.GetComponent<Image>() is { } star)
            {
                star.Color = s < stars ? starOn : starOff;
            }
        }

        item.SetActive(true);
    }

    private void LevelClicked(string buttonName)
    {
        // NumberStyles.None accepts digits alone, with no sign or spaces, so a parsed index cannot
        // be negative and only the upper bound needs checking.
        if (LevelsManager.Instance is not { } manager || !int.TryParse(buttonName, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= levels.Count)
        {
            return;
        }

        var level = levels[index];
        manager.currentSelectedLevel = level;
        World.Log.Write("Current Level=" + (level.levelPrefab?.Name ?? ""));
        ButtonFeedback.Play();
        LoadGameScene();
    }

    private static void SetLabel(SceneObject item, string child, string text) => LabelText.Set(item.FindChild(child)?.GetComponent<Label>(), text);
}
