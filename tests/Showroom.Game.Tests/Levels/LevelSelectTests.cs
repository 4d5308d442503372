/*
 * Opens the level selection from the main menu scene and checks its pages, locks, stars and
 * progress text, and how clicks, drags, keys, pad and wheel act on it. Menu prepares a run in a
 * fixed order: the scene starts, the level list is resized if needed, saved progress is written,
 * and then the screen is opened so that it shows that progress. Tests then read the object tree
 * through Pages, Screen and the small rectangle and text helpers, or send steps and check the page
 * or scene reached.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Levels;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Levels;

public sealed class LevelSelectTests
{
    [Theory]
    [InlineData(12, new[] { 5, 5, 2 })]
    [InlineData(10, new[] { 5, 5 })]
    [InlineData(1, new[] { 1 })]
    public void The_levels_stand_in_pages_of_five_named_by_page_and_by_level(int count, int[] perPage)
    {
        using var run = Menu(count);
        var pages = Pages(run);

        Assert.Equal(perPage.Select((_, i) => "Page - " + (i + 1)), pages.Select(p => p.Name));
        Assert.Equal(perPage, pages.Select(p => p.Children.Count));
        // Cards are named by position from 0 while the number on them counts from 1, so the card
        // called 4 reads 5. Steps such as "click 2" use the name.
        Assert.Equal(Enumerable.Range(0, count).Select(k => k.ToString()), pages.SelectMany(p => p.Children).Select(b => b.Name));
        Assert.Equal(Enumerable.Range(1, count).Select(k => k.ToString()), pages.SelectMany(p => p.Children).Select(b => Text(b, "Text_LevelNumber")));
    }

    /// <summary>
    /// Winning position i opens card i + 1, so four wins in order open cards 1 to 4 and move the
    /// progress to level 5. After the twelfth win the progress is back at 1, and card 0 has not
    /// been opened by any win.
    /// </summary>
    [Theory]
    [InlineData(0, "( 1 / 12 )", "")]
    [InlineData(4, "( 5 / 12 )", "1 2 3 4")]
    [InlineData(12, "( 1 / 12 )", "1 2 3 4 5 6 7 8 9 10 11")]
    public void Locks_and_progress_follow_the_wins(int winsInOrder, string progress, string unlocked)
    {
        using var run = Menu(12, w =>
        {
            var levels = LevelsManager.Instance!;
            for (var i = 0; i < winsInOrder; i++)
            {
                // LevelCompleted credits the selected level, so the selection has to move on
                // before each win.
                levels.currentSelectedLevel = levels.easyLevels[i];
                levels.LevelCompleted();
            }
        });
        var buttons = Pages(run).SelectMany(p => p.Children).ToList();

        Assert.Equal(progress, Screen(run).text_unlockedLevel!.Text);
        Assert.Equal(unlocked, string.Join(' ', buttons.Where(b => b.GetComponent<Button>()!.Interactable).Select(b => b.Name)));
        // Two booleans that must differ: a card either can be pressed or shows its lock, never
        // both or neither.
        Assert.All(buttons, b => Assert.NotEqual(b.GetComponent<Button>()!.Interactable, b.FindChild("Image_Lock")!.ActiveSelf));
        Assert.All(buttons.Where(b => !b.GetComponent<Button>()!.Interactable), b =>
        {
            var mark = RectOf(b, "Image_Lock");
            Assert.False(Overlap(mark, RectOf(b, "Text_LevelNumber")) || Overlap(mark, RectOf(b, "Text_LevelSummary")), $"the lock of {b.Name} covers its number or its errand");
        });
    }

    [Fact]
    public void Showing_the_screen_again_leaves_one_scroll_view_that_shows_a_level_unlocked_since()
    {
        using var run = Menu(12);
        GUIManager.Instance!.Back();
        // Saved while the screen is closed, so the change can only appear if the cards are made or
        // refreshed on opening.
        run.World.Store.SetInt("EASYLevel3Unlocked", 1);
        Open(run);

        // Counts hidden children as well; an earlier scroll view that was merely switched off
        // would fail here.
        Assert.Single(Screen(run).SceneObject.Children, c => c.Name.StartsWith("scrollSnapPrefab", StringComparison.Ordinal));
        Assert.True(Pages(run)[0].Children[3].GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(40, "( 1 / 12 )")]
    [InlineData(-3, "( 1 / 12 )")]
    public void A_saved_position_the_catalogue_does_not_reach_shows_the_track_from_its_start(int next, string progress)
    {
        using var run = Menu(12, w => w.Store.SetInt("NextEASYLevel", next));
        Assert.Equal(progress, Screen(run).text_unlockedLevel!.Text);
        // The text alone is not enough: starting play from this screen must also fall back to the
        // first level.
        run.Steps("click Button_LetsGoClicked");
        Assert.Same(LevelsManager.Instance!.easyLevels[0], LevelsManager.Instance.currentSelectedLevel);
    }

    /// <summary>
    /// Stored values are held between 0 and 3: 9 shows three stars, -4 shows none, and 2 stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(-4, 0)]
    [InlineData(2, 2)]
    public void A_level_shows_the_stars_of_its_last_win_held_to_what_a_win_can_earn(int saved, int shown)
    {
        using var run = Menu(12, w => w.Store.SetInt("EASYLevel0StarsAchieved", saved));
        var stars = Pages(run)[0].Children[0].FindChild("Stars")!.Children.Select(s => s.GetComponent<Image>()!.Color);
        Assert.Equal(shown, stars.Count(c => c == Screen(run).starOn));
    }

    [Fact]
    public void An_unlocked_level_s_button_plays_that_level_after_the_transition()
    {
        // Card 2 is locked on a fresh save and could not be pressed without this.
        using var run = Menu(12, w => w.Store.SetInt("EASYLevel2Unlocked", 1));
        run.Steps("click 2", "wait 2.1");

        Assert.Equal(GameScenes.GamePlay, run.World.Scenes.ActiveScene);
        Assert.Same(LevelsManager.Instance!.easyLevels[2], run.Game.selectedLevel);
        // The log counts levels from 1, so position 2 is written as Level3.
        Assert.True(run.World.Log.Contains("Current Level=Level3"));
    }

    [Theory]
    [InlineData(0, "0", -600f, 1)]
    [InlineData(1, "5", 600f, 0)]
    [InlineData(0, "0", 0f, 0)]
    [InlineData(0, "2", -600f, 1)]
    [InlineData(0, "2", 600f, 0)]
    public void A_drag_from_any_card_pages_the_row_and_plays_no_level(int startPage, string card, float dragX, int page)
    {
        // Unlocks card 2 so that drags beginning on it start on a card that could play a level; a
        // drag taken for a click would then be noticed.
        using var run = Menu(12, w => w.Store.SetInt("EASYLevel2Unlocked", 1));
        Screen(run).PageView!.GoToPage(startPage, instantly: true);
        // The same 2.1 s after which a real click has reached the game scene, so a level started
        // by mistake would have shown by now.
        run.Steps($"drag {card} {dragX} 0", "wait 2.1");

        Assert.Equal(page, Screen(run).PageView!.CurrentPage);
        Assert.Equal(QVScreenName.LevelSelect, run.Screen);
        Assert.False(run.World.Log.Contains("Current Level="));
    }

    /// <summary>
    /// Wheel movement adds up: two halves turn one page and a single half turns none. Going past
    /// the end stops there, so seven notches from page 0 end on page 2, the last of twelve cards in
    /// fives.
    /// </summary>
    [Theory]
    [InlineData(0, "click button_NextPage", 1)]
    [InlineData(1, "click button_PreviousPage", 0)]
    [InlineData(1, "key Right 0.1", 2)]
    [InlineData(1, "key Left 0.1", 0)]
    [InlineData(2, "key Right 0.1", 2)]
    [InlineData(0, "pad Right 0.1", 1)]
    [InlineData(2, "pad Left 0.1", 1)]
    [InlineData(0, "wheel -1", 1)]
    [InlineData(2, "wheel 1", 1)]
    [InlineData(0, "wheel -0.5\nwheel -0.5", 1)]
    [InlineData(0, "wheel -0.5", 0)]
    [InlineData(0, "wheel -7", 2)]
    public void The_page_buttons_the_arrow_keys_the_d_pad_and_the_wheel_turn_the_pages(int startPage, string steps, int page)
    {
        using var run = Menu(12);
        Screen(run).PageView!.GoToPage(startPage, instantly: true);
        run.Steps(steps, "wait 1");

        var screen = Screen(run);
        Assert.Equal(page, screen.PageView!.CurrentPage);
        Assert.Equal(page > 0, screen.button_PreviousPage!.Interactable);
        Assert.Equal(page < 2, screen.button_NextPage!.Interactable);
        // CurrentPage is only a number; the place of the page's first card shows that the row has
        // really moved into view.
        var shown = Pages(run)[page].Children[0].GetComponent<UiRect>()!.Rect;
        Assert.True(ViewRect(run).Contains(shown.Center), $"the first card of page {page + 1} stands at {shown}");
    }

    private static GameRun Menu(int count, Action<World>? progress = null)
    {
        var run = new GameRun(scene: GameScenes.MainMenu);
        var levels = LevelsManager.Instance!;
        if (levels.easyLevels.Count != count)
        {
            // Makes levels up to the wanted count, reusing the prefabs of the existing ones in
            // turn, so even more levels than prefabs each have one.
            levels.easyLevels = new LevelsList(Enumerable.Range(0, count).Select(i => new Level { levelTime = 60f, levelDescription = "Errand " + i, levelPrefab = levels.easyLevels[i % levels.easyLevels.Count].levelPrefab }));
        }

        // Runs once the scene exists, so callers can use LevelsManager.Instance as well as the
        // store.
        progress?.Invoke(run.World);
        run.WaitForCurtain();
        Open(run);
        return run;
    }

    private static void Open(GameRun run)
    {
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.LevelSelect);
        run.Steps("frames 2");
    }

    private static Screen_LevelSelect Screen(GameRun run) => run.Find<Screen_LevelSelect>();

    /// <summary>
    /// Single demands exactly one active scroll view. Its pages sit two levels down, under the
    /// first child of its first child.
    /// </summary>
    private static List<SceneObject> Pages(GameRun run) =>
        [.. Screen(run).SceneObject.Children.Single(c => c.Name.StartsWith("scrollSnapPrefab", StringComparison.Ordinal) && c.ActiveSelf).Children[0].Children[0].Children];

    private static ScreenRect RectOf(SceneObject button, string child) => button.FindChild(child)!.GetComponent<UiRect>()!.Rect;

    /// <summary>
    /// Strict comparisons, so rectangles that only touch along an edge do not overlap.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static ScreenRect ViewRect(GameRun run) => Screen(run).PageView!.GetComponent<UiRect>()!.Rect;

    private static string Text(SceneObject button, string child) => button.FindChild(child)!.GetComponent<Label>()!.Text;
}
