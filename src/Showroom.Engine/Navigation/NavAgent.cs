using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Navigation;

/// <summary>
/// Walks its object along paths of the world's <see cref="NavigationGrid"/>. A destination is
/// planned after the frame's routines (<see cref="PathPending"/> until then); the agent then walks
/// the path's corners at <see cref="Speed"/> on game time, turning smoothly to face its way, and
/// stands still once within <see cref="StoppingDistance"/> of the end. Agents move kinematically:
/// they pass through each other. When the obstacles change under a path being walked, the path is
/// planned again while the agent walks on.
/// </summary>
public sealed class NavAgent : Component
{
    private List<Vector3> corners = [];
    private int nextCorner;
    private (long, int, int) plannedFor;

    /// <summary>Metres per second of game time.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second of game time the agent turns toward its way.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent stands still once its remaining distance is no more than this.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>While set the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the path has been planned.</summary>
    public bool PathPending { get; private set; }

    /// <summary>True while the agent holds a path, walked to its end or not.</summary>
    public bool HasPath => corners.Count > 0;

    /// <summary>Metres left along the path; infinity while a path is pending, 0 without one.</summary>
    public float RemainingDistance => PathPending ? float.PositiveInfinity : DistanceLeft();

    /// <summary>The corners still ahead, the last one the end of the path.</summary>
    public IReadOnlyList<Vector3> Corners => corners.Count == 0 ? [] : corners.GetRange(nextCorner, corners.Count - nextCorner);

    internal bool Queued { get; set; }

    // The grid fills this with the planned corners; the agent keeps walking its old ones until then.
    internal List<Vector3> PathBuffer { get; private set; } = [];

    /// <summary>Asks for a path to <paramref name="target"/>; it is planned after this frame's routines.</summary>
    public void SetDestination(Vector3 target)
    {
        Destination = target;
        PathPending = true;
        NavigationGrid.Of(World).Request(this);
    }

    public void Stop() => IsStopped = true;

    /// <summary>Drops the path and any pending request; the agent stands where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        PathPending = false;
    }

    internal void ApplyPath(bool found, (long, int, int) version)
    {
        PathPending = false;
        plannedFor = version;
        (corners, PathBuffer) = (PathBuffer, corners);
        nextCorner = 0;
        if (!found)
        {
            corners.Clear();
        }
    }

    protected internal override void OnShown()
    {
        if (PathPending)
        {
            NavigationGrid.Of(World).Request(this);
        }
    }

    // The copy's request, if the original had one pending, is made when the copy is shown.
    protected internal override void OnCloned(Component original) => Queued = false;

    protected internal override void OnUpdate()
    {
        if (!HasPath)
        {
            return;
        }

        var grid = NavigationGrid.Of(World);
        if (!PathPending && nextCorner < corners.Count && grid.Version != plannedFor)
        {
            PathPending = true;
            grid.Request(this);
        }

        var dt = World.Clock.DeltaTime;
        var travel = MathF.Min(Speed * dt, DistanceLeft() - StoppingDistance);
        if (IsStopped || dt <= 0f || travel <= 0f)
        {
            return;
        }

        var start = Transform.Position;
        var position = start;
        while (travel > 0f && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner] with { Y = position.Y };
            var to = corner - position;
            var length = to.Length();
            if (length <= travel)
            {
                position = corner;
                travel -= length;
                nextCorner++;
            }
            else
            {
                position += to / length * travel;
                travel = 0f;
            }
        }

        Transform.Position = position;
        Face(position - start, dt);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private float DistanceLeft()
    {
        if (nextCorner >= corners.Count)
        {
            return 0f;
        }

        var at = Flat(Transform.Position);
        var total = Vector2.Distance(at, Flat(corners[nextCorner]));
        for (var i = nextCorner + 1; i < corners.Count; i++)
        {
            total += Vector2.Distance(Flat(corners[i - 1]), Flat(corners[i]));
        }

        return total;
    }

    private void Face(Vector3 heading, float dt)
    {
        if ((heading.X * heading.X) + (heading.Z * heading.Z) < 1e-10f)
        {
            return;
        }

        var current = Transform.EulerAngles.Y;
        var wanted = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        var turn = ((wanted - current + 540f) % 360f) - 180f;
        var most = AngularSpeed * dt;
        Transform.Rotation = EulerMath.FromEuler(0f, current + Math.Clamp(turn, -most, most), 0f);
    }
}
