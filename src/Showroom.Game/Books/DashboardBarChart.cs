using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Books;

/// <summary>
/// The average margin per vehicle category as bars standing on the zero line (below it for a category
/// sold at a loss), each with its category under it and its figure at its end.
/// </summary>
public sealed class DashboardBarChart : Component
{
    public Vector2 plotSize;
    public List<Image> bars = [];
    public List<Label> names = [];
    public List<Label> values = [];
    public Image? zeroLine;

    public void Show(IReadOnlyList<(string Category, double AverageMargin)> categories)
    {
        var shown = categories.Take(bars.Count).ToList();
        var high = Math.Max(0.0, shown.Count > 0 ? shown.Max(c => c.AverageMargin) : 0.0);
        var low = Math.Min(0.0, shown.Count > 0 ? shown.Min(c => c.AverageMargin) : 0.0);
        // The tallest bar stops short of the plot's top, so the figure at its end stays under the title.
        var span = Math.Max(high - low, 1.0) / 0.85;
        // The zero line's height above the plot's foot; the bars rise from it or hang below it.
        var zero = (float)(-low / span) * plotSize.Y;
        if (zeroLine is not null)
        {
            UiBuilder.At(0.5f, 1f, plotSize.X, 2f, 0f, -zero)(zeroLine.SceneObject.GetComponent<UiRect>()!);
        }

        var slot = plotSize.X / Math.Max(bars.Count, 1);
        for (var i = 0; i < bars.Count; i++)
        {
            var on = i < shown.Count;
            bars[i].SceneObject.SetActive(on);
            names[i].SceneObject.SetActive(on);
            values[i].SceneObject.SetActive(on);
            if (!on)
            {
                continue;
            }

            // The bars shown stand as a group in the middle of the plot, however few categories have sold.
            var centre = slot * (i - ((shown.Count - 1) / 2f));
            var length = Math.Max((float)(Math.Abs(shown[i].AverageMargin) / span) * plotSize.Y, 2f);
            var middle = shown[i].AverageMargin >= 0 ? zero + (length / 2f) : zero - (length / 2f);
            UiBuilder.At(0.5f, 1f, slot * 0.6f, length, centre, -middle)(bars[i].SceneObject.GetComponent<UiRect>()!);
            bars[i].Color = shown[i].AverageMargin >= 0 ? Palette.Positive : Palette.Negative;
            names[i].Text = shown[i].Category.Length > 0 ? shown[i].Category : "Other";
            UiBuilder.At(0.5f, 1f, slot, 24f, centre, 22f)(names[i].SceneObject.GetComponent<UiRect>()!);
            values[i].Text = Math.Round(shown[i].AverageMargin).ToString("N0", CultureInfo.InvariantCulture);
            var end = shown[i].AverageMargin >= 0 ? zero + length + 14f : zero - length - 14f;
            UiBuilder.At(0.5f, 1f, slot, 24f, centre, -end)(values[i].SceneObject.GetComponent<UiRect>()!);
        }
    }
}
