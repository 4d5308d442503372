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

    public ModelMesh Build(string name)
    {
        var merged = new MeshBuilder();
        var materials = new List<Material>();
        foreach (var (layer, material) in new[] { (Paint, ModelMaterials.Solid), (Glass, ModelMaterials.Glass), (Lamps, ModelMaterials.Lamp) })
        {
            if (layer.VertexCount == 0)
            {
                continue;
            }

            if (materials.Count > 0)
            {
                merged.NextSubMesh();
            }

            merged.Append(layer.Build(name), Matrix4x4.Identity);
            materials.Add(material);
        }

        return new ModelMesh(merged.Build(name), materials);
    }
}
