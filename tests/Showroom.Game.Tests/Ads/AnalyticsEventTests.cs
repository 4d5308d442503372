/*
 * Drives whole game runs through scripted player steps and compares the events logged by the
 * world's AnalyticsService with the expected ones. Most tests seed the saved preferences before
 * the run starts, play a few steps and read the result through Logged. Two tests hand the run a
 * temporary folder as its data directory, so that the event file can be read back or its place be
 * blocked. The folder is made anew for each test case and deleted in Dispose.
 */
using System.Text.Json;
using Showroom.Engine.Analytics;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Ads;

/// <summary>The game's analytics events, each logged at its moment as a player brings it about.</summary>
public sealed class AnalyticsEventTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("showroom-analytics-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A single space counts as a name and is logged as it stands, which leaves two spaces after
    /// "Name", while an empty name is refused. 50000 coins cover the price and 39999 do not.
    /// </summary>
    [Theory]
    [InlineData("Dune Motors", 50000, "Showroom Name Dune Motors")]
    [InlineData(" ", 50000, "Showroom Name  ")]
    [InlineData("", 50000, null)]
    [InlineData("Dune Motors", 39999, null)]
    public void Buying_the_showroom_logs_its_name_and_a_purchase_refused_logs_nothing(string name, int coins, string? logged)
    {
        using var run = new GameRun(w =>
        {
            w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1);
            w.Store.SetInt(PrefKeys.COINS, coins);
        });
        run.WaitForCurtain();
        run.Steps("enter showRoomPurchase", "click button_PurchaseShowRoom", $"type input_ShowRoomName \"{name}\"");

        run.Steps("click Button_Save_ShowRoomName_Clicked");

        // A null expectation becomes an empty list, so a refused purchase must log nothing at all,
        // not merely some other event.
        Assert.Equal(logged is null ? [] : [logged], Logged(run));
    }

    [Theory]
    [InlineData(0, "Showroom Name A Number of Ramps 1")]
    [InlineData(2, "Showroom Name A Number of Ramps 3")]
    public void A_placed_ramp_logs_the_showroom_name_and_the_new_ramp_count(int saved, string logged)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            // Saved ramps are spaced three units apart: with saved = 2 they stand at 4 and 7, well
            // away from the -8 where the player puts the new one.
            for (var id = 0; id < saved; id++)
            {
                GameRun.SaveRamp(w, id, 4f + (3f * id), 16f);
            }

            w.Store.SetString(PrefKeys.SHOWROOM_NAME, "A");
            w.Store.SetInt(PrefKeys.CanShowRampButton, 1);
        });
        run.Wait(0.5f + saved);
        run.Body.Teleport(new(-8f, 0f, 3f));

        run.Steps("wait 0.1", "click button_ShowHandRamp", "wait 0.2", "click button_HandRamp_Ok");

        // The saved count is checked beside the event, so the number in the text is tied to the
        // real state: two saved ramps and one placed give 3 in both.
        Assert.Equal(saved + 1, run.Data.RampNumber);
        Assert.Equal([logged], Logged(run));
    }

    /// <summary>
    /// The button counts vehicles from zero and the event from one, so button 6 logs "Car 7";
    /// categories 0 and 1 become A and B. In the last row 10 coins do not cover the vehicle.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 50000, "Category B Car 7")]
    [InlineData(0, 4, 50000, "Category A Car 5")]
    [InlineData(2, 11, 10, null)]
    public void Choosing_a_vehicle_the_coins_cover_logs_its_category_and_its_number_counted_from_one(int category, int vehicle, int coins, string? logged)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            // A saved ramp gives the "enter Ramp0" step below a place to enter.
            GameRun.SaveRamp(w, 0, -7f, 12f);
            w.Store.SetInt(PrefKeys.COINS, coins);
        });
        run.Steps("wait 0.5", "enter Ramp0", "click button_PurchaseVehicle", $"click Button_CategoryClicked_{category}");

        run.Steps($"click Button_SelectVehicleClicked_{vehicle}");

        Assert.Equal(logged is null ? [] : [logged], Logged(run));
    }

    [Fact]
    public void One_manager_lives_from_the_menu_into_the_gameplay_scene_and_its_events_reach_the_file()
    {
        using var run = new GameRun(scene: GameScenes.MainMenu, dataDirectory: folder.FullName);
        var manager = QVAnalyticsManager.Instance;
        Assert.NotNull(manager);

        run.World.Scenes.Load(GameScenes.GamePlay);
        // The scene load needs frames to take effect; checking sooner could still see the menu's
        // objects.
        run.Steps("frames 2");
        Assert.Same(manager, QVAnalyticsManager.Instance);
        // Hidden objects are searched too, so a second manager that was merely switched off would
        // also fail the test.
        Assert.Single(run.World.FindAll<QVAnalyticsManager>(includeHidden: true));

        manager.LogEvent("Watched Video Ad");
        manager.LogEvent("Watched Video Ad");
        // The run ends before the file is read, so that the events have to be on disk by then.
        run.Dispose();

        // Each line is a JSON document of its own. The same event is logged twice to show that
        // repeats are kept.
        var lines = File.ReadAllLines(Path.Combine(folder.FullName, AnalyticsService.FileName));
        Assert.Equal(["Watched Video Ad", "Watched Video Ad"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void With_a_folder_in_the_analytics_file_s_place_the_showroom_is_bought_all_the_same_with_one_line_in_the_log()
    {
        // A directory that already bears the file's name makes writing the file fail.
        Directory.CreateDirectory(Path.Combine(folder.FullName, AnalyticsService.FileName));
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1), dataDirectory: folder.FullName);
        run.WaitForCurtain();

        run.Steps("enter showRoomPurchase", "click button_PurchaseShowRoom", "type input_ShowRoomName Dune", "click Button_Save_ShowRoomName_Clicked");
        // The flush gives the write up to ten seconds to be tried and to fail before the log is
        // searched for its message.
        AnalyticsService.Of(run.World).Flush(TimeSpan.FromSeconds(10));
        run.Steps("wait 1.2", "expect pref SHOWROOM_NAME Dune", "expect pref SHOWROOM_PurchasedId 1", "expect screen girlBigPanel");

        Assert.Equal(["Showroom Name Dune"], Logged(run));
        Assert.Single(run.World.Log.Tail(), l => l.Contains(AnalyticsService.FileName + " cannot be written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "Watched Video Ad")]
    [InlineData(true, "Watched Bonus Video Ad")]
    public void A_video_reward_logs_its_event(bool bonus, string logged)
    {
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1));

        // The reward methods are called directly, so no ad has to load or play for the event to be
        // logged.
        if (bonus)
        {
            Screen_GameplayHUD.Reward_BonusVideo();
        }
        else
        {
            Screen_GameplayHUD.Reward_WatchedVideo();
        }

        Assert.Equal([logged], Logged(run));
    }

    private static IReadOnlyList<string> Logged(GameRun run) => AnalyticsService.Of(run.World).Logged;
}
