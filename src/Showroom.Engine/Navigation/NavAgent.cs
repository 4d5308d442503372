using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Navigation;

/// <summary>
/// Walks its object along paths of the world's <see cref="NavigationGrid"/>. A destination is
/// planned after the frame's routines (<see cref="PathPending"/> until then); the agent then walks
/// the path's corners at <see cref="Speed"/> on game time, turning smoothly to face its way, and
/// stands still once within <see cref="StoppingDistance"/> of the end. Agents move kinematically:
/// they pass through each other. When the obstacles change under a path being walked, the path is
/// planned again while the agent walks on. A walk that cannot be finished says so: a path that
/// ends short of the destination or does not exist (<see cref="PathStatus"/>), or an agent that
/// gains no ground while it should be walking (<see cref="IsStuck"/>).
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>
    /// Slack on the stopping distance: walking up to it leaves the agent a rounding error outside it
    /// (0.2000015 m of 0.2), which must still count as there.
    /// </summary>
    public const float ArrivalTolerance = 1e-3f;

    /// <summary>Seconds of game time of walking without coming closer after which the agent is stuck.</summary>
    public const float StuckAfterSeconds = 5f;

    // Less than this much nearer is no progress.
    private const float ProgressMetres = 0.01f;

    private List<Vector3> corners = [];
    private int nextCorner;
    private (long, int, int) plannedFor;
    private float closest = float.PositiveInfinity;
    private float stillSeconds;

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

    /// <summary>
    /// True once the agent stands at the end of its path: nothing pending and the remaining distance
    /// within <see cref="StoppingDistance"/> (give or take <see cref="ArrivalTolerance"/>). An agent
    /// without a path stands at its end.
    /// </summary>
    public bool HasArrived => !PathPending && Within(DistanceLeft());

    /// <summary>Whether the last planned path reaches the destination, ends short of it, or does not exist.</summary>
    public NavPathStatus PathStatus { get; private set; }

    /// <summary>
    /// True when the agent, free to walk and not yet arrived, has come no closer to the end of its
    /// path for <see cref="StuckAfterSeconds"/> of game time.
    /// </summary>
    public bool IsStuck => stillSeconds >= StuckAfterSeconds;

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
        ForgetProgress();
        NavigationGrid.Of(World).Request(this);
    }

    public void Stop() => IsStopped = true;

    /// <summary>Drops the path and any pending request; the agent stands where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        PathPending = false;
        PathStatus = NavPathStatus.Complete;
        ForgetProgress();
    }

    internal void ApplyPath(NavPathStatus status, (long, int, int) version)
    {
        PathPending = false;
        PathStatus = status;
        plannedFor = version;
        (corners, PathBuffer) = (PathBuffer, corners);
        nextCorner = 0;
        closest = float.PositiveInfinity;
        if (status == NavPathStatus.Invalid)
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

        // Once arrived a change of obstacles no longer matters: planning again would only make the
        // path pending for a frame and hide the arrival from whoever waits for it.
        var left = DistanceLeft();
        var arrived = Within(left);
        var grid = NavigationGrid.Of(World);
        if (!arrived && !PathPending && grid.Version != plannedFor)
        {
            PathPending = true;
            grid.Request(this);
        }

        var dt = World.Clock.DeltaTime;
        if (IsStopped || dt <= 0f)
        {
            return;
        }

        var travel = float.IsFinite(Speed) ? MathF.Min(Speed * dt, left - StoppingDistance) : 0f;
        if (travel > 0f)
        {
            Walk(travel, dt);
        }

        if (arrived)
        {
            stillSeconds = 0f;
        }
        else
        {
            TrackProgress(DistanceLeft(), dt);
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private bool Within(float left) => left <= StoppingDistance + ArrivalTolerance;

    private void ForgetProgress()
    {
        closest = float.PositiveInfinity;
        stillSeconds = 0f;
    }

    private void TrackProgress(float left, float dt)
    {
        if (left < closest - ProgressMetres)
        {
            closest = left;
            stillSeconds = 0f;
        }
        else
        {
            stillSeconds += dt;
        }
    }

    private void Walk(float travel, float dt)
    {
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
