using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// A world's cameras that are shown, kept as they are shown and hidden, so the camera to draw is
/// found every frame among a handful instead of by a walk of the whole world.
/// </summary>
internal sealed class ShownCameras
{
    private readonly List<Camera> cameras = [];

    public IReadOnlyList<Camera> All => cameras;

    public static ShownCameras Of(World world) => world.Services.Get(_ => new ShownCameras());

    public void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    public void Remove(Camera camera) => cameras.Remove(camera);
}
