using System.Numerics;
using Camera = Showroom.Engine.Rendering.Camera;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// What a camera can see, as a pyramid in the camera's own space (left-handed, +Z ahead), so meshes
/// wholly outside it are not sent to the GPU at all.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Matrix4x4 view;
    private readonly Vector2 side;
    private readonly Vector2 vertical;
    private readonly float near;
    private readonly float far;

    public ViewVolume(Camera camera, float aspect)
    {
        view = camera.ViewMatrix;
        var halfHeight = camera.FieldOfView * MathF.PI / 360f;
        var halfWidth = MathF.Atan(MathF.Tan(halfHeight) * aspect);
        side = new Vector2(MathF.Cos(halfWidth), MathF.Sin(halfWidth));
        vertical = new Vector2(MathF.Cos(halfHeight), MathF.Sin(halfHeight));
        near = camera.Near;
        far = camera.Far;
    }

    /// <summary>False only when the sphere lies wholly outside; a sphere across an edge counts as seen.</summary>
    public bool Sees(Vector3 worldCenter, float radius)
    {
        var v = Vector3.Transform(worldCenter, view);
        return v.Z + radius >= near
            && v.Z - radius <= far
            && (v.X * side.X) + (v.Z * side.Y) >= -radius
            && (-v.X * side.X) + (v.Z * side.Y) >= -radius
            && (v.Y * vertical.X) + (v.Z * vertical.Y) >= -radius
            && (-v.Y * vertical.X) + (v.Z * vertical.Y) >= -radius;
    }
}
