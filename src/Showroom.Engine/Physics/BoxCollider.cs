using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Physics;

/// <summary>
/// A box in the object's own space that the physics world knows while the component is shown.
/// A trigger is a zone: it reports enter, stay and leave to the components of both parties. A
/// solid box stops walking bodies, and, marked as an obstacle, keeps navigation agents away.
/// Switching the component off (<see cref="Component.Enabled"/>) takes the box out of the world.
/// </summary>
public sealed class BoxCollider : Component
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private bool isObstacle;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeVersion++; }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeVersion++; }
    }

    public bool IsTrigger { get; set; }

    /// <summary>The navigation grid keeps agents clear of this box.</summary>
    public bool IsObstacle
    {
        get => isObstacle;
        set { isObstacle = value; ShapeVersion++; }
    }

    public string Tag => SceneObject.Tag;

    /// <summary>The kinematic body this box moves with: one on its own object or the nearest above it; null for a box that stands still.</summary>
    public PhysicsBody? Body { get; internal set; }

    /// <summary>The box in world space as the object stands now.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var t = Transform;
            var scale = Vector3.Abs(t.LossyScale);
            return new OrientedBox(t.TransformPoint(center), size * scale / 2f, YawOf(t.Rotation));
        }
    }

    internal long ShapeVersion { get; private set; }

    // Bookkeeping of the physics world; reset each time the box is registered, so a clone starts clean.
    internal int Id { get; set; }

    internal int Slot { get; set; } = -1;

    internal long SyncedVersion { get; set; }

    internal OrientedBox Box { get; set; }

    internal bool CountedAsObstacle { get; set; }

    internal int QueryStamp { get; set; }

    internal GridSpan Cells { get; set; }

    /// <summary>A box that walking bodies cannot enter: not a zone, and not carried by a body (bodies pass through each other).</summary>
    internal bool IsSolid => !IsTrigger && Body is null;

    private static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if ((forward.X * forward.X) + (forward.Z * forward.Z) > 1e-6f)
        {
            return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        }

        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(-right.Z, right.X) * 180f / MathF.PI;
    }
}
