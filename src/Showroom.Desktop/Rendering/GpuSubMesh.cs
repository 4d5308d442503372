using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// An uploaded sub-mesh at its full detail and in coarser copies for far away, each with its
/// triangles largest piece first and the radius of each one's piece.
/// </summary>
internal sealed class GpuSubMesh(IReadOnlyList<GpuSubMesh.Level> levels)
{
    // The on-screen radius, in window pixels, below which a piece of a model (a bolt, a spoke) is left out.
    private const float SmallestPiecePixels = 1f;

    // The largest grid cube, in window pixels on screen, a coarse copy may have joined corners in: its
    // corners then move by about a pixel, which leaves the picture as it was.
    private const float CoarsestCellPixels = 2f;

    public IReadOnlyList<Level> Levels { get; } = levels;

    public GpuMesh Mesh => Levels[0].Mesh;

    /// <summary>
    /// What to draw where one window pixel spans <paramref name="unitsPerPixel"/> of the mesh's own units:
    /// the coarsest copy that still looks whole, without the pieces too small to see; null when nothing is left.
    /// </summary>
    public GpuMesh? Showing(float unitsPerPixel)
    {
        var level = Levels[0];
        foreach (var coarser in Levels)
        {
            if (coarser.Cell <= CoarsestCellPixels * unitsPerPixel)
            {
                level = coarser;
            }
        }

        var triangles = DetailOrder.TrianglesAtLeast(level.Radii, SmallestPiecePixels * unitsPerPixel);
        if (triangles == 0)
        {
            return null;
        }

        if (triangles == level.Mesh.TriangleCount)
        {
            return level.Mesh;
        }

        // An indexed part draws its first triangles; a plain list its first vertices, three to a triangle.
        var prefix = level.Mesh;
        prefix.TriangleCount = triangles;
        if (!HasIndices(level.Mesh))
        {
            prefix.VertexCount = triangles * 3;
        }

        return prefix;
    }

    private static unsafe bool HasIndices(GpuMesh mesh) => mesh.Indices != null;

    /// <summary>One copy of the part: its grid cube (zero for full detail), its GPU mesh and each triangle's piece radius.</summary>
    public sealed record Level(float Cell, GpuMesh Mesh, float[] Radii);
}
