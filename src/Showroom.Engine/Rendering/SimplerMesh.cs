namespace Showroom.Engine.Rendering;

/// <summary>
/// A plainer copy of a renderer's mesh, with no more sub-meshes than it, drawn instead of it while
/// the object is smaller on screen than <paramref name="BelowPixels"/> window pixels across the
/// bounds of the renderer's own mesh.
/// </summary>
public sealed record SimplerMesh(Mesh Mesh, float BelowPixels);
