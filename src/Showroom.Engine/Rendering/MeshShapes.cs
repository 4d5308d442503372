using System.Numerics;

namespace Showroom.Engine.Rendering;

/// <summary>
/// Shapes the unit primitives do not give directly: flat polygons, a side profile pulled across a
/// width (a car body seen from the side), a profile turned about the vertical axis (a round ramp),
/// curved bands round an axle, flat discs, and boxes or primitives laid from one point to another
/// (pillars, fork legs, handlebars); and a part added on both sides of the centre line.
/// </summary>
public static class MeshShapes
{
    private const float Epsilon = 1e-6f;

    /// <summary>A flat convex polygon, its corners in order, facing <paramref name="normal"/>.</summary>
    public static MeshBuilder Polygon(this MeshBuilder b, ReadOnlySpan<Vector3> corners, Vector3 normal, Color color)
    {
        var first = b.VertexCount;
        foreach (var corner in corners)
        {
            b.AddVertex(corner, normal, color);
        }

        for (var i = 1; i + 1 < corners.Length; i++)
        {
            Triangle(b, first, first + i, first + i + 1, corners[0], corners[i], corners[i + 1], normal);
        }

        return b;
    }

    /// <summary>A convex side profile of (z, y) points pulled across the width with straight sides, centred on x = 0.</summary>
    public static MeshBuilder Prism(this MeshBuilder b, IReadOnlyList<Vector2> profile, float halfWidth, Color color) =>
        b.Prism(profile, _ => -halfWidth, _ => halfWidth, color);

    /// <summary>
    /// A convex side profile of (z, y) points pulled across from x = left(point) to x = right(point).
    /// Each must be a straight function of z and y, so the sides stay flat while they lean in toward
    /// the top or narrow toward the ends, like a car's flanks.
    /// </summary>
    public static MeshBuilder Prism(this MeshBuilder b, IReadOnlyList<Vector2> profile, Func<Vector2, float> left, Func<Vector2, float> right, Color color)
    {
        RequireConvex(profile);
        var rightSide = new Vector3[profile.Count];
        var leftSide = new Vector3[profile.Count];
        for (var i = 0; i < profile.Count; i++)
        {
            var (z, y) = (profile[i].X, profile[i].Y);
            rightSide[i] = new Vector3(right(profile[i]), y, z);
            leftSide[i] = new Vector3(left(profile[i]), y, z);
        }

        b.Polygon(rightSide, Facing(rightSide, Vector3.UnitX), color);
        b.Polygon(leftSide, Facing(leftSide, -Vector3.UnitX), color);

        var middle = profile.Aggregate(Vector2.Zero, (sum, p) => sum + p) / profile.Count;
        for (var i = 0; i < profile.Count; i++)
        {
            var j = (i + 1) % profile.Count;
            var edge = profile[j] - profile[i];
            if (edge.LengthSquared() < Epsilon)
            {
                continue;
            }

            var outward = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(outward, ((profile[i] + profile[j]) / 2f) - middle) < 0f)
            {
                outward = -outward;
            }

            var normal = Vector3.Normalize(new Vector3(0f, outward.Y, outward.X));
            b.Polygon([leftSide[i], rightSide[i], rightSide[j], leftSide[j]], normal, color);
        }

