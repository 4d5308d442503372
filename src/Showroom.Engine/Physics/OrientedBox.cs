using System.Numerics;

namespace Showroom.Engine.Physics;

/// <summary>
/// A box in world space that may be turned about the vertical axis. Everything in the showroom
/// stands upright on the floor, so yaw is the only turn a collider needs; pitch and roll of the
/// owning object are ignored.
/// </summary>
public readonly struct OrientedBox
{
    private const float DegToRad = MathF.PI / 180f;

    // The box's local +X axis in world space is (cos, 0, -sin) and its local +Z axis (sin, 0, cos): positive yaw turns right.
    private readonly float cos;
    private readonly float sin;

    public OrientedBox(Vector3 center, Vector3 halfExtents, float yawDegrees = 0f)
    {
        Center = center;
        HalfExtents = Vector3.Abs(halfExtents);
        YawDegrees = yawDegrees;
        cos = MathF.Cos(yawDegrees * DegToRad);
        sin = MathF.Sin(yawDegrees * DegToRad);
    }

    public Vector3 Center { get; }

    public Vector3 HalfExtents { get; }

    public float YawDegrees { get; }

    public float Bottom => Center.Y - HalfExtents.Y;

    public float Top => Center.Y + HalfExtents.Y;

    /// <summary>The half size of the upright box, aligned with the world axes, that holds this one.</summary>
    public Vector2 BoundsHalfXZ => new(
        (HalfExtents.X * MathF.Abs(cos)) + (HalfExtents.Z * MathF.Abs(sin)),
        (HalfExtents.X * MathF.Abs(sin)) + (HalfExtents.Z * MathF.Abs(cos)));

    public OrientedBox Moved(Vector3 offset) => new(Center + offset, HalfExtents, YawDegrees);

    /// <summary>A world point in the box's own frame, centred on the box.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3((d.X * cos) - (d.Z * sin), d.Y, (d.X * sin) + (d.Z * cos));
    }

    /// <summary>A direction in the box's own frame turned back into the world.</summary>
    public Vector3 ToWorldDirection(Vector3 local) =>
        new((local.X * cos) + (local.Z * sin), local.Y, (-local.X * sin) + (local.Z * cos));

    public bool Contains(Vector3 point)
    {
        var p = ToLocal(point);
        return MathF.Abs(p.X) <= HalfExtents.X && MathF.Abs(p.Y) <= HalfExtents.Y && MathF.Abs(p.Z) <= HalfExtents.Z;
    }

    /// <summary>True when the boxes share volume; boxes that only touch do not overlap.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        if (MathF.Abs(other.Center.Y - Center.Y) >= HalfExtents.Y + other.HalfExtents.Y)
        {
            return false;
        }

        // Separating axes of two rectangles in the floor plane: the two edge directions of each.
        var dx = other.Center.X - Center.X;
        var dz = other.Center.Z - Center.Z;
        return !Separated(cos, -sin, dx, dz, in this, in other)
            && !Separated(sin, cos, dx, dz, in this, in other)
            && !Separated(other.cos, -other.sin, dx, dz, in this, in other)
            && !Separated(other.sin, other.cos, dx, dz, in this, in other);
    }

    /// <summary>Where a ray first meets the box, as a distance along the unit <paramref name="direction"/>, with the face's outward normal.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var o = ToLocal(origin);
        var d = new Vector3((direction.X * cos) - (direction.Z * sin), direction.Y, (direction.X * sin) + (direction.Z * cos));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var h = HalfExtents[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > h)
                {
                    distance = 0f;
                    normal = Vector3.Zero;
                    return false;
                }

                continue;
            }

            var t1 = (-h - oa) / da;
            var t2 = (h - oa) / da;
            var sign = -MathF.Sign(da);
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
        }

        distance = MathF.Max(enter, 0f);
        if (enter > exit || exit < 0f || enterAxis < 0)
        {
            normal = Vector3.Zero;
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = enterSign;
        normal = ToWorldDirection(localNormal);
        return true;
    }

    /// <summary>
    /// The shortest push in the floor plane that takes an upright circle of <paramref name="radius"/>
    /// at <paramref name="point"/> out of the box's footprint; zero when it is already clear.
    /// </summary>
    public Vector3 PushOutCircle(Vector3 point, float radius)
    {
        var p = ToLocal(point);
        var hx = HalfExtents.X;
        var hz = HalfExtents.Z;
        var qx = Math.Clamp(p.X, -hx, hx);
        var qz = Math.Clamp(p.Z, -hz, hz);
        Vector3 local;
        if (qx == p.X && qz == p.Z)
        {
            // The centre is inside the footprint: leave through the nearest side.
            var outX = hx - MathF.Abs(p.X) + radius;
            var outZ = hz - MathF.Abs(p.Z) + radius;
            local = outX < outZ
                ? new Vector3(p.X >= 0f ? outX : -outX, 0f, 0f)
                : new Vector3(0f, 0f, p.Z >= 0f ? outZ : -outZ);
        }
        else
        {
            var dx = p.X - qx;
            var dz = p.Z - qz;
            var distSq = (dx * dx) + (dz * dz);
            if (distSq >= radius * radius)
            {
                return Vector3.Zero;
            }

            var dist = MathF.Sqrt(distSq);
            var scale = (radius - dist) / dist;
            local = new Vector3(dx * scale, 0f, dz * scale);
        }

        return ToWorldDirection(local);
    }

    private static bool Separated(float ax, float az, float dx, float dz, in OrientedBox a, in OrientedBox b)
    {
        var distance = MathF.Abs((ax * dx) + (az * dz));
        return distance >= a.ProjectedRadius(ax, az) + b.ProjectedRadius(ax, az);
    }

    private float ProjectedRadius(float ax, float az) =>
        (HalfExtents.X * MathF.Abs((ax * cos) - (az * sin))) + (HalfExtents.Z * MathF.Abs((ax * sin) + (az * cos)));
}
