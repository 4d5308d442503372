/*
 * Builds the dashboard's widgets once, without figures, and hands the ones that change to
 * Screen_Dashboard. Build lays a card over the dimmed screen and fills it from top to bottom, with
 * Figure making the cards and LineChart, BarChart and SalesTable the three panels below them. Both
 * charts get their frame from Plot and keep its size, which their own Show methods need to scale
 * data to pixels. The lists of lines, bars and rows are filled here to a fixed length, and that
 * length caps what can be shown later.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Books;

/// <summary>The dashboard pop-up: the figure cards across the top, the two charts and the last sales below, Back at the foot.</summary>
public static class DashboardScreenBuilder
{
    private const float CardWidth = 1180f;
    private const float CardHeight = 640f;
    private const float FigureWidth = 220f;
    /// <summary>
    /// Measured from the card's top, the panels span 210 to 540: the figure cards end at 185 and
    /// Back begins at 556, so a taller panel has only 16 units to grow into.
    /// </summary>
    private const float PanelTop = 210f;
    private const float PanelHeight = 330f;
    private const float AxisRoom = 56f;
    private const float FootRoom = 40f;
    private const float HeadRoom = 40f;

    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.Dashboard);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, CardWidth, CardHeight));
        UiBuilder.Label(card, "Title", "Dashboard", UiBuilder.At(0.5f, 0f, 600f, 50f, 0f, 40f), 40f, Palette.Ink, bold: true);
        var screen = panel.AddComponent<Screen_Dashboard>();

        screen.text_VehiclesSold = Figure(card, 0, "Vehicles sold", "text_VehiclesSold");
        screen.text_TotalEarnings = Figure(card, 1, "Earnings", "text_TotalEarnings");
        screen.text_AverageMargin = Figure(card, 2, "Average margin", "text_AverageMargin");
        screen.text_AverageTimeToSell = Figure(card, 3, "Average time to sell", "text_AverageTimeToSell");
        screen.text_Stock = Figure(card, 4, "On the ramps · value", "text_Stock");

        // Both messages occupy the same spot, so at most one may be active; Screen_Dashboard
        // switches them on each showing, and the unreadable one starts hidden.
        screen.text_NoSales = UiBuilder.Label(card, "text_NoSales", "No sales yet: sell a vehicle and its figures show here.", UiBuilder.At(0.5f, 0f, 900f, 40f, 0f, PanelTop + (PanelHeight / 2f)), 28f, Palette.Muted);
        screen.text_Unreadable = UiBuilder.Label(card, "text_Unreadable", Screen_Dashboard.Unreadable, UiBuilder.At(0.5f, 0f, 900f, 80f, 0f, PanelTop + (PanelHeight / 2f)), 28f, Palette.Muted);
        screen.text_Unreadable.SceneObject.SetActive(false);
        // The two charts and the sales table share this parent, so the screen hides all three with
        // one switch when a message takes their place.
        var charts = UiBuilder.Group(card, "Charts", UiBuilder.Fill());
        screen.charts = charts;
        screen.earningsChart = LineChart(charts, -400f, 360f);
        screen.marginChart = BarChart(charts, -40f, 300f);
        SalesTable(charts, 345f, 450f, screen);

        var back = UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 240f, 64f, 0f, -52f), screen.Button_BackClicked);
        QVScreen.SetMainAction(screen, back);
    }

    private static Label Figure(SceneObject card, int column, string caption, string name)
    {
        // Column 2 sits on the card's centre line and its neighbours are 230 apart, so columns 0
        // to 4 run from -460 to 460 and leave 20 units free at either edge.
        var box = UiBuilder.Image(card, "Figure" + PlainDigits.Of(column), UiBuilder.At(0.5f, 0f, FigureWidth, 100f, (column - 2) * (FigureWidth + 10f), 135f), Palette.Shade, Sprite.Rounded(14f), raycastTarget: false).SceneObject;
        UiBuilder.Label(box, "Caption", caption, UiBuilder.At(0.5f, 0f, FigureWidth - 10f, 28f, 0f, 24f), 20f, Color.White);
        return UiBuilder.Label(box, name, "0", UiBuilder.At(0.5f, 1f, FigureWidth - 10f, 44f, 0f, -30f), 32f, Palette.Gold, bold: true);
    }

    // A chart's frame: its title over a plot with the two axes; returns the plot, anchored at its lower left.
    private static SceneObject Plot(SceneObject charts, string name, string title, float centreX, float width, out Vector2 size)
    {
        var frame = UiBuilder.Group(charts, name, UiBuilder.At(0.5f, 0f, width, PanelHeight, centreX, PanelTop + (PanelHeight / 2f)));
        UiBuilder.Label(frame, "Title", title, UiBuilder.At(0.5f, 0f, width, 30f, 0f, 15f), 22f, Palette.Ink, bold: true);
        // What remains after room for labels: a width of 360 gives a plot of 294 by 250, with 56
        // free on its left and 10 on its right.
        size = new Vector2(width - AxisRoom - 10f, PanelHeight - HeadRoom - FootRoom);
        var plot = UiBuilder.Group(frame, "Plot", UiBuilder.At(0f, 0f, size.X, size.Y, AxisRoom + (size.X / 2f), HeadRoom + (size.Y / 2f)));
        // The axes lie just outside the plot's edges, so they take no space from the area the data
        // is scaled to.
        UiBuilder.Image(plot, "AxisX", UiBuilder.At(0.5f, 1f, size.X, 2f, 0f, 1f), Palette.Ink, raycastTarget: false);
        UiBuilder.Image(plot, "AxisY", UiBuilder.At(0f, 0.5f, 2f, size.Y, -1f), Palette.Ink, raycastTarget: false);
        return plot;
    }

    private static DashboardLineChart LineChart(SceneObject charts, float centreX, float width)
    {
        var plot = Plot(charts, "EarningsChart", "Earnings over play time", centreX, width, out var size);
        var chart = plot.AddComponent<DashboardLineChart>(c => c.plotSize = size);
        chart.text_Top = UiBuilder.Label(plot, "text_Top", "0", UiBuilder.At(0f, 0f, AxisRoom * 2f, 24f, -AxisRoom / 2f - 4f, -14f), 18f, Palette.Muted);
        UiBuilder.Label(plot, "Zero", "0", UiBuilder.At(0f, 1f, 40f, 24f, -14f, 14f), 18f, Palette.Muted);
        chart.text_End = UiBuilder.Label(plot, "text_End", "0 min", UiBuilder.At(1f, 1f, 90f, 24f, -30f, 16f), 18f, Palette.Muted);
        // The chart's Show indexes both lists with one counter, so each flat needs its rise. The
        // query returns no more points than this: 100 sales are sampled every third, giving 33 and
        // the last one, 34 in all.
        for (var i = 0; i < SalesFigures.EarningsPoints; i++)
        {
            var number = PlainDigits.Of(i);
            chart.flats.Add(Line(plot, "Flat" + number));
            chart.rises.Add(Line(plot, "Rise" + number));
        }

        return chart;
    }

    private static DashboardBarChart BarChart(SceneObject charts, float centreX, float width)
    {
        var plot = Plot(charts, "MarginChart", "Average margin per category", centreX, width, out var size);
        var chart = plot.AddComponent<DashboardBarChart>(c => c.plotSize = size);
        chart.zeroLine = UiBuilder.Image(plot, "ZeroLine", UiBuilder.At(0.5f, 1f, size.X, 2f), Palette.Muted, raycastTarget: false);
        // Show reads the three lists by the same index, takes only as many categories as there are
        // bars, and sets position and size anew for those it shows. A fourth category would be
        // left out.
        for (var i = 0; i < 3; i++)
        {
            var number = PlainDigits.Of(i);
            chart.bars.Add(UiBuilder.Image(plot, "Bar" + number, UiBuilder.At(0.5f, 1f, 40f, 2f), Palette.Positive, raycastTarget: false));
            chart.names.Add(UiBuilder.Label(plot, "Category" + number, "", UiBuilder.At(0.5f, 1f, 80f, 24f), 18f, Palette.Ink));
            chart.values.Add(UiBuilder.Label(plot, "Margin" + number, "", UiBuilder.At(0.5f, 1f, 80f, 24f), 18f, Palette.Ink, bold: true));
        }

        return chart;
    }

    private static void SalesTable(SceneObject charts, float centreX, float width, Screen_Dashboard screen)
    {
        var table = UiBuilder.Group(charts, "LastSales", UiBuilder.At(0.5f, 0f, width, PanelHeight, centreX, PanelTop + (PanelHeight / 2f)));
        UiBuilder.Label(table, "Title", "Last sales", UiBuilder.At(0.5f, 0f, width, 30f, 0f, 15f), 22f, Palette.Ink, bold: true);
        for (var i = 0; i < SalesFigures.LastSalesShown; i++)
        {
            // Ten rows 27 apart put the last centre at 293, inside the panel's 330; more rows or a
            // wider step must still fit.
            screen.saleRows.Add(UiBuilder.Label(table, "Sale" + PlainDigits.Of(i), "", UiBuilder.At(0f, 0f, width, 26f, width / 2f, 50f + (i * 27f)), 18f, Palette.Ink, align: HorizontalAlign.Left));
        }
    }

    private static Image Line(SceneObject plot, string name)
    {
        var line = UiBuilder.Image(plot, name, UiBuilder.At(0f, 1f, 2f, 2f), Palette.Accent, raycastTarget: false);
        // Stays hidden until the chart's Show has a point for it.
        line.SceneObject.SetActive(false);
        return line;
    }
}
