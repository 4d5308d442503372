using Raylib_cs;
using Showroom.Game.Camera;

namespace Showroom.Desktop.Rendering;

/// <summary>The spots a scene marks with <see cref="Gizmose"/>, each drawn as a red sphere of its size, for looking at a layout.</summary>
internal static class GizmoPainter
{
    private const int Rings = 8;
    private const int Slices = 12;

    public static void Draw(IReadOnlyList<Gizmose> markers)
    {
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker.IsActiveAndEnabled && marker.gizmoseSize > 0f)
            {
                Raylib.DrawSphereEx(Space.ToRaylib(marker.Transform.Position), marker.gizmoseSize, Rings, Slices, Color.Red);
            }
        }
    }
}
