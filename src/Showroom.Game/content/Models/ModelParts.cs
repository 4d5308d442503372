using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// Collects a model in three layers, painted surfaces, glass and lamps, and merges them into one
/// mesh with a sub-mesh per layer that has anything in it, so a whole car draws in at most three calls.
/// </summary>
internal sealed class ModelParts
{
    public MeshBuilder Paint { get; } = new();

    public MeshBuilder Glass { get; } = new();

    public MeshBuilder Lamps { get; } = new();

    /// <summary>
    /// The model, and with <paramref name="far"/> its stand-in for far away, cut into the same
    /// sub-meshes (or the first few of them) so both draw with one material list.
    /// </summary>
    public ModelMesh Build(string name, ModelParts? far = null)
    {
        var layers = new (MeshBuilder Layer, MeshBuilder? Far, Material Material)[] { (Paint, far?.Paint, ModelMaterials.Solid), (Glass, far?.Glass, ModelMaterials.Glass), (Lamps, far?.Lamps, ModelMaterials.Lamp) }
            .Where(l => l.Layer.VertexCount > 0)
            .ToList();
        var full = Merge(name, layers.Select(l => l.Layer));
        var proxy = far is null ? null : Merge(name + " far", TrimEmptyEnd(layers.Select(l => l.Far!).ToList()));
        return new ModelMesh(full, [.. layers.Select(l => l.Material)]) { Far = proxy };
    }

    // A stand-in may draw its glass and lamps with its paint, as one draw call; layers left empty at the
    // end are dropped so it has fewer sub-meshes, those it keeps still lining up with the materials.
    private static List<MeshBuilder> TrimEmptyEnd(List<MeshBuilder> layers)
    {
        while (layers.Count > 1 && layers[^1].VertexCount == 0)
        {
            layers.RemoveAt(layers.Count - 1);
        }

        return layers;
    }

    private static Mesh Merge(string name, IEnumerable<MeshBuilder> layers)
    {
        var merged = new MeshBuilder();
        var first = true;
        foreach (var layer in layers)
        {
            if (!first)
            {
                merged.NextSubMesh();
            }

            first = false;
            merged.Append(layer.Build(name), Matrix4x4.Identity);
        }

        return merged.Build(name);
    }
}
