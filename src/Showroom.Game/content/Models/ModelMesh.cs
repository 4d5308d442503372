using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// A built model: one mesh and the material for each of its sub-meshes, in order, and perhaps a
/// stand-in of a few boxes, cut into the same sub-meshes, drawn instead when the model looks small.
/// </summary>
public sealed record ModelMesh(Mesh Mesh, IReadOnlyList<Material> Materials)
{
    /// <summary>
    /// How many window pixels across its bounds the model covers when its stand-in takes over: so small
    /// that the lamps, spokes and seams the stand-in lacks are a pixel or two. For a car that is further
    /// off than a showroom's usual walking distance.
    /// </summary>
    public float FarBelowPixels { get; init; } = 200f;

    public Mesh? Far { get; init; }

    /// <summary>Draws this model on <paramref name="target"/>.</summary>
    public MeshRenderer AttachTo(SceneObject target) => target.AddComponent<MeshRenderer>(r =>
    {
        r.Mesh = Mesh;
        r.Materials = Materials;
        r.FarMesh = Far;
        r.FarBelowPixels = FarBelowPixels;
    });
}
