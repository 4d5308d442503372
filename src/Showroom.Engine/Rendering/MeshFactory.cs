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

    public static Mesh Cylinder(int segments = 12)
    {
        var b = new Raw();
        Ring(b, segments, 0.5f, -0.5f, 0.5f, 0.5f);
        Cap(b, segments, 0.5f, 0.5f, Vector3.UnitY);
        Cap(b, segments, 0.5f, -0.5f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    public static Mesh Cone(int segments = 12)
    {
        var b = new Raw();
        Ring(b, segments, 0.5f, -0.5f, 0f, 0.5f);
        Cap(b, segments, 0.5f, -0.5f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    public static Mesh Sphere(int segments = 12, int rings = 8)
    {
        var b = new Raw();
        Dome(b, segments, rings, 0.5f, 0f, 0f, MathF.PI);
        return b.Build("Sphere");
    }

    /// <summary>Radius 0.5, two units from end to end, like a person's body.</summary>
    public static Mesh Capsule(int segments = 12, int rings = 3)
    {
        var b = new Raw();
        Dome(b, segments, rings, 0.5f, 0.5f, 0f, MathF.PI / 2f);
        Ring(b, segments, 0.5f, -0.5f, 0.5f, 0.5f);
        Dome(b, segments, rings, 0.5f, -0.5f, MathF.PI / 2f, MathF.PI);
        return b.Build("Capsule");
    }

    // A band of the surface of revolution between two heights and radii, normals slanted with the side;
    // neighbouring quads share their edge vertices, so the band is smooth and cheap to transform.
    private static void Ring(Raw b, int segments, float bottomRadius, float bottomY, float topRadius, float topY)
    {
        var slope = (bottomRadius - topRadius) / (topY - bottomY);
        var first = -1;
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var n = Vector3.Normalize(d + new Vector3(0f, slope, 0f));
            var u = i / (float)segments;
            var bottom = b.Vertex((d * bottomRadius) + new Vector3(0f, bottomY, 0f), n, new Vector2(u, 1f));
            b.Vertex((d * topRadius) + new Vector3(0f, topY, 0f), n, new Vector2(u, 0f));
            if (first < 0)
            {
                first = bottom;
            }
        }

        for (var i = 0; i < segments; i++)
        {
            var b0 = first + (2 * i);
            var b1 = b0 + 2;
            b.Triangle(b0, b1, b1 + 1);
            b.Triangle(b0, b1 + 1, b0 + 1);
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

    // Part of a sphere between two polar angles, its centre lifted by centerY, as a grid of shared vertices.
    private static void Dome(Raw b, int segments, int rings, float radius, float centerY, float fromPolar, float toPolar)
    {
        var lift = new Vector3(0f, centerY, 0f);
        var first = -1;
        for (var r = 0; r <= rings; r++)
        {
            var polar = fromPolar + ((toPolar - fromPolar) * r / rings);
            for (var i = 0; i <= segments; i++)
            {
                var n = Polar(polar, i * MathF.Tau / segments);
                var index = b.Vertex((n * radius) + lift, n, new Vector2(i / (float)segments, polar / MathF.PI));
                if (first < 0)
                {
                    first = index;
                }
            }
        }

        var stride = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var i = 0; i < segments; i++)
            {
                var i00 = first + (r * stride) + i;
                var i01 = i00 + 1;
                var i10 = i00 + stride;
                var i11 = i10 + 1;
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

        // Corners go round the quad, texture coordinates (0,1), (1,1), (1,0), (0,0).
        public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
        {
            var i0 = Vertex(p0, normal, new Vector2(0f, 1f));
            var i1 = Vertex(p1, normal, new Vector2(1f, 1f));
            var i2 = Vertex(p2, normal, new Vector2(1f, 0f));
            var i3 = Vertex(p3, normal, new Vector2(0f, 0f));
            Triangle(i0, i1, i2);
            Triangle(i0, i2, i3);
        }

        public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. indices], uvs: [.. uvs]);
    }
}
