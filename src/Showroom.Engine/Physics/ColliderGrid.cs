using System.Numerics;

namespace Showroom.Engine.Physics;

/// <summary>
/// The broad phase for boxes that stand still: each is filed under the square cells its footprint
/// covers, so a query looks only at the boxes near it. Boxes too large to file cheaply (a floor, a
/// building shell) sit in one short list that every query reads.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 4f;
    private const int MaxCellsPerBox = 256;

    private readonly Dictionary<long, List<BoxCollider>> cells = [];
    private readonly List<BoxCollider> oversized = [];
    private int stamp;

    public void Add(BoxCollider collider)
    {
        var span = SpanOf(collider.Box);
        var count = (long)(span.MaxX - span.MinX + 1) * (span.MaxZ - span.MinZ + 1);
        if (count > MaxCellsPerBox)
        {
            oversized.Add(collider);
            collider.Cells = span with { Oversized = true, Filed = true };
            return;
        }

        for (var x = span.MinX; x <= span.MaxX; x++)
        {
            for (var z = span.MinZ; z <= span.MaxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = [];
                    cells[key] = list;
                }

                list.Add(collider);
            }
        }

        collider.Cells = span with { Filed = true };
    }

    public void Remove(BoxCollider collider)
    {
        var span = collider.Cells;
        if (!span.Filed)
        {
            return;
        }

        collider.Cells = default;
        if (span.Oversized)
        {
            oversized.Remove(collider);
            return;
        }

        for (var x = span.MinX; x <= span.MaxX; x++)
        {
            for (var z = span.MinZ; z <= span.MaxZ; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var list))
                {
                    list.Remove(collider);
                }
            }
        }
    }

    /// <summary>Adds to <paramref name="results"/>, once each, the boxes filed near the floor rectangle around <paramref name="center"/>.</summary>
    public void Query(Vector2 center, Vector2 halfSize, List<BoxCollider> results)
    {
        stamp++;
        foreach (var c in oversized)
        {
            Collect(c, results);
        }

        var minX = Cell(center.X - halfSize.X);
        var maxX = Cell(center.X + halfSize.X);
        var minZ = Cell(center.Y - halfSize.Y);
        var maxZ = Cell(center.Y + halfSize.Y);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list))
                {
                    continue;
                }

                foreach (var c in list)
                {
                    Collect(c, results);
                }
            }
        }
    }

    private static GridSpan SpanOf(in OrientedBox box)
    {
        var half = box.BoundsHalfXZ;
        var c = box.Center;
        return new GridSpan(Cell(c.X - half.X), Cell(c.Z - half.Y), Cell(c.X + half.X), Cell(c.Z + half.Y), false, false);
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private void Collect(BoxCollider c, List<BoxCollider> results)
    {
        if (c.QueryStamp == stamp)
        {
            return;
        }

        c.QueryStamp = stamp;
        results.Add(c);
    }
}
