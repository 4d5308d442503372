using System.Numerics;
using System.Runtime.CompilerServices;
using Showroom.Engine.Core;

namespace Showroom.Engine.Physics;

/// <summary>
/// Runs the fixed physics steps: 50 a second of game time, so they stand still while the game
/// time scale is 0. Colliders register here while they are shown. Each step finds the overlaps of
/// zones with colliders that move and reports enter, stay and leave; the queries answer the game's
/// questions about a place (what overlaps this box, what does this ray hit, where may a body walk).
/// </summary>
public sealed class PhysicsWorld
{
    public const float FixedStep = 1f / 50f;

    // A slow frame may owe many steps; capping them keeps one hitch from snowballing into the next frame.
    private const int MaxStepsPerFrame = 10;

    private readonly List<BoxCollider> colliders = [];
    private readonly List<BoxCollider> moving = [];
    private readonly ColliderGrid still = new();
    private readonly ZoneContacts contacts = new();
    private readonly List<BoxCollider> candidates = [];
    private readonly CylinderMover mover;
    private int nextId;
    private float owed;

    public PhysicsWorld() => mover = new CylinderMover(still);

    /// <summary>Physics steps run since the world started.</summary>
    public long StepCount { get; private set; }

    /// <summary>Called once per physics step, after the steps of the colliders.</summary>
    public event Action? Stepped;

    public int ColliderCount => colliders.Count;

    /// <summary>Pairs of a zone and a collider that overlap now.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Changes whenever an obstacle box appears, goes or moves; the navigation grid rebuilds when it sees a new value.</summary>
    public long ObstacleVersion { get; private set; }

    /// <summary>The obstacle boxes in the world, as they stand now.</summary>
    public IReadOnlyList<OrientedBox> Obstacles()
    {
        Sync();
        return colliders.Where(c => c.CountedAsObstacle && !c.IsDestroyed).Select(c => c.Box).ToList();
    }

    /// <summary>Every collider whose box shares volume with the given one; <paramref name="tag"/>, when given, keeps only colliders whose object carries it.</summary>
    public List<BoxCollider> OverlapBox(Vector3 center, Vector3 halfExtents, float yawDegrees = 0f, string? tag = null)
    {
        Sync();
        return Overlapping(new OrientedBox(center, halfExtents, yawDegrees), tag, null);
    }

    /// <summary>Every collider overlapping <paramref name="collider"/>, other than those of its own object or body.</summary>
    public List<BoxCollider> Overlaps(BoxCollider collider, string? tag = null)
    {
        Sync();
        return Overlapping(IsRegistered(collider) ? collider.Box : collider.WorldBox, tag, collider);
    }

    /// <summary>The nearest solid box along a ray; zones and bodies are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        Sync();
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        var best = maxDistance;
        var found = false;
        foreach (var c in colliders)
        {
            if (c.IsSolid && !c.IsDestroyed && c.Box.Raycast(origin, direction, out var distance, out var normal) && distance <= best)
            {
                best = distance;
                hit = new RaycastHit(c, origin + (direction * distance), normal, distance);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Where an upright body standing at <paramref name="feet"/> ends up when it tries to move by <paramref name="motion"/> across the floor, sliding along solid boxes.</summary>
    public Vector3 Slide(Vector3 feet, Vector3 motion, BodyShape shape)
    {
        Sync();
        return mover.Slide(feet, motion, shape);
    }

    /// <summary>True when an upright body standing at <paramref name="feet"/> would touch no solid box.</summary>
    public bool IsClear(Vector3 feet, BodyShape shape)
    {
        Sync();
        return mover.IsClear(feet, shape);
    }

    internal void ComponentShown(Component component)
    {
        switch (component)
        {
            case BoxCollider collider:
                Register(collider);
                break;
            case PhysicsBody body:
                Rebind(body.SceneObject);
                break;
        }
    }

    internal void ComponentHidden(Component component)
    {
        switch (component)
        {
            case BoxCollider collider:
                Unregister(collider);
                break;
            case PhysicsBody body:
                Rebind(body.SceneObject);
                break;
        }
    }

    internal void Advance(float gameSeconds)
    {
        owed += gameSeconds;
        var steps = 0;
        while (owed >= FixedStep - 1e-6f && steps < MaxStepsPerFrame)
        {
            owed -= FixedStep;
            steps++;
            StepCount++;
            Step();
            Stepped?.Invoke();
        }

        if (steps == MaxStepsPerFrame)
        {
            owed = 0f;
        }
    }

    /// <summary>Brings every box in line with its object's placement; cheap when nothing moved.</summary>
    internal void Sync()
    {
        foreach (var c in colliders)
        {
            var version = VersionOf(c);
            if (version == c.SyncedVersion)
            {
                continue;
            }

            c.SyncedVersion = version;
            c.Box = c.WorldBox;
            if (c.Cells.Filed)
            {
                still.Remove(c);
                still.Add(c);
            }

            if (c.CountedAsObstacle || c.IsObstacle)
            {
                c.CountedAsObstacle = c.IsObstacle;
                ObstacleVersion++;
            }
        }
    }

    private static PhysicsBody? FindBody(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is PhysicsBody body && body.IsLive && !body.IsDestroyed)
                {
                    return body;
                }
            }
        }

