using System.Numerics;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI.Layout;

/// <summary>
/// Every screen the stack of either scene can show, put on top as the game would, in the window sizes
/// players have, with every ad loaded and up (the native ad shown just before the screen opened) or
/// with none: on top, nothing covers a control, no two texts stand over one another and every text
/// fits its box or is cut by design.
/// </summary>
public sealed class ScreenLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 576)];

    public static TheoryData<string, QVScreenName, int, int, bool> Screens()
    {
        var cases = new TheoryData<string, QVScreenName, int, int, bool>();
        foreach (var scene in new[] { GameScenes.MainMenu, GameScenes.GamePlay })
        {
            foreach (var screen in ScreensOf(scene))
            {
                foreach (var (width, height) in Sizes)
                {
                    cases.Add(scene, screen, width, height, true);
                    cases.Add(scene, screen, width, height, false);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_top_nothing_covers_a_control_no_texts_overlap_and_every_text_fits(string scene, QVScreenName screen, int width, int height, bool ads)
    {
        using var run = Open(scene, screen, width, height, ads);

        var problems = ScreenCheck.Problems(run.World, GUIManager.Instance!.TopPanel!);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    // Pop-ups that open where the top bar shows: over the vehicle selection, the price screen or the
    // store, which hide the HUD, the bar stands in the window too, and the pop-up's backdrop must take it in.
    [Theory]
    [InlineData(QVScreenName.SelectVehicle, QVScreenName.InsufficientCash)]
    [InlineData(QVScreenName.SetVehiclePrice, QVScreenName.Settings)]
    [InlineData(QVScreenName.Store, QVScreenName.Settings)]
    public void A_pop_up_over_a_screen_with_the_top_bar_dims_the_bar_too_and_takes_its_presses(QVScreenName below, QVScreenName popUp)
    {
        using var run = Open(GameScenes.GamePlay, below, 1280, 720, ads: true);
        run.Steps("expect visible TopBar");
        GUIManager.Instance!.OpenScreenExplicitly(popUp);
        run.Steps("frames 1");
        AdScreen.Of(run.World).Current?.Skip();
        run.Steps("frames 1");

        var problems = ScreenCheck.Problems(run.World, GUIManager.Instance!.TopPanel!);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    // A tester's run adds a row to the main menu; it still stands on the menu's plate, above the bottom bar.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 576)]
    public void With_the_development_button_the_main_menu_s_rows_stay_on_their_plate(int width, int height)
    {
        using var run = Open(GameScenes.MainMenu, QVScreenName.Main, width, height, ads: true, w => w.Services.Set(new DevelopmentRun()));
        run.Steps("expect visible Button_DummyAddCoins");

        var plate = run.World.FindAll<UiRect>().Single(r => r.SceneObject.Name == "MenuPlate");
        var outside = plate.SceneObject.Children
            .Where(c => c.ActiveInHierarchy && !Inside(c.GetComponent<UiRect>()!.Rect, plate.Rect))
            .Select(c => c.Name);
        Assert.Empty(outside);
        var problems = ScreenCheck.Problems(run.World, GUIManager.Instance!.TopPanel!);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    // The menu's buttons read at the size of their captions as built, none shrunk to squeeze into its button.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 576)]
    public void The_main_menu_s_captions_fit_their_buttons_at_the_menu_s_text_size(int width, int height)
    {
        using var run = Open(GameScenes.MainMenu, QVScreenName.Main, width, height, ads: false);
        var plate = run.World.FindAll<UiRect>().Single(r => r.SceneObject.Name == "MenuPlate").SceneObject;

        foreach (var button in new[] { "Button_StoreClicked", "Button_SettingClicked", "Button_PrivacyPolicyClicked", "Button_MoreGameClicked", "Button_LevelSelectClicked", "Button_DashboardClicked", "ExitButtonClick" })
        {
            var caption = plate.FindChild(button)!.FindChild("Text")!.GetComponent<Label>()!;
            caption.ShrinkToFit = false;
            Assert.True(caption.FontSize >= 26f, $"{button} is written at {caption.FontSize}");
            Assert.True(WindowText.Lay(caption, caption.GetComponent<UiRect>()!.Rect).Fits, button + " does not fit at its size");
        }
    }

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    // The screens the scene's screen manager collects, each once.
    private static IEnumerable<QVScreenName> ScreensOf(string scene)
    {
        using var world = new World(new WorldOptions());
        GameScenes.Start(world, scene);
        return [.. GUIManager.Instance!.panels.Select(p => p.GetComponent<QVScreen>()!.screenName).Distinct()];
    }

    private static GameRun Open(string scene, QVScreenName screen, int width, int height, bool ads, Action<World>? setUp = null)
    {
        var fill = ads ? 1f : 0f;
        var run = new GameRun(
            w =>
            {
                w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
                w.Services.Set(AdSdkOptions.Of(w).WithFill(fill, fill));
                setUp?.Invoke(w);
            },
            scene: scene);

        // Long enough for every ad to load (their first requests go out a second in) and the curtain to fade.
        run.Wait(3.5f);
        if (ads)
        {
            QVAdsManager.Instance!.ShowNativeAd();
        }

        // A player past the first launch: the privacy page is one opened from the menu, to be read and closed.
        run.Data.isPrivacyAccept = false;
        var gui = GUIManager.Instance!;
        var panel = gui.panels.First(p => p.GetComponent<QVScreen>()!.screenName == screen);

        // Past the welcome, which is a first run's first screen, every screen of the run is reached from the HUD.
        if (scene == GameScenes.GamePlay && screen != QVScreenName.StartTutorail)
        {
            gui.OpenScreenExplicitly(QVScreenName.Hud);
        }

        if (gui.TopPanel != panel)
        {
            gui.OpenScreen(panel);
        }

        // An interstitial the screen asked for is skipped: the screen under it is what is checked.
        run.Steps("frames 1");
        AdScreen.Of(run.World).Current?.Skip();
        run.World.Ui.ScreenSize = new Vector2(width, height);
        run.Steps("frames 2");
        Assert.Equal(screen, gui.CURRENTSCREENNAME);
        return run;
    }
}
