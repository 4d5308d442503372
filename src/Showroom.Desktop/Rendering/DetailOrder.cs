using System.Numerics;
using EngineMesh = Showroom.Engine.Rendering.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// A sub-mesh's triangles grouped into the pieces a model is built of (triangles that share a corner,
/// by position, belong to one piece) and ordered from the largest piece to the smallest, so the first
/// N triangles are the model without its N-smallest details. Far away, where bolts, spokes and tread
/// blocks cover less than a pixel, only a prefix is drawn.
/// </summary>
internal sealed class DetailOrder
{
    // Corners this close count as one, so the faces of a box (each with its own vertices) join up.
    private const float Weld = 1e-4f;

    private DetailOrder(int[] indices, float[] radii)
    {
        Indices = indices;
        Radii = radii;
    }

    /// <summary>The sub-mesh's vertex indices, largest piece first.</summary>
    public int[] Indices { get; }

    /// <summary>For each triangle in <see cref="Indices"/>, the radius of its piece; never increasing.</summary>
    public float[] Radii { get; }

    public static DetailOrder Of(EngineMesh mesh, int indexStart, int indexCount)
    {
        var triangles = indexCount / 3;
        var pieces = new Pieces(indexCount);
        var corners = new Dictionary<(int, int, int), int>();
        for (var i = 0; i < indexCount; i++)
        {
            var p = mesh.Vertices[mesh.Indices[indexStart + i]];
            var key = ((int)MathF.Round(p.X / Weld), (int)MathF.Round(p.Y / Weld), (int)MathF.Round(p.Z / Weld));
            if (corners.TryGetValue(key, out var first))
            {
                pieces.Join(i, first);
            }
            else
            {
                corners[key] = i;
            }

            if (i % 3 != 0)
            {
                pieces.Join(i, i - 1);
            }
        }

        var low = new Dictionary<int, Vector3>();
        var high = new Dictionary<int, Vector3>();
        for (var i = 0; i < indexCount; i++)
        {
            var root = pieces.Root(i);
            var p = mesh.Vertices[mesh.Indices[indexStart + i]];
            low[root] = low.TryGetValue(root, out var l) ? Vector3.Min(l, p) : p;
            high[root] = high.TryGetValue(root, out var h) ? Vector3.Max(h, p) : p;
        }

        var radiusOf = new float[triangles];
        for (var t = 0; t < triangles; t++)
        {
            var root = pieces.Root(t * 3);
            radiusOf[t] = Vector3.Distance(low[root], high[root]) / 2f;
        }

        var order = Enumerable.Range(0, triangles).OrderByDescending(t => radiusOf[t]).ToArray();
        var indices = new int[triangles * 3];
        var radii = new float[triangles];
        for (var k = 0; k < triangles; k++)
        {
            var t = order[k];
            radii[k] = radiusOf[t];
            for (var c = 0; c < 3; c++)
            {
                indices[(k * 3) + c] = mesh.Indices[indexStart + (t * 3) + c];
            }
        }

        return new DetailOrder(indices, radii);
    }

    /// <summary>How many triangles from the front belong to pieces at least <paramref name="radius"/> across.</summary>
    public static int TrianglesAtLeast(float[] radii, float radius)
    {
        // Radii never increase, so the answer is the first place where they fall below the radius.
        int lo = 0, hi = radii.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (radii[mid] >= radius)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    /// <summary>Disjoint sets over index slots, merged when they share a triangle or a corner.</summary>
    private sealed class Pieces(int count)
    {
        private readonly int[] parent = Enumerable.Range(0, count).ToArray();

        public int Root(int i)
        {
            while (parent[i] != i)
            {
                parent[i] = parent[parent[i]];
                i = parent[i];
            }

            return i;
        }

        public void Join(int a, int b)
        {
            var ra = Root(a);
            var rb = Root(b);
            if (ra != rb)
            {
                parent[ra] = rb;
            }
        }
    }
}
