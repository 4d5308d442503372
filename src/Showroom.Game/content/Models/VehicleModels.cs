using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The vehicles a showroom can display, by key. Each model is built once and shared, so two hundred
/// ramps of cars still hand the renderer only one mesh per model. A model stands on its wheels at
/// its origin, nose toward +Z.
/// </summary>
public static class VehicleModels
{
    private static readonly (string Key, bool Bike, Func<ModelMesh> Build)[] Designs =
    [
        ("hatchback", false, CarDesigns.Hatchback),
        ("sedan", false, CarDesigns.Sedan),
        ("estate", false, CarDesigns.Estate),
        ("minivan", false, CarDesigns.Minivan),
        ("suv", false, CarDesigns.Suv),
        ("pickup", false, CarDesigns.Pickup),
        ("jeep", false, CarDesigns.Jeep),
        ("retro", false, CarDesigns.Retro),
        ("coupe", false, CarDesigns.Coupe),
        ("roadster", false, CarDesigns.Roadster),
        ("supercar", false, CarDesigns.Supercar),
        ("scooter", true, BikeDesigns.Scooter),
        ("naked", true, BikeDesigns.Naked),
        ("dirtbike", true, BikeDesigns.DirtBike),
        ("cruiser", true, BikeDesigns.Cruiser),
        ("sportbike", true, BikeDesigns.SportBike),
    ];

    private static readonly Dictionary<string, (bool Bike, Lazy<ModelMesh> Model)> Catalogue =
        Designs.ToDictionary(d => d.Key, d => (d.Bike, new Lazy<ModelMesh>(d.Build)), StringComparer.Ordinal);

    /// <summary>Every model's key, cars from the everyday to the exotic, then bikes likewise.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. Designs.Select(d => d.Key)];

    public static bool IsBike(string key) => Entry(key).Bike;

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

    private static (bool Bike, Lazy<ModelMesh> Model) Entry(string key) =>
        key is not null && Catalogue.TryGetValue(key, out var entry)
            ? entry
            : throw new ArgumentException($"There is no vehicle model '{key}'; the models are {string.Join(", ", Keys)}.", nameof(key));
}
