using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Navigation;

/// <summary>
/// The walkable grid of a world: the rectangle of the shown <see cref="WalkableArea"/> less the
/// obstacle boxes, rebuilt when an obstacle appears, goes or moves (ramps are placed during play).
/// Agents ask for paths here; the requests of a frame are worked off after the frame's routines
/// within a budget of search work, so a crowd asking at once spreads over a few frames instead
/// of stalling one. Without an area every point is walkable and a path is a straight line.
/// </summary>
public sealed class NavigationGrid
{
    // About a millisecond of searching a frame (some ten paths across the lot); one request is always served, however large.
    private const int ExpansionBudgetPerFrame = 6_000;
    private const int StartSnapRings = 8;
    private const int GoalSnapRings = 24;
    private const int MaxCells = 1_000_000;

    private readonly World world;
    private readonly GridPathfinder pathfinder = new();
    private readonly Queue<NavAgent> requests = new();
    private readonly List<int> route = [];
    private readonly List<Vector2> points = [];
    private readonly List<Vector2> smoothed = [];
    private WalkableArea? area;
    private WalkableCells? cells;
    private (long Obstacles, int Area, int Shape) builtFor = (-1, -1, -1);
    private int areaVersion;

    private NavigationGrid(World world)
    {
        this.world = world;
        world.LateFrame += ServeRequests;
    }

    /// <summary>Path requests not served yet.</summary>
    public int PendingCount => requests.Count;

    /// <summary>Changes whenever the walkable cells may have changed; a path made for an older value is made again.</summary>
    public (long Obstacles, int Area, int Shape) Version => (world.Physics.ObstacleVersion, areaVersion, area?.ShapeVersion ?? 0);

    public static NavigationGrid Of(World world) => world.Services.Get(static w => new NavigationGrid(w));

    /// <summary>True when an agent could stand at the point.</summary>
    public bool IsWalkable(Vector3 point)
    {
        if (Cells() is not { } grid)
        {
            return true;
        }

        var (x, z) = grid.CellOf(Flat(point));
        return grid.IsFree(x, z);
    }

    /// <summary>
    /// The corners of a path from <paramref name="start"/> to <paramref name="goal"/>, at the start's
    /// height, the goal last. When the goal cannot be reached the path ends at the reachable point
    /// nearest it; false when there is no path at all (the start is walled in).
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners) => Plan(start, goal, corners) != NavPathStatus.Invalid;

    /// <summary>As <see cref="FindPath"/>, telling also whether the path ends at the goal or short of it.</summary>
    public NavPathStatus Plan(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (Cells() is not { } grid)
        {
            corners.Add(goal with { Y = start.Y });
            return NavPathStatus.Complete;
        }

        var startCell = Clamped(grid, grid.CellOf(Flat(start)));
        var goalCell = Clamped(grid, grid.CellOf(Flat(goal)));
        var first = grid.NearestFree(startCell.X, startCell.Z, StartSnapRings);
        var last = grid.NearestFree(goalCell.X, goalCell.Z, GoalSnapRings);
        if (first < 0 || last < 0)
        {
            return NavPathStatus.Invalid;
        }

        var reached = pathfinder.Search(grid, first, last, route);
        points.Clear();
        points.Add(Flat(start));
        for (var i = first == grid.IndexOf(startCell.X, startCell.Z) ? 1 : 0; i < route.Count; i++)
        {
            points.Add(grid.CenterOf(route[i]));
        }

        var atGoal = reached && last == grid.IndexOf(goalCell.X, goalCell.Z) && grid.CellOf(Flat(goal)) == goalCell;
        if (atGoal)
        {
            // The goal itself stands free: end on it, not on its cell's centre.
            if (points.Count > 1)
            {
                points.RemoveAt(points.Count - 1);
            }

            points.Add(Flat(goal));
        }

        PathSmoother.Smooth(grid, points, smoothed);
        for (var i = 1; i < smoothed.Count; i++)
        {
            corners.Add(new Vector3(smoothed[i].X, start.Y, smoothed[i].Y));
        }

        return atGoal ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    internal void SetArea(WalkableArea shown)
    {
        area = shown;
        areaVersion++;
    }

    internal void ClearArea(WalkableArea hidden)
    {
        if (area == hidden)
        {
            area = null;
            cells = null;
            areaVersion++;
        }
    }

    internal void Request(NavAgent agent)
    {
        if (!agent.Queued)
        {
            agent.Queued = true;
            requests.Enqueue(agent);
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static (int X, int Z) Clamped(WalkableCells grid, (int X, int Z) cell) =>
        (Math.Clamp(cell.X, 0, grid.Width - 1), Math.Clamp(cell.Z, 0, grid.Depth - 1));

    private void ServeRequests()
    {
        var spent = 0;
        while (requests.Count > 0 && (spent == 0 || spent < ExpansionBudgetPerFrame))
        {
            var agent = requests.Dequeue();
            agent.Queued = false;
            if (!agent.PathPending || !agent.IsActiveAndEnabled || agent.IsDestroyed)
            {
                continue;
            }

            var version = Version;
            var status = Plan(agent.Transform.Position, agent.Destination, agent.PathBuffer);
            spent += Math.Max(1, pathfinder.Expansions);
            agent.ApplyPath(status, version);
        }
    }

    private WalkableCells? Cells()
    {
        if (area is null || area.IsDestroyed)
        {
            return null;
        }

        world.Physics.Sync();
        var version = Version;
        if (cells is not null && builtFor == version)
        {
            return cells;
        }

        cells = Build(area);
        builtFor = version;
        return cells;
    }

    private WalkableCells Build(WalkableArea shape)
    {
        var size = Vector2.Max(shape.Size, new Vector2(0.1f, 0.1f));
        var cellSize = MathF.Max(shape.CellSize, 0.05f);
        if (size.X / cellSize * (size.Y / cellSize) > MaxCells)
        {
            cellSize = MathF.Sqrt(size.X * size.Y / MaxCells);
            world.Log.Write($"Walkable area '{shape.Name}' too fine for its size; cells widened to {cellSize:0.###} m");
        }

        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cellSize));
        var center = Flat(shape.Transform.Position);
        var grid = new WalkableCells(center - (size / 2f), width, depth, cellSize);
        grid.Rasterize(world.Physics.Obstacles(), MathF.Max(0f, shape.AgentRadius));
        return grid;
    }
}
