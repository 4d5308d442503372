using System.Globalization;
using Showroom.Engine.Core;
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

    public Label? text_VehiclesSold;
    public Label? text_TotalEarnings;
    public Label? text_AverageMargin;
    public Label? text_AverageTimeToSell;
    public Label? text_Stock;
    public Label? text_NoSales;
    public SceneObject? charts;
    public DashboardLineChart? earningsChart;
    public DashboardBarChart? marginChart;
    public List<Label> saleRows = [];

    public SalesFigures? Figures { get; private set; }

    public void Button_BackClicked() => GUIManager.Instance?.Back();

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);

    protected override void OnShown()
    {
        var figures = SalesFigures.Read(World.Store);
        Figures = figures;
        Show(figures);
        QVAnalyticsManager.Instance?.LogEvent(OpenedEvent);
    }

    private void Show(SalesFigures figures)
    {
        SetText(text_VehiclesSold, Whole(figures.VehiclesSold));
        SetText(text_TotalEarnings, Whole(figures.TotalEarnings));
        SetText(text_AverageMargin, figures.VehiclesSold == 0 ? "-" : Whole((long)Math.Round(figures.AverageMargin)));
        SetText(text_AverageTimeToSell, figures.VehiclesSold == 0 ? "-" : figures.AverageMinutesToSell.ToString("0.#", CultureInfo.InvariantCulture) + " min");
        SetText(text_Stock, Whole(figures.VehiclesInStock) + " · " + Whole(figures.StockValue));

        var empty = figures.VehiclesSold == 0;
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
                row.Text = $"{sale.Vehicle}  ·  {sale.Category}  ·  {Whole(sale.BoughtFor)} → {Whole(sale.SoldFor)}  ·  {Whole(sale.MinutesOnRamp)} min";
            }
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static string Whole(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
