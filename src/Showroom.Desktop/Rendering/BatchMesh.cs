using System.Numerics;
using Raylib_cs;
using EngineMaterial = Showroom.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The pieces of several models that stand still, merged into one mesh per look in world space, so
/// they cost one draw call a look instead of one a piece. Each piece's material colour is carried into
/// its corners' colours (the shader multiplies the two), so pieces that differ only in colour share a
/// call. Pieces go nearest model first for the solid looks and farthest first for the see-through ones,
/// as the camera stood when the batch was built, the order the single draws would have had.
/// </summary>
internal sealed class BatchMesh : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly (BatchMember Member, int Version)[] sources;
    private readonly List<Part> parts;
    private bool uploaded;

    private BatchMesh((BatchMember, int)[] sources, List<Part> parts, Vector3 center, float radius)
    {
        this.sources = sources;
        this.parts = parts;
        Center = center;
        Radius = radius;
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    /// <summary>False when a look would have more corners than one indexed draw takes: then the members draw on their own.</summary>
    public bool Fits => parts.Count > 0;

    public IReadOnlyList<Part> Parts => parts;

    public int VertexCount => parts.Sum(p => p.Positions.Length);

    /// <summary>Merges the current pieces of <paramref name="members"/>, ordered by distance from <paramref name="eye"/>.</summary>
    public static BatchMesh Build(IReadOnlyList<BatchMember> members, Vector3 eye)
    {
        var sources = members.Select(m => (m, m.Version)).ToArray();
        var low = members[0].Center - new Vector3(members[0].Radius);
        var high = members[0].Center + new Vector3(members[0].Radius);
        foreach (var m in members)
        {
            low = Vector3.Min(low, m.Center - new Vector3(m.Radius));
            high = Vector3.Max(high, m.Center + new Vector3(m.Radius));
        }

        var center = (low + high) / 2f;
        var radius = members.Max(m => Vector3.Distance(center, m.Center) + m.Radius);

        var nearFirst = members.OrderBy(m => Vector3.DistanceSquared(m.Center, eye)).ToList();
        var builders = new Dictionary<PieceLook, PartBuilder>();
        var order = new List<PieceLook>();
        foreach (var seeThrough in new[] { false, true })
        {
            var pass = seeThrough ? Enumerable.Reverse(nearFirst) : nearFirst;
            foreach (var member in pass)
            {
                foreach (var piece in member.Pieces.Where(p => p.Look.SeeThrough == seeThrough))
                {
                    var look = piece.Look.Uncoloured;
                    if (!builders.TryGetValue(look, out var builder))
                    {
                        builder = new PartBuilder();
                        builders[look] = builder;
                        order.Add(look);
                    }

                    builder.Append(member, piece);
                    if (builder.Count > MaxVertices)
                    {
                        return new BatchMesh(sources, [], center, radius);
                    }
                }
            }
        }

        return new BatchMesh(sources, [.. order.Select(l => builders[l].ToPart(l.ToMaterial()))], center, radius);
    }

    /// <summary>Whether this was built from exactly <paramref name="members"/> in their present state.</summary>
    public bool Matches(IReadOnlyList<BatchMember> members)
    {
        if (members.Count != sources.Length)
        {
            return false;
        }

        for (var i = 0; i < sources.Length; i++)
        {
            if (!ReferenceEquals(members[i], sources[i].Member) || members[i].Version != sources[i].Version)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Sends the merged meshes to the GPU the first time the batch is drawn.</summary>
    public void Upload()
    {
        if (uploaded)
        {
            return;
        }

        uploaded = true;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i] = parts[i].Uploaded();
        }
    }

    public void Dispose()
    {
        if (!uploaded)
        {
            return;
        }

        foreach (var part in parts)
        {
            Raylib.UnloadMesh(part.Mesh);
        }

        parts.Clear();
        uploaded = false;
    }

    /// <summary>
    /// One look's merged corners (world space, colours multiplied in) and triangles, and once uploaded
    /// its GPU mesh; each member's triangles are one run of the index list, so members out of view are
    /// left out of the draw.
    /// </summary>
    public sealed record Part(EngineMaterial Material, Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, Raylib_cs.Color[] Colors, ushort[] Indices, MemberRun[] Runs, GpuMesh Mesh)
    {
        public int TriangleCount => Indices.Length / 3;

        /// <summary>The triangles that face the eye, each member's a run of <see cref="FrontFaces.Kept"/>.</summary>
        public FrontFaces Faces { get; } = new(Positions, Indices, [.. Runs.Select(r => (r.Start, r.Count))]);

        /// <summary>
        /// Keeps the triangles that face <paramref name="eye"/> in the GPU's index list, sending it again
        /// only when the eye has moved.
        /// </summary>
        public unsafe void Face(Vector3 eye)
        {
            if (!Faces.Update(eye))
            {
                return;
            }

            fixed (ushort* kept = Faces.Kept)
            {
                Rlgl.UpdateVertexBufferElements(Mesh.VboId[GpuMesh.VboIdIndexIndices], kept, Faces.Count * sizeof(ushort), 0);
            }
        }

        public Part Uploaded() => this with { Mesh = MeshCache.Send(new PreparedMesh.Vertices(Positions, Normals, Uvs, Colors, Indices, TriangleCount)) };
    }

    /// <summary>The indices a member's pieces take in a part: <paramref name="Count"/> from <paramref name="Start"/>.</summary>
    public readonly record struct MemberRun(BatchMember Member, int Start, int Count);

    /// <summary>Gathers the corners and triangles of one look.</summary>
    private sealed class PartBuilder
    {
        private readonly List<MemberRun> runs = [];
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<Raylib_cs.Color> colors = [];
        private readonly List<int> indices = [];

        public int Count => positions.Count;

        public unsafe void Append(BatchMember member, BatchPiece piece)
        {
            var localToWorld = member.LocalToWorld;
            var mesh = piece.Shown;
            var start = indices.Count;
            var sourcePositions = mesh.VerticesAs<Vector3>();
            var sourceNormals = mesh.NormalsAs<Vector3>();
            var sourceUvs = mesh.TexCoordsAs<Vector2>();
            var sourceColors = mesh.ColorsAs<Raylib_cs.Color>();
            var sourceIndices = mesh.Indices != null ? mesh.IndicesAs<ushort>() : default;
            var normalMatrix = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;

            // A model mirrored by its own scale has its triangles turned over; merged into the world they are turned back.
            var mirrored = localToWorld.GetDeterminant() < 0f;
            var tint = Vector4.Clamp(new Vector4(piece.Look.Color.R, piece.Look.Color.G, piece.Look.Color.B, piece.Look.Color.A), Vector4.Zero, Vector4.One);
            var remap = new Dictionary<int, int>();
            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                for (var k = 0; k < 3; k++)
                {
                    var corner = (t * 3) + (mirrored ? (3 - k) % 3 : k);
                    var v = sourceIndices.IsEmpty ? corner : sourceIndices[corner];
                    if (!remap.TryGetValue(v, out var index))
                    {
                        index = positions.Count;
                        remap[v] = index;
                        positions.Add(Vector3.Transform(sourcePositions[v], localToWorld));
                        normals.Add(Vector3.Normalize(Vector3.TransformNormal(sourceNormals[v], normalMatrix)));
                        uvs.Add(sourceUvs[v]);
                        colors.Add(Tinted(sourceColors[v], tint));
                    }

                    indices.Add(index);
                }
            }

            // A member's pieces of one look follow each other, so they make one run.
            if (runs.Count > 0 && ReferenceEquals(runs[^1].Member, member))
            {
                runs[^1] = runs[^1] with { Count = indices.Count - runs[^1].Start };
            }
            else
            {
                runs.Add(new MemberRun(member, start, indices.Count - start));
            }
        }

        public Part ToPart(EngineMaterial material) =>
            new(material, [.. positions], [.. normals], [.. uvs], [.. colors], [.. indices.Select(i => (ushort)i)], [.. runs], default);

        private static Raylib_cs.Color Tinted(Raylib_cs.Color c, Vector4 tint) => new(
            (byte)MathF.Round(c.R * tint.X),
            (byte)MathF.Round(c.G * tint.Y),
            (byte)MathF.Round(c.B * tint.Z),
            (byte)MathF.Round(c.A * tint.W));
    }
}
