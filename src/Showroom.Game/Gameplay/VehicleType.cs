/*
 * Tells cars from bikes; values start at 1, so default(VehicleType) names neither.
 */
namespace Showroom.Game.Gameplay;

public enum VehicleType
{
    Car = 1,
    Bike = 2,
}
