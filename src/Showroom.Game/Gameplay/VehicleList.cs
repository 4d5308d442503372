namespace Showroom.Game.Gameplay;

/// <summary>The vehicles of a catalogue in catalogue order; a vehicle's position is its number everywhere in the game.</summary>
public sealed class VehicleList : List<Vehicle>
{
    public VehicleList()
    {
    }

    public VehicleList(IEnumerable<Vehicle> vehicles)
        : base(vehicles)
    {
    }

    public int Length => Count;
}
