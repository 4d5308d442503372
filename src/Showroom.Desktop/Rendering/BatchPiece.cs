using EngineMaterial = Showroom.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// One part of a model as a frame shows it: the uploaded copy of a sub-mesh at the detail chosen (its
/// triangle count cut to those that show), the material that draws it, and how that material looks now.
/// </summary>
internal readonly record struct BatchPiece(GpuMesh Shown, EngineMaterial Material, PieceLook Look)
{
    public BatchPiece(GpuMesh shown, EngineMaterial material)
        : this(shown, material, PieceLook.Of(material))
    {
    }

    /// <summary>Whether the same triangles of the same upload are drawn with the same look as in <paramref name="other"/>.</summary>
    public unsafe bool SameAs(in BatchPiece other) =>
        Shown.VaoId == other.Shown.VaoId
        && Shown.Vertices == other.Shown.Vertices
        && Shown.TriangleCount == other.Shown.TriangleCount
        && Look == other.Look;
}
