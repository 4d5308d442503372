/*
 * Covers what happens around scene changes and network loss: the delayed load, the native ad, the
 * managers that survive a reload, and the connection screen. Simple cases step a bare World frame
 * by frame, while those that need clicks or screens go through GameRun. Time is checked by
 * stopping just short of a deadline and then just past it, so an event that comes too early fails
 * as well as one that comes too late. Network state comes from a switchable service that must be
 * registered while the run is being set up.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Game.Audio;
using Showroom.Game.Connectivity;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Scenes;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Core;

public sealed class SceneLoadingTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Starts out unreachable, so a test is offline until it sets Reachability itself.
    /// </summary>
    private sealed class SwitchableNetwork : INetworkStatus
    {
        public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;
    }

    /// <summary>
    /// Turns seconds into whole frames. Rounding matters because 1/60 has no exact float form: 2 s
    /// less two frames comes to 118 steps, where plain truncation could lose one.
    /// </summary>
    private void Run(float seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            world.Step(Frame);
        }
    }

    [Fact]
    public void A_scene_change_asked_for_while_time_stands_still_completes_two_real_seconds_later()
    {
        GameScenes.Start(world, GameScenes.MainMenu);
        world.Step(Frame);
        // With the scale at zero, a delay counted in game time would not end, so the load can
        // complete only if it counts real time.
        world.Clock.TimeScale = 0f;

        QVSceneLoader.Instance!.LoadScene(GameScenes.GamePlay);
        // Stops after 118 of the 120 frames that make up two seconds, where the menu must still be
        // active; the two remaining frames complete the change.
        Run(2f - (2 * Frame));
        Assert.Equal(GameScenes.MainMenu, world.Scenes.ActiveScene);
        Run(2 * Frame);

        Assert.Equal(GameScenes.GamePlay, world.Scenes.ActiveScene);
        Assert.NotNull(QVSceneLoader.Instance);
    }

    // Each line is the real second, counted from the change, at which the native ad was shown or hidden.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_scene_change_shows_the_native_ad_0_3_s_in_and_the_next_scene_s_loader_hides_it(float timeScale)
    {
        using var run = new GameRun(scene: GameScenes.MainMenu);
        run.Wait(3f);
        var shown = new List<double>();
        // The active scene is noted as each line is written, since by the end of the test it would
        // read as gameplay for all of them.
        var hidden = new List<(double At, string? Scene)>();
        var start = run.World.Clock.RealTime;
        // Subscribing after the three-second wait keeps ad lines from the menu's own start out of
        // the lists.
        run.World.Log.LineWritten += line =>
        {
            var at = run.World.Clock.RealTime - start;
            if (line == "QV LOG Admob - ShowNativeAd")
            {
                shown.Add(at);
            }
            else if (line == "QV LOG Admob - HideNativAd")
            {
                hidden.Add((at, run.World.Scenes.ActiveScene));
            }
        };
        run.World.Clock.TimeScale = timeScale;

        QVSceneLoader.Instance!.LoadScene(GameScenes.GamePlay);
        run.Wait(2.5f);

        // Single fails on a missing or repeated show. The upper bound allows two frames of
        // lateness, and the small margin below absorbs rounding in the clock.
        Assert.InRange(Assert.Single(shown), 0.3 - 1e-3, 0.3 + (2 * Frame));
        // The menu going away hides it too, in the same frame; the new scene's loader hides it last.
        Assert.All(hidden, h => Assert.InRange(h.At, 2 - 1e-3, 2 + (2 * Frame)));
        // Assert.All passes on an empty list, so this index also proves that at least one hide was
        // logged.
        Assert.Equal(GameScenes.GamePlay, hidden[^1].Scene);
    }

    [Fact]
    public void Returning_to_the_menu_keeps_the_first_state_holder_and_sound_managers()
    {
        GameScenes.Start(world, GameScenes.MainMenu);
        world.Step(Frame);
        // These references are taken before the round trip. Comparing them by identity afterwards
        // shows that the second menu did not put new managers in their place.
        var data = AppDataManager.Instance;
        var sound = QVSoundManager.Instance;
        var music = QVMusicManager.Instance;

        world.Scenes.Load(GameScenes.GamePlay);
        world.Step(Frame);
        world.Scenes.Load(GameScenes.MainMenu);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Same(data, AppDataManager.Instance);
        Assert.Same(sound, QVSoundManager.Instance);
        Assert.Same(music, QVMusicManager.Instance);
        // Instance could still point to the first object while a duplicate lives on in the world,
        // so the live objects are counted too.
        Assert.Single(world.FindAll<AppDataManager>());
        Assert.Single(world.FindAll<QVSoundManager>());
    }

    [Fact]
    public void Without_network_the_monitor_opens_the_connection_screen_and_retry_closes_it_once_the_network_is_back()
    {
        var network = new SwitchableNetwork();
        using var run = new GameRun(
            w =>
            {
                w.Services.Set<INetworkStatus>(network);
                w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
            },
            scene: GameScenes.MainMenu);
        var data = AppDataManager.Instance!;
        // The test starts the monitor routine itself, so the waits below are counted from here.
        data.StartRoutine(data.CheckInternetConnection());

        // The check falls five seconds in: at 4.9 s the menu is still on top, and at 5.1 s the
        // connection screen is.
        run.Wait(4.9f);
        Assert.Equal(QVScreenName.Main, run.Screen);
        run.Wait(0.2f);
        Assert.Equal(QVScreenName.InternetCheck, run.Screen);

        // A retry while still offline must leave the screen open and log the failure; only the
        // later retry, made with a network, may close it.
        run.Steps("click Button_RetryClicked");
        Assert.Equal(QVScreenName.InternetCheck, run.Screen);
        Assert.True(run.World.Log.Contains(Screen_InternetCheck.RetryFailedLog));

        network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        run.Steps("click Button_RetryClicked");
        Assert.Equal(QVScreenName.Main, run.Screen);
    }

    [Fact]
    public void In_gameplay_the_connection_screen_pauses_the_run_until_retry_finds_the_network()
    {
        var network = new SwitchableNetwork();
        using var run = new GameRun(w => w.Services.Set<INetworkStatus>(network));
        run.WaitForCurtain();

        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.InternetCheck);
        Assert.True(run.Game.isPaused);
        // The other test comes back over carrier data and this one over a local network, so both
        // kinds count as being online.
        network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        run.Steps("click Button_RetryClicked");

        Assert.False(run.Game.isPaused);
    }
}
