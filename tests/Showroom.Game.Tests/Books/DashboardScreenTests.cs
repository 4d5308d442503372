/*
 * Sales are put into the store's ledger, the game is started in the main menu, and the dashboard
 * is opened by clicking its button; the tests then read the texts and which elements are visible.
 * OpenDashboard does the start and the click, and Sale writes one ledger row. Three states of the
 * screen are told apart: figures with charts, a notice that nothing has sold, and a notice that
 * the figures could not be read. The last needs a real save file held by a second SQLite
 * connection, so there the order of opening and closing matters.
 */
using Microsoft.Data.Sqlite;
using Showroom.Engine.Analytics;
using Showroom.Engine.Core;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;
using Showroom.Game.Books;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.Tests.UI.Layout;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Books;

/// <summary>The dashboard opened from the menu as a player opens it, over a small ledger or none.</summary>
public sealed class DashboardScreenTests
{
    [Theory]
    [InlineData("click Button_BackClicked")]
    [InlineData("key Escape 0.1")]
    public void It_shows_the_ledger_s_figures_logs_its_opening_once_and_closes_to_the_menu(string close)
    {
        using var run = OpenDashboard(w =>
        {
            // The two margins of 300 and 100 average 200, the sale prices of 1300 and 300 add up
            // to 1,600, and 6 and 2 minutes average 4.
            Sale(w.Store, 60.0, "Car", "Coupe", 1000, 1300, 6);
            Sale(w.Store, 150.0, "Bike", "Scooter", 200, 300, 2);
        });

        Assert.Equal("2", run.Find<Screen_Dashboard>().text_VehiclesSold!.Text);
        Assert.Equal("1,600", run.Find<Screen_Dashboard>().text_TotalEarnings!.Text);
        Assert.Equal("200", run.Find<Screen_Dashboard>().text_AverageMargin!.Text);
        Assert.Equal("4 min", run.Find<Screen_Dashboard>().text_AverageTimeToSell!.Text);
        // The Scooter sold later, at 150 against 60, so it heads the list.
        Assert.StartsWith("Scooter", run.Find<Screen_Dashboard>().saleRows[0].Text, StringComparison.Ordinal);
        run.Steps("expect hidden text_NoSales", "expect visible Charts");
        Assert.Equal(["Dashboard Opened"], AnalyticsService.Of(run.World).Logged);

        run.Steps(close, "expect screen Main");
    }

    [Fact]
    public void A_sale_inside_its_first_minute_reads_as_under_a_minute_not_as_none()
    {
        using var run = OpenDashboard(w => Sale(w.Store, 30.0, "Car", "Coupe", 1000, 1300, 0));

        // An average of 0 minutes over one sale must not look like having no sales at all.
        Assert.Equal("< 1 min", run.Find<Screen_Dashboard>().text_AverageTimeToSell!.Text);
        Assert.EndsWith("1,300  ·  < 1 min", run.Find<Screen_Dashboard>().saleRows[0].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void With_no_sales_it_says_so_in_place_of_the_charts()
    {
        using var run = OpenDashboard(_ => { });

        run.Steps("expect visible text_NoSales", "expect hidden Charts");
        Assert.Equal("0", run.Find<Screen_Dashboard>().text_VehiclesSold!.Text);
    }

    // Another program holds the save file for itself as the game starts: the game plays on without it,
    // the dashboard says its figures could not be read rather than that nothing has sold, and the
    // ledger in the file is still whole once the other program lets go.
    [Fact]
    public void With_the_save_file_locked_it_says_the_figures_could_not_be_read_and_the_ledger_stays_whole()
    {
        var folder = Directory.CreateTempSubdirectory("showroom-dashboard-").FullName;
        using var log = new EngineLog();
        try
        {
            // This store is closed at the end of the block, before the lock is taken, so that the
            // row is in the file and the first connection is out of the way.
            using (var saved = PreferenceStoreOpener.Open(folder, log).Store)
            {
                Sale(saved, 60.0, "Car", "Coupe", 1000, 1300, 6);
            }

            // Without pooling, disposing the connection really closes it and lets go of the file;
            // a pooled one could keep the lock.
            using (var holder = new SqliteConnection($"Data Source={Path.Combine(folder, PreferenceStoreOpener.FileName)};Pooling=False"))
            {
                holder.Open();
                using var take = holder.CreateCommand();
                // The transaction is not committed, so the lock lasts until the holder is disposed
                // at the end of the block.
                take.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM preferences;";
                take.ExecuteScalar();

                // Declared after the holder and so disposed before it: the whole run, its shutdown
                // included, takes place while the file is locked.
                using var run = OpenDashboard(_ => { }, new World(new WorldOptions { Store = PreferenceStoreOpener.Open(folder, log).Store, Log = log }));
                run.Steps("expect visible text_Unreadable", "expect hidden text_NoSales", "expect hidden Charts");
                // A dash rather than the 0 an empty ledger shows, so unread figures can't pass for
                // no sales.
                Assert.Equal("-", run.Find<Screen_Dashboard>().text_VehiclesSold!.Text);
                Assert.Empty(ScreenCheck.Problems(run.World, GUIManager.Instance!.TopPanel!));
                run.Steps("click Button_BackClicked", "expect screen Main");
            }

            // Opened only after the holder's block has ended. It is closed again as the try block
            // ends, before the folder is deleted.
            using var reopened = PreferenceStoreOpener.Open(folder, log).Store;
            Assert.Single(reopened.ReadRows(SalesLedger.Table));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The sold price fills two neighbouring columns; the earnings are summed from the second, just
    /// before the minutes.
    /// </summary>
    private static void Sale(IPreferenceStore store, double time, string category, string name, long bought, long sold, long minutes) =>
        store.AppendRow(SalesLedger.Table, "2026-01-01T00:00:00.0000000Z", time, 0L, category, 0L, name, bought, sold, sold, minutes, 0L, "");

    private static GameRun OpenDashboard(Action<World> saved, World? world = null)
    {
        Action<World> menu = w =>
        {
            // Keeps the first launch's privacy page from covering the menu and its dashboard
            // button.
            w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
            saved(w);
        };
        // A world passed in brings its own store, and the saved rows and settings are written to
        // whichever world the run uses.
        var run = world is null ? new GameRun(menu, scene: GameScenes.MainMenu) : new GameRun(world, menu, GameScenes.MainMenu);
        run.Steps("ad-fill mobile=0,placement=0");
        run.Steps("wait until 5 clickable Button_DashboardClicked", "click Button_DashboardClicked", "expect screen Dashboard");
        return run;
    }
}
