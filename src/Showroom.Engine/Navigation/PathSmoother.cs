using System.Numerics;

namespace Showroom.Engine.Navigation;

/// <summary>
/// Pulls a route of cell centres taut: from each kept point it skips ahead to the farthest point
/// still in plain sight, so an agent walks straight lines and turns only at the corners of
/// obstacles instead of zigzagging from cell to cell.
/// </summary>
internal static class PathSmoother
{
    public static void Smooth(WalkableCells cells, List<Vector2> points, List<Vector2> result)
    {
        result.Clear();
        if (points.Count == 0)
        {
            return;
        }

        result.Add(points[0]);
        var anchor = 0;
        var last = points.Count - 1;
        while (anchor < last)
        {
            var reach = anchor + 1;
            while (reach < last && cells.LineOfSight(points[anchor], points[reach + 1]))
            {
                reach++;
            }

            result.Add(points[reach]);
            anchor = reach;
        }
    }
}
