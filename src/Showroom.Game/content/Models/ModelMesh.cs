using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>A built model: one mesh and the material for each of its sub-meshes, in order.</summary>
public sealed record ModelMesh(Mesh Mesh, IReadOnlyList<Material> Materials)
{
    /// <summary>Draws this model on <paramref name="target"/>.</summary>
    public MeshRenderer AttachTo(SceneObject target) => target.AddComponent<MeshRenderer>(r =>
    {
        r.Mesh = Mesh;
        r.Materials = Materials;
    });
}
