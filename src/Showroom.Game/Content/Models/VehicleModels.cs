using Showroom.Engine.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The models of the catalogue's vehicles, by key, each built by its row's design. Each model is
/// built once and shared, so two hundred ramps of cars still hand the renderer only one mesh per
/// model. A model stands on its wheels at its origin, nose toward +Z.
/// </summary>
public static class VehicleModels
{
    private static readonly Dictionary<string, (VehicleType Type, Lazy<ModelMesh> Model)> Catalogue =
        VehicleCatalogue.Entries.ToDictionary(e => e.Key, e => (e.Type, new Lazy<ModelMesh>(() => e.Design(e.Key))), StringComparer.Ordinal);

    /// <summary>Every model's key, in catalogue order.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. VehicleCatalogue.Entries.Select(e => e.Key)];

    public static bool IsBike(string key) => Entry(key).Type == VehicleType.Bike;

    /// <summary>The shared mesh and materials of a model.</summary>
    public static ModelMesh Model(string key) => Entry(key).Model.Value;

    /// <summary>Starts building every model on worker threads and returns at once; a model asked for before it is done is waited for.</summary>
    public static void BuildAhead() => _ = Task.Run(() => Parallel.ForEach(Catalogue.Values, e => _ = e.Model.Value));

    /// <summary>A new object named after the key that draws the model.</summary>
    public static SceneObject Create(World world, string key, SceneObject? parent = null)
    {
        var model = Model(key);
        var vehicle = world.CreateObject(key, parent);
        model.AttachTo(vehicle);
        return vehicle;
    }

    private static (VehicleType Type, Lazy<ModelMesh> Model) Entry(string key) =>
        key is not null && Catalogue.TryGetValue(key, out var entry)
            ? entry
            : throw new ArgumentException($"There is no vehicle model '{key}'; the models are {string.Join(", ", Keys)}.", nameof(key));
}
