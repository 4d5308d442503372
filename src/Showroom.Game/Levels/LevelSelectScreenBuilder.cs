using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The level selection screen of the menu scene: its title and progress over a paged row of level
/// buttons with a page button on either side, Back and Let's Go. The scroll view, a page and a level
/// button are templates under a hidden holder; the screen clones them each time it is shown.
/// </summary>
public static class LevelSelectScreenBuilder
{
    private const float ViewWidth = 1080f;
    private const float ViewHeight = 330f;
    private const float ViewY = 15f;
    private const float PageButtonWidth = 64f;
    private const float StarSize = 34f;
    private const float StarStep = 40f;

    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.Screen(scene.Canvas, QVScreenName.LevelSelect);
        var background = UiBuilder.Image(panel, "image_bg", UiBuilder.Fill(), Palette.Paper);
        var title = UiBuilder.Label(panel, "text_levelsCategory", "", UiBuilder.At(0.5f, 0f, 800f, 64f, 0f, 118f), 50f, Palette.Ink, bold: true);
        var progress = UiBuilder.Label(panel, "text_unlockedLevel", "", UiBuilder.At(0.5f, 0f, 400f, 40f, 0f, 166f), 28f, Palette.Muted, bold: true);
        UiBuilder.Label(panel, "Hint", "Drag the row, or use ‹ ›, the arrow keys or the wheel, to see more levels", UiBuilder.At(0.5f, 0f, 900f, 30f, 0f, 200f), 22f, Palette.Muted);

        var templates = UiBuilder.Group(panel, "Templates", UiBuilder.Fill());
        templates.SetActive(false);
        var screen = panel.AddComponent<Screen_LevelSelect>(s =>
        {
            s.image_bg = background;
            s.text_levelsCategory = title;
            s.text_unlockedLevel = progress;
            s.scrollSnapPrefab = ScrollView(templates);
            s.levelPageItem = UiBuilder.Group(templates, "levelPageItem", r => r.Stretch());
            s.levelItem = LevelButton(templates);
            s.starOn = Palette.Gold;
            s.starOff = Palette.StarOff;
        });
        var pageButtonX = (ViewWidth + PageButtonWidth) / 2f + 8f;
        screen.button_PreviousPage = UiBuilder.Button(panel, nameof(Screen_LevelSelect.button_PreviousPage), "‹", UiBuilder.At(0.5f, 0.5f, PageButtonWidth, 110f, -pageButtonX, ViewY), screen.Button_PreviousPageClicked, Palette.Neutral, 64f);
        screen.button_NextPage = UiBuilder.Button(panel, nameof(Screen_LevelSelect.button_NextPage), "›", UiBuilder.At(0.5f, 0.5f, PageButtonWidth, 110f, pageButtonX, ViewY), screen.Button_NextPageClicked, Palette.Neutral, 64f);
        panel.AddComponent<LevelPageKeys>(k => k.screen = screen);
        UiBuilder.BackButton(panel, UiBuilder.At(0f, 0f, 180f, 60f, 130f, 118f), screen.Button_BackClicked);
        UiBuilder.Button(panel, nameof(Screen_LevelSelect.Button_LetsGoClicked), "Let's Go!", UiBuilder.At(0.5f, 1f, 300f, 72f, 0f, -142f), screen.Button_LetsGoClicked, Palette.Positive, 34f);
    }

    // The view clips and pages its content; its first child's first child receives the pages.
    private static SceneObject ScrollView(SceneObject templates)
    {
        var view = UiBuilder.Image(templates, "scrollSnapPrefab", UiBuilder.At(0.5f, 0.5f, ViewWidth, ViewHeight, 0f, ViewY), Color.Clear).SceneObject;
        var viewport = UiBuilder.Group(view, "Viewport", r => r.Stretch());
        UiBuilder.Group(viewport, "Content", r => r.Stretch());
        view.AddComponent<PagedScrollView>();
        return view;
    }

    private static SceneObject LevelButton(SceneObject templates)
    {
        var button = UiBuilder.Button(templates, "levelItem", "", UiBuilder.At(0.5f, 0.5f, 195f, 300f), null, Palette.Accent).SceneObject;
        UiBuilder.Label(button, "Text_LevelNumber", "", UiBuilder.At(0.5f, 0f, 160f, 90f, 0f, 60f), 72f, Color.White, bold: true);
        UiBuilder.Label(button, "Text_LevelSummary", "", UiBuilder.At(0.5f, 0f, 175f, 110f, 0f, 160f), 20f, Color.White);
        var stars = UiBuilder.Group(button, "Stars", UiBuilder.At(0.5f, 1f, 130f, 40f, 0f, -34f));
        for (var i = 0; i < LevelProgress.MaxStars; i++)
        {
            UiBuilder.Image(stars, "Star" + (i + 1), UiBuilder.At(0.5f, 0.5f, StarSize, StarSize, (i - 1) * StarStep), Palette.StarOff, Sprite.Icon("star"), raycastTarget: false);
        }

        // The lock is a small mark in the corner beside the stars, so a locked level still shows what it is.
        UiBuilder.Image(button, "Image_Lock", UiBuilder.At(1f, 1f, 28f, 28f, -22f, -34f), Color.White, Sprite.Icon("lock"), raycastTarget: false);
        return button;
    }
}
