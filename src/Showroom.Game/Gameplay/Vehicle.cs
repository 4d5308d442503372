using Showroom.Engine.Core;

namespace Showroom.Game.Gameplay;

/// <summary>One entry of a catalogue: the vehicle's object on its ramp and its purchase price.</summary>
public sealed class Vehicle
{
    public SceneObject? vehicleObject;
    public string vehicleName = "";
    public int vehiclePrice;
    public int vehicleSalePrice;
    public int vehicleOfferPrice;
    public VehicleType currentVehicleType = VehicleType.Car;

    /// <summary>The same entry pointing at another object, for the catalogue of a cloned ramp.</summary>
    public Vehicle For(SceneObject? other)
    {
        var copy = (Vehicle)MemberwiseClone();
        copy.vehicleObject = other;
        return copy;
    }
}
