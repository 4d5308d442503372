using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// A built model: one mesh and the material for each of its sub-meshes, in order, and perhaps
/// plainer copies cut into the same sub-meshes (a simpler wheel, a stand-in of a few boxes) that
/// are drawn instead as the model looks smaller.
/// </summary>
public sealed record ModelMesh(Mesh Mesh, IReadOnlyList<Material> Materials)
{
    public IReadOnlyList<SimplerMesh> Simpler { get; init; } = [];

    /// <summary>Draws this model on <paramref name="target"/>.</summary>
    public MeshRenderer AttachTo(SceneObject target) => target.AddComponent<MeshRenderer>(r =>
    {
        r.Mesh = Mesh;
        r.Materials = Materials;
        r.Simpler = Simpler;
    });
}
