using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.Storage;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.UI;

namespace Showroom.Game.Books;

/// <summary>
/// The dealer's books: what has sold, what it earned and what stands on the ramps, worked out from the
/// sales ledger each time the screen opens, with the earnings over play time, the margin per category
/// and the last sales.
/// </summary>
public sealed class Screen_Dashboard : Component
{
    public const string OpenedEvent = "Dashboard Opened";
    public const string Unreadable = "The figures could not be read just now. Close the dashboard and try again in a moment.";

    public Label? text_VehiclesSold;
    public Label? text_TotalEarnings;
    public Label? text_AverageMargin;
    public Label? text_AverageTimeToSell;
    public Label? text_Stock;
    public Label? text_NoSales;
    public Label? text_Unreadable;
    public SceneObject? charts;
    public DashboardLineChart? earningsChart;
    public DashboardBarChart? marginChart;
    public List<Label> saleRows = [];

    public void Button_BackClicked() => GUIManager.Instance?.Back();

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);

    protected override void OnShown()
    {
        try
        {
            Show(SalesFigures.Read(World.Store));
        }
        catch (PreferenceFileException failure)
        {
            World.Log.Write("The dashboard could not read the sales ledger: " + failure.Message);
            ShowUnreadable();
        }

        QVAnalyticsManager.Instance?.LogEvent(OpenedEvent);
    }

    // The ledger is out of reach for now (another program holding the save file): the cards show no
    // figure and the player is told to look again later, rather than that nothing has sold.
    private void ShowUnreadable()
    {
        foreach (var card in new[] { text_VehiclesSold, text_TotalEarnings, text_AverageMargin, text_AverageTimeToSell, text_Stock })
        {
            LabelText.Set(card, "-");
        }

        text_NoSales?.SceneObject.SetActive(false);
        text_Unreadable?.SceneObject.SetActive(true);
        charts?.SetActive(false);
    }

    private void Show(SalesFigures figures)
    {
        var empty = figures.VehiclesSold == 0;
        LabelText.Set(text_VehiclesSold, Whole(figures.VehiclesSold));
        LabelText.Set(text_TotalEarnings, Whole(figures.TotalEarnings));
        LabelText.Set(text_AverageMargin, empty ? "-" : Whole((long)Math.Round(figures.AverageMargin)));
        LabelText.Set(text_AverageTimeToSell, empty ? "-" : Minutes(figures.AverageMinutesToSell));
        LabelText.Set(text_Stock, Whole(figures.VehiclesInStock) + " · " + Whole(figures.StockValue));

        text_Unreadable?.SceneObject.SetActive(false);
        text_NoSales?.SceneObject.SetActive(empty);
        charts?.SetActive(!empty);
        earningsChart?.Show(figures.EarningsOverTime);
        marginChart?.Show(figures.MarginByCategory);
        for (var i = 0; i < saleRows.Count; i++)
        {
            var row = saleRows[i];
            row.SceneObject.SetActive(i < figures.LastSales.Count);
            if (i < figures.LastSales.Count)
            {
                var sale = figures.LastSales[i];
                row.Text = $"{sale.Vehicle}  ·  {sale.Category}  ·  {Whole(sale.BoughtFor)} → {Whole(sale.SoldFor)}  ·  {Minutes(sale.MinutesOnRamp)}";
            }
        }
    }

    // The ledger keeps whole minutes, and most vehicles sell inside the first one: "0 min" would read as no time at all.
    private static string Minutes(double minutes) =>
        minutes < 1.0 ? "< 1 min" : minutes.ToString("0.#", CultureInfo.InvariantCulture) + " min";

    private static string Whole(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
