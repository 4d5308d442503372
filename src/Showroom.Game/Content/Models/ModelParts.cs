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
    /// The model, and its plainer copies each drawn below its size in window pixels, cut into the same
    /// sub-meshes (or the first few of them) so that all draw with one material list.
    /// </summary>
    public ModelMesh Build(string name, params (ModelParts Parts, float BelowPixels)[] plainer)
    {
        var layers = new (Func<ModelParts, MeshBuilder> Layer, Material Material)[] { (p => p.Paint, ModelMaterials.Solid), (p => p.Glass, ModelMaterials.Glass), (p => p.Lamps, ModelMaterials.Lamp) }
            .Where(l => l.Layer(this).VertexCount > 0)
            .ToList();
        var full = Merge(name, layers.Select(l => l.Layer(this)));
        var simpler = plainer.Select(p => new SimplerMesh(Merge($"{name} below {p.BelowPixels:0}px", TrimEmptyEnd([.. layers.Select(l => l.Layer(p.Parts))])), p.BelowPixels));
        return new ModelMesh(full, [.. layers.Select(l => l.Material)]) { Simpler = [.. simpler] };
    }

    /// <summary>A copy of these parts with <paramref name="extraPaint"/> added to the paint.</summary>
    public ModelParts With(MeshBuilder extraPaint)
    {
        var copy = new ModelParts();
        copy.Paint.Append(Paint.Build("Paint"), Matrix4x4.Identity).Append(extraPaint.Build("Extra paint"), Matrix4x4.Identity);
        copy.Glass.Append(Glass.Build("Glass"), Matrix4x4.Identity);
        copy.Lamps.Append(Lamps.Build("Lamps"), Matrix4x4.Identity);
        return copy;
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
