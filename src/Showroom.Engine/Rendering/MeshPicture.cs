namespace Showroom.Engine.Rendering;

/// <summary>
/// A picture of a mesh drawn with its materials, for an image widget to show: the camera looks at the
/// middle of the mesh's bounds from <see cref="Yaw"/> degrees round from its front (+Z) toward its
/// right (+X) and <see cref="Pitch"/> degrees above, near enough for the whole mesh to fill the
/// picture, and the rest of the picture is clear. A window renders each distinct picture once and
/// keeps it; a host that draws nothing needs nothing of it.
/// </summary>
public sealed record MeshPicture(Mesh Mesh, IReadOnlyList<Material> Materials, float Yaw, float Pitch)
{
    private static readonly Material Plain = new();

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>, as a mesh renderer picks it.</summary>
    public Material MaterialFor(int subMesh) => Materials.Count == 0 ? Plain : Materials[Math.Min(subMesh, Materials.Count - 1)];
}
