using System.Numerics;

namespace Showroom.Engine.Rendering;

/// <summary>
/// Builds the primitive shapes, each one unit across and centred on the origin: a box, a cylinder
/// and a cone standing on Y, a sphere, a capsule two units tall, a floor plane facing up and a
/// quad facing a viewer who looks along +Z. <see cref="Meshes"/> keeps one shared copy of each.
/// </summary>
public static class MeshFactory
{
    public static Mesh Box()
    {
        var b = new Raw();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            b.Quad(
                (n - u - v) * 0.5f,
                (n + u - v) * 0.5f,
                (n + u + v) * 0.5f,
                (n - u + v) * 0.5f,
                n);
        }

        return b.Build("Box");
    }

    public static Mesh Plane()
    {
        var b = new Raw();
        b.Quad(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY);
        return b.Build("Plane");
    }

    public static Mesh Quad()
    {
        var b = new Raw();
        b.Quad(new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), -Vector3.UnitZ);
        return b.Build("Quad");
    }

    public static Mesh Cylinder(int segments = 20)
    {
        var b = new Raw();
        Ring(b, segments, 0.5f, -0.5f, 0.5f, 0.5f);
        Cap(b, segments, 0.5f, 0.5f, Vector3.UnitY);
        Cap(b, segments, 0.5f, -0.5f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    public static Mesh Cone(int segments = 20)
    {
        var b = new Raw();
        Ring(b, segments, 0.5f, -0.5f, 0f, 0.5f);
        Cap(b, segments, 0.5f, -0.5f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    public static Mesh Sphere(int segments = 20, int rings = 12)
    {
        var b = new Raw();
        Dome(b, segments, rings, 0.5f, 0f, 0f, MathF.PI);
        return b.Build("Sphere");
    }

    /// <summary>Radius 0.5, two units from end to end, like a person's body.</summary>
    public static Mesh Capsule(int segments = 20, int rings = 6)
    {
        var b = new Raw();
        Dome(b, segments, rings, 0.5f, 0.5f, 0f, MathF.PI / 2f);
        Ring(b, segments, 0.5f, -0.5f, 0.5f, 0.5f);
        Dome(b, segments, rings, 0.5f, -0.5f, MathF.PI / 2f, MathF.PI);
        return b.Build("Capsule");
    }

    // A band of the surface of revolution between two heights and radii, normals slanted with the side.
    private static void Ring(Raw b, int segments, float bottomRadius, float bottomY, float topRadius, float topY)
    {
        var slope = (bottomRadius - topRadius) / (topY - bottomY);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0f, slope, 0f));
            var n1 = Vector3.Normalize(d1 + new Vector3(0f, slope, 0f));
            var u0 = i / (float)segments;
            var u1 = (i + 1) / (float)segments;
            b.Quad(
                (d0 * bottomRadius) + new Vector3(0f, bottomY, 0f),
                (d1 * bottomRadius) + new Vector3(0f, bottomY, 0f),
                (d1 * topRadius) + new Vector3(0f, topY, 0f),
                (d0 * topRadius) + new Vector3(0f, topY, 0f),
                n0,
                n1,
                new Vector2(u0, 1f),
                new Vector2(u1, 0f));
        }
    }

    private static void Cap(Raw b, int segments, float radius, float y, Vector3 normal)
    {
        var center = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var p0 = new Vector3(MathF.Sin(a0) * radius, y, MathF.Cos(a0) * radius);
            var p1 = new Vector3(MathF.Sin(a1) * radius, y, MathF.Cos(a1) * radius);
            var i0 = b.Vertex(p0, normal, new Vector2(0.5f + p0.X, 0.5f + p0.Z));
            var i1 = b.Vertex(p1, normal, new Vector2(0.5f + p1.X, 0.5f + p1.Z));
            b.Triangle(center, i0, i1);
        }
    }

    // Part of a sphere between two polar angles, its centre lifted by centerY.
    private static void Dome(Raw b, int segments, int rings, float radius, float centerY, float fromPolar, float toPolar)
    {
        for (var r = 0; r < rings; r++)
        {
            var p0 = fromPolar + ((toPolar - fromPolar) * r / rings);
            var p1 = fromPolar + ((toPolar - fromPolar) * (r + 1) / rings);
            for (var i = 0; i < segments; i++)
            {
                var a0 = i * MathF.Tau / segments;
                var a1 = (i + 1) * MathF.Tau / segments;
                var n00 = Polar(p0, a0);
                var n01 = Polar(p0, a1);
                var n11 = Polar(p1, a1);
                var n10 = Polar(p1, a0);
                var lift = new Vector3(0f, centerY, 0f);
                var i00 = b.Vertex((n00 * radius) + lift, n00, new Vector2(i / (float)segments, p0 / MathF.PI));
                var i01 = b.Vertex((n01 * radius) + lift, n01, new Vector2((i + 1) / (float)segments, p0 / MathF.PI));
                var i11 = b.Vertex((n11 * radius) + lift, n11, new Vector2((i + 1) / (float)segments, p1 / MathF.PI));
                var i10 = b.Vertex((n10 * radius) + lift, n10, new Vector2(i / (float)segments, p1 / MathF.PI));
                b.Triangle(i00, i01, i11);
                b.Triangle(i00, i11, i10);
            }
        }
    }

    private static Vector3 Polar(float polar, float azimuth) =>
        new(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));

    /// <summary>Gathers triangles and winds each one clockwise seen from the side its normals face.</summary>
    private sealed class Raw
    {
        private readonly List<Vector3> vertices = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> indices = [];

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            vertices.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
            return vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            var facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            var normal = normals[a] + normals[b] + normals[c];

            // In a left-handed world, clockwise seen from the front means the corner cross product points at the viewer.
            if (Vector3.Dot(facing, normal) < 0f)
            {
                (b, c) = (c, b);
            }

            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal) =>
            Quad(p0, p1, p2, p3, normal, normal, new Vector2(0f, 1f), new Vector2(1f, 0f));

        // Corners go round the quad; the first two normals belong to corners 0/3 and 1/2.
        public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n03, Vector3 n12, Vector2 uv0, Vector2 uv2)
        {
            var i0 = Vertex(p0, n03, uv0);
            var i1 = Vertex(p1, n12, new Vector2(uv2.X, uv0.Y));
            var i2 = Vertex(p2, n12, uv2);
            var i3 = Vertex(p3, n03, new Vector2(uv0.X, uv2.Y));
            Triangle(i0, i1, i2);
            Triangle(i0, i2, i3);
        }

        public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. indices], uvs: [.. uvs]);
    }
}
