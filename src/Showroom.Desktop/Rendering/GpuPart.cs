using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>An uploaded sub-mesh with its triangles largest piece first, and the radius of each one's piece.</summary>
internal sealed class GpuPart(GpuMesh mesh, float[] radii)
{
    public GpuMesh Mesh { get; } = mesh;

    /// <summary>The part without the pieces smaller than <paramref name="radius"/>, or null when nothing is left.</summary>
    public GpuMesh? Showing(float radius)
    {
        var triangles = DetailOrder.TrianglesAtLeast(radii, radius);
        if (triangles == 0)
        {
            return null;
        }

        if (triangles == Mesh.TriangleCount)
        {
            return Mesh;
        }

        // An indexed part draws its first triangles; a plain list its first vertices, three to a triangle.
        var prefix = Mesh;
        prefix.TriangleCount = triangles;
        if (!HasIndices)
        {
            prefix.VertexCount = triangles * 3;
        }

        return prefix;
    }

    private unsafe bool HasIndices => Mesh.Indices != null;
}
