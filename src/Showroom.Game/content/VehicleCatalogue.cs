using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>
/// The vehicles the showroom sells, in catalogue order, with their purchase prices. Three
/// categories follow the price bands of the asking-price rules: A below 4000, B up to 7999, C from
/// 8000. A new owner with the showroom and a first ramp paid can afford everything in A and B.
/// </summary>
public static class VehicleCatalogue
{
    public sealed record Entry(string Key, string Name, int Price, VehicleType Type, int Category);

    public static readonly string[] CategoryTitles = ["Budget", "Family", "Premium"];

    public static readonly IReadOnlyList<Entry> Entries =
    [
        new("scooter", "City Scooter", 900, VehicleType.Bike, 0),
        new("dirtbike", "Trail Bike", 1600, VehicleType.Bike, 0),
        new("hatchback", "Compact Hatch", 2600, VehicleType.Car, 0),
        new("naked", "Street Bike", 3200, VehicleType.Bike, 0),
        new("retro", "Retro Classic", 3800, VehicleType.Car, 0),
        new("sedan", "Family Sedan", 4500, VehicleType.Car, 1),
        new("cruiser", "Cruiser", 5200, VehicleType.Bike, 1),
        new("estate", "Estate Wagon", 5900, VehicleType.Car, 1),
        new("minivan", "People Carrier", 6400, VehicleType.Car, 1),
        new("pickup", "Pickup Truck", 6900, VehicleType.Car, 1),
        new("sportbike", "Sport Bike", 7400, VehicleType.Bike, 1),
        new("jeep", "Off-Roader", 8200, VehicleType.Car, 2),
        new("suv", "Trail SUV", 8800, VehicleType.Car, 2),
        new("coupe", "Sports Coupe", 11500, VehicleType.Car, 2),
        new("roadster", "Roadster", 14000, VehicleType.Car, 2),
        new("supercar", "Supercar", 19500, VehicleType.Car, 2),
    ];

}
