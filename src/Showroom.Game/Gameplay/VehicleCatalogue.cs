using Showroom.Game.Content.Models;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The vehicles the showroom sells, one row each, in catalogue order: the key its model and scene
/// object are named by, the name on its card, the purchase price, car or bike, the category and the
/// design that builds its model, named by the key. Everything else (the ramps' lists, the selection
/// screen, the shared models) is made from these rows, so a vehicle is added with one row and its
/// design. Saved ramps hold a vehicle's place in this list, so a new row goes at the end. Three categories follow the price bands of the
/// asking-price rules: A below 4000, B up to 7999, C from 8000. A new owner with the showroom and a
/// first ramp paid can afford everything in A and B.
/// </summary>
public static class VehicleCatalogue
{
    public sealed record Entry(string Key, string Name, int Price, VehicleType Type, int Category, Func<string, ModelMesh> Design);

    public static readonly string[] CategoryTitles = ["Budget", "Family", "Premium"];

    public static readonly IReadOnlyList<Entry> Entries =
    [
        new("scooter", "City Scooter", 900, VehicleType.Bike, 0, BikeDesigns.Scooter),
        new("dirtbike", "Trail Bike", 1600, VehicleType.Bike, 0, BikeDesigns.DirtBike),
        new("hatchback", "Compact Hatch", 2600, VehicleType.Car, 0, CarDesigns.Hatchback),
        new("naked", "Street Bike", 3200, VehicleType.Bike, 0, BikeDesigns.Naked),
        new("retro", "Retro Classic", 3800, VehicleType.Car, 0, CarDesigns.Retro),
        new("sedan", "Family Sedan", 4500, VehicleType.Car, 1, CarDesigns.Sedan),
        new("cruiser", "Cruiser", 5200, VehicleType.Bike, 1, BikeDesigns.Cruiser),
        new("estate", "Estate Wagon", 5900, VehicleType.Car, 1, CarDesigns.Estate),
        new("minivan", "People Carrier", 6400, VehicleType.Car, 1, CarDesigns.Minivan),
        new("pickup", "Pickup Truck", 6900, VehicleType.Car, 1, CarDesigns.Pickup),
        new("sportbike", "Sport Bike", 7400, VehicleType.Bike, 1, BikeDesigns.SportBike),
        new("jeep", "Off-Roader", 8200, VehicleType.Car, 2, CarDesigns.Jeep),
        new("suv", "Trail SUV", 8800, VehicleType.Car, 2, CarDesigns.Suv),
        new("coupe", "Sports Coupe", 11500, VehicleType.Car, 2, CarDesigns.Coupe),
        new("roadster", "Roadster", 14000, VehicleType.Car, 2, CarDesigns.Roadster),
        new("supercar", "Supercar", 19500, VehicleType.Car, 2, CarDesigns.Supercar),
    ];
}
