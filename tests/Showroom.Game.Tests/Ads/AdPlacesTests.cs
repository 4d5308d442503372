using CsCheck;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Scenes;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Ads;

/// <summary>Where the ads stand and how they look: the native ad only in a place its screen keeps for it, the banner clear of every button, both framed and marked as ads.</summary>
public sealed class AdPlacesTests
{
    [Fact]
    public void The_native_ad_stands_in_the_place_the_screen_on_top_keeps_and_is_hidden_under_a_screen_that_keeps_none()
    {
        using var run = Menu();
        QVAdsManager.Instance!.ShowNativeAd();

        run.Steps("frames 1", "expect visible adPanel", "click Button_PrivacyPolicyClicked", "frames 1", "expect hidden adPanel", "click button_Close", "frames 1", "expect visible adPanel");

        Assert.Equal(Slot("Main"), Panel(run));
    }

    [Fact]
    public void Over_a_level_change_the_native_ad_stands_in_the_place_of_the_closing_curtain()
    {
        using var run = new GameRun(w => Fill(w, 1f));
        run.Wait(3f);

        QVSceneLoader.Instance!.LoadScene(GameScenes.GamePlay);
        run.Wait(0.35f);

        run.Steps("expect visible adPanel");
        Assert.Equal(Slot(nameof(QVSceneLoader)), Panel(run));
    }

    [Fact]
    public void Every_ad_the_screens_show_is_framed_unlike_the_game_s_cards_and_marked_with_Ad_and_the_native_one_with_its_ad_choices()
    {
        using var run = Menu();
        QVAdsManager.Instance!.ShowNativeAd();
        run.Steps("frames 1", "expect visible adPanel", "expect visible AdBanner");

        foreach (var name in new[] { "adPanel", "AdBanner" })
        {
            var ad = run.World.FindAll<UiRect>().Single(r => r.SceneObject.Name == name).SceneObject;
            Assert.NotEqual(Palette.PanelBack, ad.GetComponent<Image>()!.Color);
            Assert.Contains(ad.GetComponentsInChildren<Label>(), l => l.Text == "Ad");
        }

        var choices = run.World.FindAll<Image>().Single(i => i.SceneObject.Name == "adChoices");
        Assert.Equal(NativeAd.AdChoicesLogo, choices.RawTextureName);
    }

    // However the window is shaped, from a narrow portrait to a wide strip, the banner's corner is clear
    // of every button of the HUD (all of them shown, as the dealer's places show them) and of the menu.
    [Theory]
    [InlineData(GameScenes.GamePlay, "Hud")]
    [InlineData(GameScenes.MainMenu, "Main")]
    public void The_banner_stands_over_no_button_at_any_window_size(string scene, string screen)
    {
        using var run = new GameRun(w => Fill(w, 1f), scene: scene);
        run.Wait(3f);
        run.Steps("expect visible AdBanner");
        var gui = GUIManager.Instance!;
        var panel = gui.panels.Single(p => p.Name == screen);
        if (gui.TopPanel != panel)
        {
            gui.OpenScreen(panel);
        }

        foreach (var hidden in panel.GetComponentsInChildren<Button>(includeHidden: true))
        {
            for (var o = hidden.SceneObject; o != panel; o = o.Parent!)
            {
                o.SetActive(true);
            }
        }

        // One window at a time: the sizes are tried on the one world.
        var banner = run.World.FindAll<BannerStrip>().Single().strip!.GetComponent<UiRect>()!;
        Gen.Select(Gen.Int[200, 4000], Gen.Int[200, 3000]).Sample((width, height) =>
        {
            run.World.Ui.ScreenSize = new(width, height);
            var under = run.World.FindAll<Button>()
                .Where(b => b.SceneObject.ActiveInHierarchy && Overlap(b.GetComponent<UiRect>()!.Rect, banner.Rect))
                .Select(b => b.SceneObject.Name);
            Assert.Empty(under);
        }, threads: 1);
    }

    private static GameRun Menu()
    {
        var run = new GameRun(w =>
        {
            Fill(w, 1f);
            w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
        }, scene: GameScenes.MainMenu);
        run.Wait(3f);
        return run;
    }

    private static ScreenRect Panel(GameRun run) => run.World.FindAll<NativeAdSlot>().Single().adPanel!.GetComponent<UiRect>()!.Rect;

    // The empty place a screen (or the transition's curtain) keeps for the native ad.
    private static ScreenRect Slot(string owner) =>
        World.Current!.FindAll<UiRect>(includeHidden: true).Single(r => r.SceneObject.Name == "AdSlot" && r.SceneObject.Parent!.Name == owner).Rect;

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static void Fill(World world, float fill) => world.Services.Set(AdSdkOptions.Of(world).WithFill(fill, fill));
}
