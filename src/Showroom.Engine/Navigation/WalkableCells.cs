/*
 * Floor points become cells through CellOf, and cells become single array indexes through IndexOf;
 * CenterOf leads back from an index to the floor. Every cell starts free, and Rasterize alone
 * writes the blocked flags, so it must run before NearestFree or LineOfSight can take obstacles
 * into account. Both searches read the flags through the coordinate form of IsFree, which treats
 * everything outside the grid as blocked, so they may probe past its edges.
 */
using System.Numerics;
using Showroom.Engine.Physics;

namespace Showroom.Engine.Navigation;

/// <summary>
/// The walkable area cut into square cells, each free or blocked. A cell is blocked when its centre
/// lies within an obstacle grown by the agents' radius, so a path through free cell centres keeps
/// an agent's whole body clear. Floor points are given as (x, z).
/// </summary>
internal sealed class WalkableCells
{
    /// <summary>
    /// Row by row along X: cell (x, z) sits at z * Width + x.
    /// </summary>
    private readonly bool[] blocked;

    public WalkableCells(Vector2 min, int width, int depth, float cellSize)
    {
        Min = min;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        blocked = new bool[width * depth];
    }

    /// <summary>
    /// The low corner of cell (0, 0), not its centre; its Y holds a world z.
    /// </summary>
    public Vector2 Min { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public int Count => blocked.Length;

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    /// <summary>
    /// The bounds test must come first: x equal to Width would otherwise read the first cell of the
    /// next row.
    /// </summary>
    public bool IsFree(int x, int z) => InBounds(x, z) && !blocked[(z * Width) + x];

    /// <summary>
    /// Unlike the coordinate form, this needs an index from 0 to Count - 1 and throws outside it.
    /// </summary>
    public bool IsFree(int index) => !blocked[index];

    public int IndexOf(int x, int z) => (z * Width) + x;

    /// <summary>
    /// Floor, not a bare cast, keeps points just below Min outside: an offset of -0.2 cells gives
    /// -1, where a cast would give 0. The result may lie off the grid.
    /// </summary>
    public (int X, int Z) CellOf(Vector2 point) =>
        ((int)MathF.Floor((point.X - Min.X) / CellSize), (int)MathF.Floor((point.Y - Min.Y) / CellSize));

    public Vector2 CenterOf(int index) => Min + (new Vector2((index % Width) + 0.5f, (index / Width) + 0.5f) * CellSize);

    public void Rasterize(IReadOnlyList<OrientedBox> obstacles, float clearance)
    {
        // Each call starts afresh, so the list must hold all obstacles, not just changed ones.
        Array.Clear(blocked);
        foreach (var box in obstacles)
        {
            var reach = box.BoundsHalfXZ + new Vector2(clearance, clearance);
            var (minX, minZ) = CellOf(new Vector2(box.Center.X - reach.X, box.Center.Z - reach.Y));
            var (maxX, maxZ) = CellOf(new Vector2(box.Center.X + reach.X, box.Center.Z + reach.Y));
            // A box wholly off the grid ends with min above max, so the loops below do nothing.
            minX = Math.Max(minX, 0);
            minZ = Math.Max(minZ, 0);
            maxX = Math.Min(maxX, Width - 1);
            maxZ = Math.Min(maxZ, Depth - 1);
            for (var z = minZ; z <= maxZ; z++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var c = CenterOf(IndexOf(x, z));
                    // Testing in the box's own frame blocks a turned box's real footprint rather
                    // than its wider bounds. Height plays no part.
                    var local = box.ToLocal(new Vector3(c.X, box.Center.Y, c.Y));
                    if (MathF.Abs(local.X) <= box.HalfExtents.X + clearance && MathF.Abs(local.Z) <= box.HalfExtents.Z + clearance)
                    {
                        blocked[IndexOf(x, z)] = true;
                    }
                }
            }
        }
    }

    /// <summary>The free cell nearest to (x, z) within <paramref name="maxRing"/> rings of cells, or -1.</summary>
    public int NearestFree(int x, int z, int maxRing)
    {
        if (IsFree(x, z))
        {
            return IndexOf(x, z);
        }

        for (var ring = 1; ring <= maxRing; ring++)
        {
            var best = -1;
            var bestDistance = int.MaxValue;
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    // Only the ring's rim is tested; inner cells were covered by earlier rings.
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || !IsFree(x + dx, z + dz))
                    {
                        continue;
                    }

                    var distance = (dx * dx) + (dz * dz);
                    // Distance ranks cells within one ring only, and on a tie the first found
                    // stays, lowest z first.
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = IndexOf(x + dx, z + dz);
                    }
                }
            }

            if (best >= 0)
            {
                return best;
            }
        }

        return -1;
    }

    /// <summary>True when the straight segment from <paramref name="a"/> to <paramref name="b"/> crosses free cells only; a segment through a corner needs both cells beside it free.</summary>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        var (x, z) = CellOf(a);
        var (endX, endZ) = CellOf(b);
        if (!IsFree(x, z) || !IsFree(endX, endZ))
        {
            return false;
        }

        var dx = b.X - a.X;
        var dz = b.Y - a.Y;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        // Progress runs from 0 at a to 1 at b. With cells of 0.5 and dx of 2, a border along X is
        // crossed every 0.25. Infinity keeps an axis without movement from being chosen.
        var deltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        // Progress at the first border ahead: the cell's far side when moving up the axis, its
        // near side when moving down.
        var maxX = stepX != 0 ? (Min.X + ((x + (stepX > 0 ? 1 : 0)) * CellSize) - a.X) / dx : float.PositiveInfinity;
        var maxZ = stepZ != 0 ? (Min.Y + ((z + (stepZ > 0 ? 1 : 0)) * CellSize) - a.Y) / dz : float.PositiveInfinity;
        var guard = Width + Depth + 2;
        // Rounding could make the walk miss the end cell, so it also stops once the next border
        // lies beyond b or the step budget runs out. The end cell was already checked above.
        while ((x != endX || z != endZ) && guard-- > 0 && MathF.Min(maxX, maxZ) <= 1f)
        {
            if (MathF.Abs(maxX - maxZ) < 1e-6f)
            {
                if (!IsFree(x + stepX, z) || !IsFree(x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                maxX += deltaX;
                maxZ += deltaZ;
            }
            else if (maxX < maxZ)
            {
                x += stepX;
                maxX += deltaX;
            }
            else
            {
                z += stepZ;
                maxZ += deltaZ;
            }

            if (!IsFree(x, z))
            {
                return false;
            }
        }

        return true;
    }
}
