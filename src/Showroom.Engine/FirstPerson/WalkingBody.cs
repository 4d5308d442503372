using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;

namespace Showroom.Engine.FirstPerson;

/// <summary>
/// The player's body: walks over the floor plane at a walking pace, led by the movement input
/// relative to the yaw of <see cref="YawSource"/>, and slides along the solid boxes it meets. It
/// carries a kinematic body and a box so zones see it (with whatever tag its object has). Switched
/// off, it stands still; zones go on seeing it. Moves count game time, so it stands still while
/// the game time scale is 0.
/// </summary>
public sealed class WalkingBody : Component
{
    private const float ArriveDistance = 0.2f;
    private const float SearchSpacing = 0.25f;
    private const float LeaveSearchRadius = 30f;

    // A walk that gains less than this in this many real seconds is stuck (a wall, a zero time scale, movement held).
    private const float ProgressStep = 0.01f;
    private const double StuckAfterSeconds = 1.0;

    private Vector3 walkTarget;
    private float bestDistance;
    private double lastProgress;

    /// <summary>Metres per second of game time.</summary>
    public float Speed { get; set; } = 4f;

    public float Radius { get; set; } = 0.35f;

    public float Height { get; set; } = 1.8f;

    /// <summary>Boxes up to this height above the feet are walked over.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The height of the floor the feet stay on.</summary>
    public float FloorY { get; set; }

    /// <summary>The object whose yaw turns the movement input, mostly the camera; the body's own object when unset.</summary>
    public SceneObject? YawSource { get; set; }

    /// <summary>Where the movement input comes from; found on the body's own object when unset.</summary>
    public FirstPersonInput? Input { get; set; }

    public WalkStatus Status { get; private set; }

    public BodyShape Shape => new(Radius, Height, StepHeight);

    /// <summary>Walks toward a world point at walking pace, sliding round what is in the way, until within 0.2 m or stuck; <see cref="Status"/> tells which.</summary>
    public void MoveToward(Vector3 target)
    {
        walkTarget = target with { Y = FloorY };
        bestDistance = FlatDistance(Transform.Position, walkTarget);
        lastProgress = World.Clock.RealTime;
        Status = WalkStatus.Walking;
    }

    /// <summary>Puts the feet at <paramref name="position"/> on the floor at once; the next physics step reports the zones found there.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position with { Y = FloorY };
        Status = WalkStatus.Idle;
    }

    /// <summary>
    /// Stands the body just inside the edge of <paramref name="zone"/> that faces it, in the free spot
    /// nearest there, as if it had walked in from where it stands; false when the zone has no room for it.
    /// </summary>
    public bool TeleportInto(BoxCollider zone)
    {
        var box = zone.WorldBox;
        var half = box.BoundsHalfXZ;
        var spot = SpotSearch.Nearest(JustInside(box), MathF.Max(half.X, half.Y) * 2f, SearchSpacing, feet =>
            box.Contains(feet with { Y = box.Center.Y }) && box.Overlaps(BoxAt(feet)) && World.Physics.IsClear(feet, Shape));
        if (spot is not { } found)
        {
            return false;
        }

        Teleport(found);
        return true;
    }

    // The point of the zone's floor nearest the feet, moved inwards by a stride so the body stands well inside.
    private Vector3 JustInside(OrientedBox box)
    {
        var local = box.ToLocal(Transform.Position);
        var inset = new Vector2(MathF.Min(Radius + 0.25f, box.HalfExtents.X), MathF.Min(Radius + 0.25f, box.HalfExtents.Z));
        var clamped = new Vector3(
            Math.Clamp(local.X, -box.HalfExtents.X + inset.X, box.HalfExtents.X - inset.X),
            0f,
            Math.Clamp(local.Z, -box.HalfExtents.Z + inset.Y, box.HalfExtents.Z - inset.Y));
        return (box.Center + box.ToWorldDirection(clamped)) with { Y = FloorY };
    }

    /// <summary>Moves the body to the nearest spot clear of every zone and solid box; false when none lies near.</summary>
    public bool LeaveZones()
    {
        var spot = SpotSearch.Nearest(Transform.Position with { Y = FloorY }, LeaveSearchRadius, SearchSpacing, feet =>
            World.Physics.IsClear(feet, Shape) && !TouchesZone(feet));
        if (spot is not { } found)
        {
            return false;
        }

        Teleport(found);
        return true;
    }

    protected internal override void OnCreated()
    {
        Input ??= GetComponent<FirstPersonInput>();
        if (GetComponent<PhysicsBody>() is null)
        {
            SceneObject.AddComponent<PhysicsBody>(b => b.FreezeRotation = true);
        }

        if (OwnCollider() is null)
        {
            SceneObject.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(Radius * 2f, Height, Radius * 2f);
                c.Center = new Vector3(0f, Height / 2f, 0f);
            });
        }
    }

    protected internal override void OnUpdate()
    {
        var motion = Status == WalkStatus.Walking ? WalkMotion() : InputMotion();
        if (motion != Vector3.Zero)
        {
            var feet = Transform.Position with { Y = FloorY };
            Transform.Position = World.Physics.Slide(feet, motion, Shape) with { Y = FloorY };
        }

        if (Status == WalkStatus.Walking)
        {
            CheckProgress();
        }
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private Vector3 InputMotion()
    {
        var input = Input?.Movement ?? Vector2.Zero;
        if (input == Vector2.Zero)
        {
            return Vector3.Zero;
        }

        var forward = (YawSource ?? SceneObject).Transform.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-8f)
        {
            return Vector3.Zero;
        }

        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return ((right * input.X) + (forward * input.Y)) * Speed * World.Clock.DeltaTime;
    }

    private Vector3 WalkMotion()
    {
        if (Input is { CanMoveNow: false })
        {
            return Vector3.Zero;
        }

        var to = (walkTarget - Transform.Position) with { Y = 0f };
        var distance = to.Length();
        if (distance <= ArriveDistance)
        {
            return Vector3.Zero;
        }

        return to / distance * MathF.Min(Speed * World.Clock.DeltaTime, distance);
    }

    private void CheckProgress()
    {
        var distance = FlatDistance(Transform.Position, walkTarget);
        var now = World.Clock.RealTime;
        if (distance <= ArriveDistance)
        {
            Status = WalkStatus.Arrived;
        }
        else if (distance < bestDistance - ProgressStep)
        {
            bestDistance = distance;
            lastProgress = now;
        }
        else if (now - lastProgress > StuckAfterSeconds)
        {
            Status = WalkStatus.Stuck;
        }
    }

    private BoxCollider? OwnCollider()
    {
        foreach (var c in SceneObject.GetComponents<BoxCollider>())
        {
            if (!c.IsTrigger)
            {
                return c;
            }
        }

        return null;
    }

    // The body's own box as it would stand with its feet at that spot.
    private OrientedBox BoxAt(Vector3 feet)
    {
        var offset = feet - (Transform.Position with { Y = FloorY });
        return OwnCollider() is { } own
            ? own.WorldBox.Moved(offset)
            : new OrientedBox(feet + new Vector3(0f, Height / 2f, 0f), new Vector3(Radius, Height / 2f, Radius));
    }

    private bool TouchesZone(Vector3 feet)
    {
        var box = BoxAt(feet);
        foreach (var c in World.Physics.OverlapBox(box.Center, box.HalfExtents, box.YawDegrees))
        {
            // Zones the body carries itself (a ramp held in front of the camera) move along and never come clear.
            if (c.IsTrigger && c.SceneObject != SceneObject && !c.SceneObject.IsDescendantOf(SceneObject))
            {
                return true;
            }
        }

        return false;
    }
}
