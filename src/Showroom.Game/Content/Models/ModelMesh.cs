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

    /// <summary>A picture of this model at its full detail, seen from <paramref name="yaw"/> degrees round from its front and <paramref name="pitch"/> above.</summary>
    public MeshPicture Picture(float yaw, float pitch) => new(Mesh, Materials, yaw, pitch);

    /// <summary>Draws this model on <paramref name="target"/>.</summary>
    public MeshRenderer AttachTo(SceneObject target) => target.AddComponent<MeshRenderer>(r =>
    {
        r.Mesh = Mesh;
        r.Materials = Materials;
        r.Simpler = Simpler;
    });
}
