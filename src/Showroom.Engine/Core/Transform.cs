using System.Numerics;

namespace Showroom.Engine.Core;

/// <summary>
/// The placement of a scene object relative to its parent. The world is left-handed with +X right,
/// +Y up and +Z forward; Euler angles are degrees, applied roll (Z), then pitch (X), then yaw (Y),
/// so a positive yaw turns right and a positive pitch tilts the nose down. The world placement is
/// worked out when first asked for and kept until this object's or a parent's local placement, or its
/// parent, changes: a frame reads it for every drawn model and label, most of which stand still.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject owner;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Kept kept;
    private Matrix4x4 localToWorld;
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 lossyScale;

    [Flags]
    private enum Kept
    {
        None = 0,
        LocalToWorld = 1,
        Position = 2,
        Rotation = 4,
        LossyScale = 8,
    }

    internal Transform(SceneObject owner) => this.owner = owner;

    /// <summary>Raised whenever the local placement changes; the physics world uses it to keep its broad phase current.</summary>
    internal long Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Changed(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>The object-to-world matrix, row-vector convention as System.Numerics uses it.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!kept.HasFlag(Kept.LocalToWorld))
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = owner.Parent is { } parent ? local * parent.Transform.LocalToWorld : local;
                kept |= Kept.LocalToWorld;
            }

            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (!kept.HasFlag(Kept.Position))
            {
                position = owner.Parent is { } parent ? parent.Transform.TransformPoint(localPosition) : localPosition;
                kept |= Kept.Position;
            }

            return position;
        }

        set => LocalPosition = owner.Parent is { } parent ? parent.Transform.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (!kept.HasFlag(Kept.Rotation))
            {
                rotation = owner.Parent is { } parent ? Quaternion.Normalize(parent.Transform.Rotation * localRotation) : localRotation;
                kept |= Kept.Rotation;
            }

            return rotation;
        }

        set => LocalRotation = owner.Parent is { } parent ? Quaternion.Inverse(parent.Transform.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The scale of the object in the world, ignoring any shear that rotated parents could add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (!kept.HasFlag(Kept.LossyScale))
            {
                lossyScale = owner.Parent is { } parent ? parent.Transform.LossyScale * localScale : localScale;
                kept |= Kept.LossyScale;
            }

            return lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the object by Euler degrees about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerMath.FromEuler(eulerDegrees);

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>, keeping it upright.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-10f)
        {
            return;
        }

        Rotation = EulerMath.LookRotation(Vector3.Normalize(direction));
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Changed();
    }

    /// <summary>Forgets the world placement of this object and everything below it, after a move to another parent.</summary>
    internal void ParentChanged() => Forget();

    private void Changed()
    {
        Version++;
        Forget();
    }

    // What is kept below an object is only ever kept while the object's own is, so a branch already
    // forgotten needs no walk.
    private void Forget()
    {
        if (kept == Kept.None)
        {
            return;
        }

        kept = Kept.None;
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.Forget();
        }
    }
}
