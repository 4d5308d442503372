using System.Numerics;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The triangles of a merged part that face the eye, in their order, each member's still one run. The
/// GPU would cull the others anyway, but a software rasteriser first shades their corners and sets
/// them up one by one; a merged part stands still in the world, so the test is one plane per triangle
/// and is worked out again only when the eye moves. A triangle within a millimetre of being seen edge
/// on is kept, for the GPU to decide as before.
/// </summary>
internal sealed class FrontFaces
{
    private const float EdgeOn = 1e-3f;

    private readonly ushort[] indices;
    private readonly Vector4[] planes;
    private readonly ushort[] kept;
    private readonly (int Start, int Count)[] runs;
    private readonly (int Start, int Count)[] keptRuns;
    private Vector3 eye;
    private bool worked;

    /// <summary>
    /// The faces of the triangles <paramref name="indices"/> makes of <paramref name="positions"/>,
    /// winding clockwise seen from their front, with the members' <paramref name="runs"/> of the index list.
    /// </summary>
    public FrontFaces(Vector3[] positions, ushort[] indices, (int Start, int Count)[] runs)
    {
        this.indices = indices;
        this.runs = runs;
        kept = new ushort[indices.Length];
        keptRuns = new (int, int)[runs.Length];
        planes = new Vector4[indices.Length / 3];
        for (var t = 0; t < planes.Length; t++)
        {
            var a = positions[indices[t * 3]];
            var normal = Vector3.Cross(positions[indices[(t * 3) + 1]] - a, positions[indices[(t * 3) + 2]] - a);
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.Zero;
            planes[t] = new Vector4(normal, -Vector3.Dot(normal, a));
        }
    }

    /// <summary>How many of the indices face the eye of the last <see cref="Update"/>.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<ushort> Kept => kept.AsSpan(0, Count);

    /// <summary>Member <paramref name="i"/>'s run among the kept indices.</summary>
    public (int Start, int Count) Run(int i) => keptRuns[i];

    /// <summary>Keeps the triangles that face <paramref name="from"/>; false when that is what is kept already.</summary>
    public bool Update(Vector3 from)
    {
        if (worked && from == eye)
        {
            return false;
        }

        worked = true;
        eye = from;
        var point = new Vector4(from, 1f);
        var count = 0;
        for (var r = 0; r < runs.Length; r++)
        {
            var start = count;
            var (first, length) = runs[r];
            for (var i = first; i < first + length; i += 3)
            {
                if (Vector4.Dot(planes[i / 3], point) >= -EdgeOn)
                {
                    kept[count] = indices[i];
                    kept[count + 1] = indices[i + 1];
                    kept[count + 2] = indices[i + 2];
                    count += 3;
                }
            }

            keptRuns[r] = (start, count - start);
        }

        Count = count;
        return true;
    }
}
