using System.Numerics;
using Showroom.Engine.Rendering;
using Camera = Showroom.Engine.Rendering.Camera;
using EngineMesh = Showroom.Engine.Rendering.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// How much of one model a frame draws: where it stands, and how large it is for the view's test; which
/// of its copies (<see cref="MeshRenderer.Simpler"/>, chosen by the window pixels it spans), and how many
/// of its mesh's units one window pixel spans at its nearest point (which leaves out the pieces too small
/// to see). <see cref="Model"/> is null when the model is scaled to nothing.
/// </summary>
internal readonly record struct ModelDetail(EngineMesh? Model, float UnitsPerPixel, Vector3 Center, float Radius, Matrix4x4 LocalToWorld)
{
    /// <summary>
    /// The detail of <paramref name="renderer"/>'s model seen from <paramref name="camera"/> in a window
    /// <paramref name="windowHeight"/> pixels high, at <paramref name="quality"/>: measured in window
    /// pixels whatever size the view is drawn at, and counted <see cref="QualityProfile.DetailBias"/>
    /// times smaller.
    /// </summary>
    public static ModelDetail Of(MeshRenderer renderer, Camera camera, float windowHeight, QualityProfile quality)
    {
        var mesh = renderer.Mesh!;
        var localToWorld = renderer.Transform.LocalToWorld;
        var center = Vector3.Transform(mesh.BoundsCenter, localToWorld);
        var scale = renderer.Transform.LossyScale;
        var largestScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var radius = Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2f * largestScale;
        if (largestScale <= 0f)
        {
            return new ModelDetail(null, 0f, center, 0f, localToWorld);
        }

        // Detail is chosen for the mesh's nearest point, where one window pixel spans the most of it.
        var focal = windowHeight / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var nearest = MathF.Max(Vector3.Distance(center, camera.Transform.Position) - radius, camera.Near);
        var unitsPerPixel = nearest / focal / largestScale * quality.DetailBias;
        return new ModelDetail(renderer.MeshAt(2f * radius / largestScale / unitsPerPixel), unitsPerPixel, center, radius, localToWorld);
    }
}
