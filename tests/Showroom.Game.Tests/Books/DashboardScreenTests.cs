using Showroom.Engine.Analytics;
using Showroom.Engine.Core;
using Showroom.Game.Books;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Tests.Gameplay;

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
            Sale(w, 60.0, "Car", "Coupe", 1000, 1300, 6);
            Sale(w, 150.0, "Bike", "Scooter", 200, 300, 2);
        });

        Assert.Equal("2", run.Find<Screen_Dashboard>().text_VehiclesSold!.Text);
        Assert.Equal("1,600", run.Find<Screen_Dashboard>().text_TotalEarnings!.Text);
        Assert.Equal("200", run.Find<Screen_Dashboard>().text_AverageMargin!.Text);
        Assert.Equal("4 min", run.Find<Screen_Dashboard>().text_AverageTimeToSell!.Text);
        Assert.StartsWith("Scooter", run.Find<Screen_Dashboard>().saleRows[0].Text, StringComparison.Ordinal);
        run.Steps("expect hidden text_NoSales", "expect visible Charts");
        Assert.Equal(["Dashboard Opened"], AnalyticsService.Of(run.World).Logged);

        run.Steps(close, "expect screen Main");
    }

    [Fact]
    public void With_no_sales_it_says_so_in_place_of_the_charts()
    {
        using var run = OpenDashboard(_ => { });

        run.Steps("expect visible text_NoSales", "expect hidden Charts");
        Assert.Equal("0", run.Find<Screen_Dashboard>().text_VehiclesSold!.Text);
    }

    private static void Sale(World world, double time, string category, string name, long bought, long sold, long minutes) =>
        world.Store.AppendRow(SalesLedger.Table, "2026-01-01T00:00:00.0000000Z", time, 0L, category, 0L, name, bought, sold, sold, minutes, 0L, "");

    private static GameRun OpenDashboard(Action<World> saved)
    {
        var run = new GameRun(w =>
        {
            w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
            saved(w);
        }, scene: GameScenes.MainMenu);
        run.Steps("ad-fill mobile=0,placement=0");
        run.Steps("wait until 5 clickable Button_DashboardClicked", "click Button_DashboardClicked", "expect screen Dashboard");
        return run;
    }
}
