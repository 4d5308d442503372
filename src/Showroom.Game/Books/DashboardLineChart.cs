using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.UI;

namespace Showroom.Game.Books;

/// <summary>
/// The earnings over play time as a stepped line: the total holds flat between sales and rises at each,
/// drawn with thin images over a plot with its axes and the labels of its ends.
/// </summary>
public sealed class DashboardLineChart : Component
{
    public const float Thickness = 3f;

    public Vector2 plotSize;
    public List<Image> flats = [];
    public List<Image> rises = [];
    public Label? text_Top;
    public Label? text_End;

    public void Show(IReadOnlyList<(double PlayTime, long Earnings)> points)
    {
        var endTime = points.Count > 0 ? Math.Max(points[^1].PlayTime, 1.0) : 1.0;
        var top = points.Count > 0 ? Math.Max(points[^1].Earnings, 1L) : 1L;
        if (text_Top is not null)
        {
            text_Top.Text = top.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (text_End is not null)
        {
            text_End.Text = (endTime / 60.0).ToString("0", CultureInfo.InvariantCulture) + " min";
        }

        var x = 0f;
        var y = 0f;
        for (var i = 0; i < flats.Count; i++)
        {
            var shown = i < points.Count;
            flats[i].SceneObject.SetActive(shown);
            rises[i].SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var nextX = (float)(points[i].PlayTime / endTime) * plotSize.X;
            var nextY = (float)points[i].Earnings / top * plotSize.Y;
            Segment(flats[i], x, y, Math.Max(nextX - x, Thickness), Thickness);
            Segment(rises[i], nextX, y, Thickness, Math.Max(nextY - y, Thickness));
            x = nextX;
            y = nextY;
        }
    }

    // From the plot's lower left corner, upwards: (left, bottom) and size.
    private void Segment(Image image, float left, float bottom, float width, float height) =>
        UiBuilder.At(0f, 1f, width, height, left + (width / 2f), -(bottom + (height / 2f)))(image.SceneObject.GetComponent<UiRect>()!);
}
