using System.Numerics;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (+Z forward), Raylib's right-handed (+Z towards the viewer).
/// Mirroring Z carries one into the other and keeps left and right where they are on screen; a
/// mirror also turns every triangle over, so the 3D view culls front faces instead of back ones.
/// </summary>
internal static class Space
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine object-to-world matrix as a Raylib-space model matrix (row-vector convention).</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 localToWorld) => localToWorld * Mirror;
}
