using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// Draws a mesh where its object stands. Sub-mesh i is drawn with material i; a mesh with more
/// sub-meshes than materials draws the rest with the last one. Simpler meshes, if given, stand in for
/// the mesh as the object looks smaller; they are drawn with the same materials.
/// </summary>
public sealed class MeshRenderer : Component
{
    private List<Material> materials = [new Material()];
    private SimplerMesh[] simpler = [];

    public Mesh? Mesh { get; set; }

    /// <summary>Plainer meshes for smaller sizes on screen, kept from the largest size they take over at to the smallest.</summary>
    public IReadOnlyList<SimplerMesh> Simpler
    {
        get => simpler;
        set => simpler = [.. value.OrderByDescending(s => s.BelowPixels)];
    }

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

    /// <summary>The mesh to draw when the object spans <paramref name="pixels"/> window pixels across the bounds of <see cref="Mesh"/>.</summary>
    public Mesh? MeshAt(float pixels)
    {
        var shown = Mesh;
        for (var i = 0; i < simpler.Length && pixels < simpler[i].BelowPixels; i++)
        {
            shown = simpler[i].Mesh;
        }

        return shown;
    }

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>.</summary>
    public Material MaterialFor(int subMesh) => materials[Math.Min(subMesh, materials.Count - 1)];
}
