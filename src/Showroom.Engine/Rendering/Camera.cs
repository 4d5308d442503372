using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// A view of the world from its object's position along its forward axis. Of the cameras that are
/// shown, the one with the highest <see cref="Priority"/> is drawn (on a tie, the one shown last),
/// so showing a camera with a higher priority takes the view over and hiding it gives it back.
/// </summary>
public sealed class Camera : Component
{
    private static long showCounter;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 400f;

    public int Priority { get; set; }

    /// <summary>The sky overhead; the screen is cleared with it.</summary>
    public Color ClearColor { get; set; } = Color.Hex("#8fc4ec");

    /// <summary>The sky at the horizon, blended up into <see cref="ClearColor"/>; null keeps the sky one colour.</summary>
    public Color? HorizonColor { get; set; } = Color.Hex("#dcecf7");

    internal long ShownOrder { get; private set; }

    /// <summary>The camera to draw: the shown one with the highest priority, or null when none is shown.</summary>
    public static Camera? Active(World world)
    {
        Camera? best = null;
        var shown = ShownCameras.Of(world).All;
        for (var i = 0; i < shown.Count; i++)
        {
            var camera = shown[i];
            if (camera.IsActiveAndEnabled && (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.ShownOrder > best.ShownOrder)))
            {
                best = camera;
            }
        }

        return best;
    }

    /// <summary>World to view space: the camera at the origin looking along +Z, +X to its right, +Y up.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(placement, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// Where a world point lands on a screen of <paramref name="screenSize"/> pixels (origin top left,
    /// y down), or null when it lies behind the camera.
    /// </summary>
    public Vector2? WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        if (v.Z <= 1e-4f)
        {
            return null;
        }

        var aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;
        var f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        var ndcX = v.X * f / aspect / v.Z;
        var ndcY = v.Y * f / v.Z;
        return new Vector2((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y);
    }

    protected internal override void OnShown()
    {
        ShownOrder = Interlocked.Increment(ref showCounter);
        ShownCameras.Of(World).Add(this);
    }

    protected internal override void OnHidden() => ShownCameras.Of(World).Remove(this);
}
