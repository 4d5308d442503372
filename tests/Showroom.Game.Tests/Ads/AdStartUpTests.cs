/*
 * Starts the whole game in a given scene and watches the ad manager that its start-up step brings
 * along. The log serves as the witness: a banner request line shows that a round of requests has
 * gone out. The last test queues a network by hand to reach the pre-screen without waiting for a
 * load.
 */
using Showroom.Engine.Ads;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Ads;

/// <summary>The ad manager in the game's own scenes: started by the start-up step, kept across scene changes, and its pre-screen.</summary>
public sealed class AdStartUpTests
{
    /// <summary>
    /// Counted as the sign that ads were requested, so it must match the logged line exactly.
    /// </summary>
    private const string FirstRequest = "QV LOG - Admob - RequestBanner";

    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.GamePlay)]
    public void A_run_started_in_either_scene_starts_the_networks_and_asks_for_ads_a_second_later(string scene)
    {
        using var run = new GameRun(scene: scene);

        // Initialisation is complete as soon as the run exists, while the first request waits for
        // a second of game frames.
        Assert.True(PlacementAdSdk.Of(run.World).IsInitialized);
        Assert.False(run.World.Log.Contains(FirstRequest));
        run.Wait(1f);
        Assert.True(run.World.Log.Contains(FirstRequest));
    }

    [Fact]
    public void A_scene_change_keeps_the_one_manager_and_its_networks_and_starts_them_again()
    {
        using var run = new GameRun(scene: GameScenes.GamePlay);
        var manager = QVAdsManager.Instance;
        // Kept to compare by reference later: the list must be the same object, not an equal one
        // rebuilt after the change.
        var networks = manager!.interstitialImplementsPrioritized;
        // Long enough for the first round of requests, so the total of 2 below is one round per
        // scene.
        run.Wait(1.5f);

        run.World.Scenes.Load(GameScenes.MainMenu);
        run.Wait(1.5f);

        Assert.Same(manager, QVAdsManager.Instance);
        Assert.Single(run.World.FindAll<QVAdsManager>());
        Assert.Same(networks, manager.interstitialImplementsPrioritized);
        Assert.Equal(2, run.World.Log.Tail().Count(l => l == FirstRequest));
    }

    [Fact]
    public void The_pre_screen_holds_the_continue_action_until_the_player_taps_on()
    {
        using var run = new GameRun(scene: GameScenes.MainMenu);
        run.WaitForCurtain();
        var manager = QVAdsManager.Instance!;
        var network = manager.SceneObject.AddComponent<NetworkA>();
        // One waiting entry makes an interstitial available; the empty queue at the end shows that
        // it was used up.
        manager.interstitialQueue.Add(network);
        var runs = 0;

        manager.ShowInterstitialAd(true, () => runs++);
        // The pre-screen is up and the action has not run yet; the tap that follows must run it
        // exactly once.
        Assert.Equal((QVScreenName.GameLoader, 0), (run.Screen, runs));
        run.Steps("click LaterBtnClicked");

        Assert.Equal(1, runs);
        Assert.Empty(manager.interstitialQueue);
    }
}
