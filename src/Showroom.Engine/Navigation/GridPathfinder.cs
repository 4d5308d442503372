namespace Showroom.Engine.Navigation;

/// <summary>
/// Weighted A* over the walkable cells, with diagonal moves that never cut the corner of a blocked cell.
/// The working arrays are kept from search to search and marked by a search number, so a search
/// allocates nothing once the arrays have grown to the grid. When the goal cannot be reached the
/// route leads to the reached cell nearest the goal.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    // The estimate is weighted above the true cost: the search heads for the goal and looks at a
    // tenth of the cells, for routes at most a fifth longer (string pulling takes most of that back).
    private const float Greed = 1.2f;

    private static readonly (int Dx, int Dz, float Cost)[] Moves =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, Diagonal), (1, -1, Diagonal), (-1, 1, Diagonal), (-1, -1, Diagonal),
    ];

    private readonly PriorityQueue<int, float> open = new();
    private float[] cost = [];
    private int[] from = [];
    private int[] seen = [];
    private int[] done = [];
    private int search;

    /// <summary>Cells taken from the open list by the last search: its cost.</summary>
    public int Expansions { get; private set; }

    /// <summary>Fills <paramref name="route"/> with cell indices from start to goal; false when only a part of the way was found.</summary>
    public bool Search(WalkableCells cells, int start, int goal, List<int> route)
    {
        Prepare(cells.Count);
        var width = cells.Width;
        var goalX = goal % width;
        var goalZ = goal / width;
        cost[start] = 0f;
        from[start] = -1;
        seen[start] = search;
        open.Enqueue(start, Estimate(start % width, start / width, goalX, goalZ));
        var nearest = start;
        var nearestEstimate = float.PositiveInfinity;
        while (open.TryDequeue(out var node, out _))
        {
            if (done[node] == search)
            {
                continue;
            }

            done[node] = search;
            Expansions++;
            var x = node % width;
            var z = node / width;
            var estimate = Estimate(x, z, goalX, goalZ);
            if (estimate < nearestEstimate)
            {
                nearestEstimate = estimate;
                nearest = node;
            }

            if (node == goal)
            {
                break;
            }

            foreach (var (dx, dz, step) in Moves)
            {
                var nx = x + dx;
                var nz = z + dz;
                if (!cells.IsFree(nx, nz) || (dx != 0 && dz != 0 && (!cells.IsFree(x + dx, z) || !cells.IsFree(x, z + dz))))
                {
                    continue;
                }

                var next = cells.IndexOf(nx, nz);
                var g = cost[node] + step;
                if (done[next] == search || (seen[next] == search && g >= cost[next]))
                {
                    continue;
                }

                seen[next] = search;
                cost[next] = g;
                from[next] = node;
                open.Enqueue(next, g + (Estimate(nx, nz, goalX, goalZ) * Greed));
            }
        }

        route.Clear();
        for (var n = nearest; n >= 0; n = from[n])
        {
            route.Add(n);
        }

        route.Reverse();
        return nearest == goal;
    }

    // The octile distance: the cost of the cheapest route on an empty grid.
    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return dx + dz + ((Diagonal - 2f) * Math.Min(dx, dz));
    }

    private void Prepare(int count)
    {
        open.Clear();
        Expansions = 0;
        if (cost.Length < count || search == int.MaxValue)
        {
            cost = new float[count];
            from = new int[count];
            seen = new int[count];
            done = new int[count];
            search = 0;
        }

        search++;
    }
}