        return b;
    }

    /// <summary>
    /// A profile of (radius, height) points turned about the Y axis, listed from the outside bottom
    /// upward and inward; each band is flat in profile and smooth around.
    /// </summary>
    public static MeshBuilder Lathe(this MeshBuilder b, IReadOnlyList<Vector2> profile, int segments, Color color, Vector3 center = default)
    {
        for (var k = 0; k + 1 < profile.Count; k++)
        {
            var (p0, p1) = (profile[k], profile[k + 1]);
            var slope = Vector2.Normalize(new Vector2(p1.Y - p0.Y, -(p1.X - p0.X)));
            for (var i = 0; i < segments; i++)
            {
                var a0 = i * MathF.Tau / segments;
                var a1 = (i + 1) * MathF.Tau / segments;
                var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
                var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
                var n0 = (d0 * slope.X) + (Vector3.UnitY * slope.Y);
                var n1 = (d1 * slope.X) + (Vector3.UnitY * slope.Y);
                Vector3 At(Vector3 d, Vector2 p) => center + (d * p.X) + (Vector3.UnitY * p.Y);
                var corners = new[] { At(d0, p0), At(d1, p0), At(d1, p1), At(d0, p1) };
                var normals = new[] { n0, n1, n1, n0 };
                var first = b.VertexCount;
                for (var c = 0; c < 4; c++)
                {
                    b.AddVertex(corners[c], normals[c], color);
                }

                var facing = Vector3.Normalize(n0 + n1);
                Triangle(b, first, first + 1, first + 2, corners[0], corners[1], corners[2], facing);
                Triangle(b, first, first + 2, first + 3, corners[0], corners[2], corners[3], facing);
            }
        }

        return b;
    }

    /// <summary>
    /// A curved band round an axle along X, between two radii and two x positions, over the angles
    /// from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 points along +Z, 90 up):
    /// a wheel arch, a fender, a mudguard, in <paramref name="segments"/> straight pieces.
    /// </summary>
    public static MeshBuilder Arc(this MeshBuilder b, Vector3 axle, float inner, float outer, float xFrom, float xTo, float fromDegrees, float toDegrees, Color color, int segments = 10)
    {
        Vector3 Radial(float degrees) => new(0f, MathF.Sin(degrees * MathF.PI / 180f), MathF.Cos(degrees * MathF.PI / 180f));
        Vector3 At(float degrees, float radius, float x) => (axle with { X = x }) + (Radial(degrees) * radius);
        for (var i = 0; i < segments; i++)
        {
            var a0 = fromDegrees + ((toDegrees - fromDegrees) * i / segments);
            var a1 = fromDegrees + ((toDegrees - fromDegrees) * (i + 1) / segments);
            var mid = Radial((a0 + a1) / 2f);
            b.Polygon([At(a0, inner, xTo), At(a0, outer, xTo), At(a1, outer, xTo), At(a1, inner, xTo)], Vector3.UnitX, color);
            b.Polygon([At(a0, inner, xFrom), At(a0, outer, xFrom), At(a1, outer, xFrom), At(a1, inner, xFrom)], -Vector3.UnitX, color);
            b.Polygon([At(a0, outer, xFrom), At(a0, outer, xTo), At(a1, outer, xTo), At(a1, outer, xFrom)], mid, color);
            b.Polygon([At(a0, inner, xFrom), At(a0, inner, xTo), At(a1, inner, xTo), At(a1, inner, xFrom)], -mid, color);
        }

        var sweep = MathF.Sign(toDegrees - fromDegrees);
        foreach (var (degrees, facing) in new[] { (fromDegrees, -sweep), (toDegrees, sweep) })
        {
            var along = Radial(degrees + 90f) * facing;
            b.Polygon([At(degrees, inner, xFrom), At(degrees, outer, xFrom), At(degrees, outer, xTo), At(degrees, inner, xTo)], along, color);
        }

        return b;
    }

    /// <summary>A flat round face of <paramref name="sides"/> corners across the X axis, facing <paramref name="normal"/> (+X or -X): a hub cap.</summary>
    public static MeshBuilder FlatDisc(this MeshBuilder b, Vector3 center, float radius, Vector3 normal, Color color, int sides)
    {
        Span<Vector3> corners = stackalloc Vector3[sides];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = i * MathF.Tau / corners.Length;
            corners[i] = center + new Vector3(0f, MathF.Sin(angle) * radius, MathF.Cos(angle) * radius);
        }

        return b.Polygon(corners, normal, color);
    }

    /// <summary>A box from one point to another, <paramref name="width"/> across (kept level where it can be) and <paramref name="depth"/> thick.</summary>
    public static MeshBuilder Beam(this MeshBuilder b, Vector3 from, Vector3 to, float width, float depth, Color color) =>
        Between(b, Meshes.Box, from, to, width, depth, color);

    /// <summary>A unit primitive stretched from one point to another, <paramref name="width"/> across (kept level where it can be) and <paramref name="depth"/> thick.</summary>
    public static MeshBuilder Between(this MeshBuilder b, Mesh primitive, Vector3 from, Vector3 to, float width, float depth, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length < Epsilon)
        {
            return b;
        }

        var placement = Matrix4x4.CreateScale(width, length, depth)
            * Matrix4x4.CreateFromQuaternion(TurnUpTo(along / length))
            * Matrix4x4.CreateTranslation((from + to) / 2f);
        return b.Append(primitive, placement, color);
    }

    /// <summary>The same part on both sides of the centre line x = 0: at +x, then at -x.</summary>
    public static void BothSides(float x, Action<float> add)
    {
        add(x);
        add(-x);
    }

    // The normal of a flat polygon (Newell's sum), turned to the side it should face.
    private static Vector3 Facing(ReadOnlySpan<Vector3> corners, Vector3 side)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var c = corners[(i + 1) % corners.Length];
            n += new Vector3((a.Y - c.Y) * (a.Z + c.Z), (a.Z - c.Z) * (a.X + c.X), (a.X - c.X) * (a.Y + c.Y));
        }

        n = n.LengthSquared() > Epsilon * Epsilon ? Vector3.Normalize(n) : side;
        return Vector3.Dot(n, side) < 0f ? -n : n;
    }

    // The shortest turn that takes +Y onto the direction; about X when the direction lies in the Y-Z plane, so widths stay level.
    private static Quaternion TurnUpTo(Vector3 direction)
    {
        var cos = Vector3.Dot(Vector3.UnitY, direction);
        if (cos > 1f - Epsilon)
        {
            return Quaternion.Identity;
        }

        if (cos < -1f + Epsilon)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(cos));
    }

    // Clockwise seen from the front, as the renderer culls: in this left-handed world the corner cross product points at the viewer.
    private static void Triangle(MeshBuilder b, int ia, int ib, int ic, Vector3 a, Vector3 pb, Vector3 c, Vector3 normal)
    {
        var facing = Vector3.Cross(pb - a, c - a);
        if (facing.LengthSquared() < Epsilon * Epsilon)
        {
            return;
        }

        if (Vector3.Dot(facing, normal) < 0f)
        {
            b.AddTriangle(ia, ic, ib);
        }
        else
        {
            b.AddTriangle(ia, ib, ic);
        }
    }

    private static void RequireConvex(IReadOnlyList<Vector2> profile)
    {
        if (profile.Count < 3)
        {
            throw new ArgumentException("A profile needs at least three points.", nameof(profile));
        }

        var sign = 0f;
        for (var i = 0; i < profile.Count; i++)
        {
            var e1 = profile[(i + 1) % profile.Count] - profile[i];
            var e2 = profile[(i + 2) % profile.Count] - profile[(i + 1) % profile.Count];
            var turn = (e1.X * e2.Y) - (e1.Y * e2.X);
            if (MathF.Abs(turn) < Epsilon)
            {
                continue;
            }

            if (sign != 0f && MathF.Sign(turn) != MathF.Sign(sign))
            {
                throw new ArgumentException($"The profile bends the other way at point {(i + 1) % profile.Count}; it must be convex.", nameof(profile));
            }

            sign = turn;
        }
    }
}
