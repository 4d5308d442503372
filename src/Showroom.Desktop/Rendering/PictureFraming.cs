using System.Numerics;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Where a camera stands to take a mesh's picture: it looks from a yaw round from the front (+Z)
/// toward the right (+X) and a pitch above, at the middle of the mesh as seen from there, exactly as
/// far off as it must for every vertex to lie inside the frame, a margin inside its edges. Engine space.
/// </summary>
internal static class PictureFraming
{
    // The share of the half-frame left clear round the mesh.
    public const float Margin = 0.06f;

    // How near the camera comes to the nearest vertex, so none falls behind its near plane.
    public const float Nearest = 0.05f;

    public static (Vector3 Eye, Vector3 Target, Vector3 Up) Of(IReadOnlyList<Vector3> vertices, float yawDegrees, float pitchDegrees, float aspect, float fieldOfViewDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = Math.Clamp(pitchDegrees, -89f, 89f) * MathF.PI / 180f;
        var forward = -new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        if (vertices.Count == 0)
        {
            return (-forward, Vector3.Zero, up);
        }

        // The middle of the mesh across the view, so it stands centred in the frame.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var v in vertices)
        {
            var across = new Vector2(Vector3.Dot(v, right), Vector3.Dot(v, up));
            (low, high) = (Vector2.Min(low, across), Vector2.Max(high, across));
        }

        var middle = (low + high) / 2f;
        var depth = vertices.Average(v => Vector3.Dot(v, forward));
        var target = (right * middle.X) + (up * middle.Y) + (forward * depth);

        // A vertex at (x, y) across the view and z along it, seen from distance d, lies in the frame
        // while |x| <= tanH (d + z) and |y| <= tanV (d + z): the nearest distance that holds for all.
        var tanV = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f) * (1f - Margin);
        var tanH = tanV * Math.Max(0.01f, aspect);
        var distance = 0f;
        foreach (var v in vertices)
        {
            var offset = v - target;
            var z = Vector3.Dot(offset, forward);
            var reach = MathF.Max(MathF.Abs(Vector3.Dot(offset, right)) / tanH, MathF.Abs(Vector3.Dot(offset, up)) / tanV);
            distance = MathF.Max(distance, MathF.Max(reach, Nearest) - z);
        }

        return (target - (forward * distance), target, up);
    }
}
