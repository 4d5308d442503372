using Showroom.Game.Content.Models;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Has every vehicle model worked out for the GPU on worker threads as soon as it is built, from the
/// moment the game starts: the menu's turntable, the ramps' vehicles, a vehicle just bought and the
/// catalogue's pictures then only send their meshes the first time they are drawn.
/// </summary>
internal static class VehicleMeshesAhead
{
    /// <summary>Returns at once; a model the game builds later than this waits for its workers as before.</summary>
    public static void Start(MeshPreparation preparation) => _ = Task.Run(() => Parallel.ForEach(VehicleModels.Keys, key =>
    {
        var model = VehicleModels.Model(key);
        preparation.Ahead(model.Mesh);
        foreach (var simpler in model.Simpler)
        {
            preparation.Ahead(simpler.Mesh);
        }
    }));
}