        return null;
    }

    // Any change of placement along the chain of parents, or of the box itself, changes this value.
    private static long VersionOf(BoxCollider c)
    {
        var h = c.ShapeVersion;
        for (var o = c.SceneObject; o is not null; o = o.Parent)
        {
            h = (h * 1_000_003) ^ ((o.Transform.Version * 31) + RuntimeHelpers.GetHashCode(o));
        }

        return h;
    }

    private static bool BoundsApart(in OrientedBox a, Vector2 aHalf, in OrientedBox b)
    {
        var bHalf = b.BoundsHalfXZ;
        return MathF.Abs(a.Center.X - b.Center.X) >= aHalf.X + bHalf.X || MathF.Abs(a.Center.Z - b.Center.Z) >= aHalf.Y + bHalf.Y;
    }

    private void Step()
    {
        contacts.BeginStep();
        Sync();
        for (var i = 0; i < moving.Count; i++)
        {
            var d = moving[i];
            if (d.IsDestroyed)
            {
                continue;
            }

            var box = d.Box;
            var half = box.BoundsHalfXZ;
            candidates.Clear();
            still.Query(new Vector2(box.Center.X, box.Center.Z), half, candidates);
            foreach (var s in candidates)
            {
                if ((d.IsTrigger || s.IsTrigger) && !s.IsDestroyed && box.Overlaps(s.Box))
                {
                    contacts.Touch(d, s);
                }
            }

            for (var j = i + 1; j < moving.Count; j++)
            {
                var e = moving[j];
                if ((d.IsTrigger || e.IsTrigger) && e.Body != d.Body && !e.IsDestroyed && !BoundsApart(box, half, e.Box) && box.Overlaps(e.Box))
                {
                    contacts.Touch(d, e);
                }
            }
        }

        contacts.EndStep();
        contacts.Deliver();
    }

    private List<BoxCollider> Overlapping(in OrientedBox box, string? tag, BoxCollider? self)
    {
        var near = new List<BoxCollider>();
        still.Query(new Vector2(box.Center.X, box.Center.Z), box.BoundsHalfXZ, near);
        near.AddRange(moving);
        var found = new List<BoxCollider>();
        foreach (var c in near)
        {
            if (c.IsDestroyed || (tag is not null && c.Tag != tag) || !box.Overlaps(c.Box))
            {
                continue;
            }

            if (self is not null && (c.SceneObject == self.SceneObject || (c.Body is not null && c.Body == self.Body)))
            {
                continue;
            }

            found.Add(c);
        }

        return found;
    }

    private bool IsRegistered(BoxCollider c) => c.Slot >= 0 && c.Slot < colliders.Count && colliders[c.Slot] == c;

    private void Register(BoxCollider c)
    {
        if (IsRegistered(c))
        {
            return;
        }

        c.Id = ++nextId;
        c.Slot = colliders.Count;
        colliders.Add(c);
        c.Cells = default;
        c.Body = FindBody(c.SceneObject);
        c.SyncedVersion = VersionOf(c);
        c.Box = c.WorldBox;
        c.CountedAsObstacle = c.IsObstacle;
        if (c.IsObstacle)
        {
            ObstacleVersion++;
        }

        File(c);
    }

    private void Unregister(BoxCollider c)
    {
        if (!IsRegistered(c))
        {
            return;
        }

        Unfile(c);
        var last = colliders[^1];
        colliders[c.Slot] = last;
        last.Slot = c.Slot;
        colliders.RemoveAt(colliders.Count - 1);
        c.Slot = -1;
        if (c.CountedAsObstacle)
        {
            c.CountedAsObstacle = false;
            ObstacleVersion++;
        }

        contacts.EndAllOf(c);
    }

    private void File(BoxCollider c)
    {
        if (c.Body is null)
        {
            still.Add(c);
        }
        else
        {
            moving.Add(c);
        }
    }

    private void Unfile(BoxCollider c)
    {
        if (c.Cells.Filed)
        {
            still.Remove(c);
        }
        else
        {
            moving.Remove(c);
        }
    }

    // A body shown or hidden changes which boxes below it move, and so where they are filed.
    private void Rebind(SceneObject root)
    {
        foreach (var c in root.GetComponentsInChildren<BoxCollider>(includeHidden: true))
        {
            if (!IsRegistered(c))
            {
                continue;
            }

            var body = FindBody(c.SceneObject);
            if (body != c.Body)
            {
                Unfile(c);
                c.Body = body;
                File(c);
            }
        }
    }
}
