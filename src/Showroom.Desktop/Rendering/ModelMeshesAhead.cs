using Showroom.Game.Content;
using Showroom.Game.Content.Models;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Has every vehicle and client model worked out for the GPU on a worker thread from the moment the
/// game starts, the menu's turntable vehicle first: the turntable, the ramps' vehicles, a vehicle just
/// bought, the catalogue's pictures and a client walking in then only send their meshes the first time
/// they are drawn. One worker does it all, so the window, the save and the first scene keep the other cores.
/// </summary>
internal static class ModelMeshesAhead
{
    /// <summary>Returns at once.</summary>
    public static void Start(MeshPreparation preparation) => _ = Task.Run(() =>
    {
        var first = MenuShowcaseBuilder.ShowcaseVehicle;
        foreach (var key in VehicleModels.Keys.OrderBy(k => k != first))
        {
            var model = VehicleModels.Model(key);
            preparation.Prepare(model.Mesh);
            foreach (var simpler in model.Simpler)
            {
                preparation.Prepare(simpler.Mesh);
            }
        }

        for (var look = 0; look < ClientModels.Count; look++)
        {
            foreach (var mesh in ClientModels.MeshesOf(look))
            {
                preparation.Prepare(mesh);
            }
        }
    });
}
