/*
 * Presses the game's video buttons in the gameplay and menu scenes and follows the coin balance
 * while the ad plays, when it ends or is skipped, and for a while after. Run builds a game with a
 * fixed balance and the case's fills and waits for the first loads; Press turns a button constant
 * into driver steps. The tests then watch the current ad and the saved coins. The fills must be
 * set before the scene starts asking, and a video must have loaded before the press.
 */
using Showroom.Engine.Ads;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Menus;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Ads;

/// <summary>The game's video buttons pressed as a player would, over the real SDK stand-ins with the fill each case sets.</summary>
public sealed class RewardedVideoButtonTests
{
    private const int StartCoins = 50000;
    private const string Bonus = "button_BonusVideoAd";

    // The store's video, pressed once the main menu's store button has opened the store.
    private const string StoreVideo = "Screen_Store." + nameof(Screen_Store.Button_WatchAd);

    // The first requests go out a second after the start; past that, the longest load of the default settings.
    private const float LoadSeconds = 3.5f;

    /// <summary>
    /// A fill of 1 for one network and 0 for the other makes each supply the video alone. The last
    /// number is added to the starting balance, so a watched bonus video ends at 52500.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.GamePlay, nameof(Screen_GameplayHUD.Button_WatchAd), 1f, 0f, true, 500)]
    [InlineData(GameScenes.GamePlay, nameof(Screen_GameplayHUD.Button_WatchAd), 0f, 1f, true, 500)]
    [InlineData(GameScenes.GamePlay, nameof(Screen_GameplayHUD.Button_WatchAd), 1f, 0f, false, 0)]
    [InlineData(GameScenes.GamePlay, Bonus, 1f, 0f, true, 2500)]
    [InlineData(GameScenes.GamePlay, Bonus, 0f, 1f, false, 0)]
    [InlineData(GameScenes.MainMenu, nameof(TopBar.Button_AddFreeCoinsClicked), 1f, 0f, true, 1000)]
    [InlineData(GameScenes.MainMenu, nameof(TopBar.Button_AddFreeCoinsClicked), 0f, 1f, true, 1000)]
    [InlineData(GameScenes.MainMenu, StoreVideo, 1f, 0f, true, 500)]
    [InlineData(GameScenes.MainMenu, StoreVideo, 0f, 1f, true, 500)]
    [InlineData(GameScenes.MainMenu, StoreVideo, 1f, 0f, false, 0)]
    public void A_video_grants_its_reward_once_and_only_when_it_has_run_to_its_end(string scene, string button, float mobileFill, float placementFill, bool watched, int granted)
    {
        using var run = Run(scene, mobileFill, placementFill);
        // Stops the case here if nothing has loaded, before a press without effect could be
        // mistaken for a fault of the button.
        Assert.True(QVAdsManager.Instance!.IsVideoAdAvailable());

        Press(run, button);
        var ad = AdScreen.Of(run.World).Current;
        Assert.Equal(FullScreenAdKind.Rewarded, ad?.Kind);
        // Half a second before the end the balance must still be untouched. The 0.6 s waited in
        // the watched case then lead just past the end, where closing is allowed.
        run.Wait(AdSdkOptions.Of(run.World).RewardedSeconds - 0.5f);
        run.Steps($"expect pref COINS {StartCoins}");

        if (watched)
        {
            run.Wait(0.6f);
            Assert.True(ad!.Close());
        }
        else
        {
            ad!.Skip();
        }

        run.Wait(1.5f);
        run.Steps($"expect pref COINS {StartCoins + granted}");
        Assert.Null(AdScreen.Of(run.World).Current);
        if (button == Bonus)
        {
            // A bonus video watched to its end takes its button away, while a skipped one leaves
            // it to be pressed again.
            Assert.Equal(!watched, run.Game.button_BonusVideoAd!.SceneObject.ActiveSelf);
        }

        // Waiting another full video length would reveal a reward paid a second time.
        run.Wait(AdSdkOptions.Of(run.World).RewardedSeconds);
        run.Steps($"expect pref COINS {StartCoins + granted}");
    }

    [Theory]
    [InlineData(GameScenes.GamePlay, nameof(Screen_GameplayHUD.Button_WatchAd), "Hud")]
    [InlineData(GameScenes.GamePlay, Bonus, "Hud")]
    [InlineData(GameScenes.MainMenu, nameof(TopBar.Button_AddFreeCoinsClicked), "Main")]
    [InlineData(GameScenes.MainMenu, StoreVideo, "Store")]
    public void With_both_networks_empty_a_video_button_grants_nothing_shows_nothing_and_asks_again(string scene, string button, string screen)
    {
        using var run = Run(scene, mobileFill: 0f, placementFill: 0f);
        // Counted after the start-up wait, so the requests made while loading do not pass for an
        // answer to the press.
        var asked = VideoRequests(run);

        Press(run, button);
        run.Steps("wait 1");
        // The second press shows that the button still works after it found no video.
        Press(run, button);
        run.Steps("wait 1", $"expect screen {screen}", $"expect pref COINS {StartCoins}");

        Assert.Null(AdScreen.Of(run.World).Current);
        // No exact number is expected, because a failed load can itself lead to further requests.
        Assert.True(VideoRequests(run) > asked);
    }

    private static void Press(GameRun run, string button)
    {
        // The gameplay HUD and the store both name their method Button_WatchAd. The prefixed
        // constant tells them apart and is no name the driver could click, so it is replaced by
        // two real steps.
        if (button == StoreVideo)
        {
            run.Steps($"click {nameof(Screen_Main.Button_StoreClicked)}", $"click {nameof(Screen_Store.Button_WatchAd)}");
            return;
        }

        run.Steps("click " + button);
    }

    /// <summary>
    /// Compares whole log lines, so a change to that message's wording would bring the count to
    /// zero.
    /// </summary>
    private static int VideoRequests(GameRun run) => run.World.Log.Tail().Count(l => l == "QV LOG Admob - RequestVideoAd");

    /// <summary>
    /// The caller owns the returned run and has to dispose it.
    /// </summary>
    private static GameRun Run(string scene, float mobileFill, float placementFill)
    {
        var run = new GameRun(
            w =>
            {
                // Both flags start the game past its first launch, so that no introductory screen
                // stands before the buttons.
                w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1);
                w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
                w.Store.SetInt(PrefKeys.COINS, StartCoins);
                w.Services.Set(AdSdkOptions.Of(w).WithFill(mobileFill, placementFill));
            },
            scene: scene);
        run.Wait(LoadSeconds);
        if (scene == GameScenes.GamePlay)
        {
            // The game offers the bonus video now and then; the test offers it at once.
            Shown.Set(run.Game.button_BonusVideoAd, true);
        }

        return run;
    }
}
