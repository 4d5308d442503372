using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// Draws a mesh where its object stands. Sub-mesh i is drawn with material i; a mesh with more
/// sub-meshes than materials draws the rest with the last one. A far mesh, if given, stands in for
/// the mesh when the object looks small; it is drawn with the same materials.
/// </summary>
public sealed class MeshRenderer : Component
{
    private List<Material> materials = [new Material()];

    public Mesh? Mesh { get; set; }

    /// <summary>A plainer mesh, with no more sub-meshes than <see cref="Mesh"/>, drawn instead of it far away.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>The size, in window pixels across the bounds of <see cref="Mesh"/>, below which <see cref="FarMesh"/> is drawn.</summary>
    public float FarBelowPixels { get; set; }

    /// <summary>The first material; setting it replaces the whole list with this one.</summary>
    public Material Material
    {
        get => materials[0];
        set => materials = [value];
    }

    public IReadOnlyList<Material> Materials
    {
        get => materials;
        set => materials = value.Count > 0 ? [.. value] : [new Material()];
    }

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>.</summary>
    public Material MaterialFor(int subMesh) => materials[Math.Min(subMesh, materials.Count - 1)];
}
