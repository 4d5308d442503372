using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A catalogue of vehicles and the selected one. Every ramp carries one on its "Vehicles" object
/// naming its own vehicle objects; the first one made in the scene is also the global catalogue.
/// The selection is one saved index shared by every catalogue.
/// </summary>
public sealed class VehicleHandler : Component
{
    public VehicleList vehicleList = [];

    public static VehicleHandler? Instance => Managers.Get<VehicleHandler>();

    public int GetCurrentVehicleIndex(Vehicle vehicle) => vehicleList.IndexOf(vehicle);

    /// <summary>The entry at the saved selection; null when the saved index lies outside this catalogue.</summary>
    public Vehicle? GetCurrentSelectedVehicle()
    {
        var index = World.Store.GetInt(PrefKeys.currentSelectedVehicle, 0);
        return index >= 0 && index < vehicleList.Count ? vehicleList[index] : null;
    }

    public void SetCurrentSelectedVehicle(Vehicle vehicle) => World.Store.SetInt(PrefKeys.currentSelectedVehicle, GetCurrentVehicleIndex(vehicle));

    /// <summary>Selects the entry at <paramref name="currentIndex"/>; an index outside the catalogue changes nothing.</summary>
    public void SetCurretVehicle(int currentIndex)
    {
        if (currentIndex >= 0 && currentIndex < vehicleList.Count)
        {
            SetCurrentSelectedVehicle(vehicleList[currentIndex]);
        }
    }

    /// <summary>Shows the selected vehicle alone and makes it the displayed vehicle of the current ramp.</summary>
    public void Enable_SelectedVehicle_OnRamp()
    {
        DisaleAllVehicles();
        if (GetCurrentSelectedVehicle() is not { } selected)
        {
            return;
        }

        Shown.Set(vehicleList[GetCurrentVehicleIndex(selected)].vehicleObject, true);
        if (GameManager.Instance?.currentRamp?.GetComponent<RampHandler>() is { } ramp)
        {
            ramp.gameobject_Vehicle = selected.vehicleObject;
        }
    }

    public void CurrentSaveRampVehicle(int currentVehicle)
    {
        SetCurretVehicle(currentVehicle);
        Enable_SelectedVehicle_OnRamp();
    }

    public void DisaleAllVehicles()
    {
        foreach (var vehicle in vehicleList)
        {
            Shown.Set(vehicle.vehicleObject, false);
        }
    }

    protected override void OnCreated() => World.Managers.Adopt(this);

    // A ramp clone gets a catalogue of its own that names the clone's vehicle objects, found at the same place below it.
    protected override void OnCloned(Component original)
    {
        var source = (VehicleHandler)original;
        vehicleList = new VehicleList(source.vehicleList.Select(v => v.For(Counterpart(source.SceneObject, v.vehicleObject))));
    }

    private SceneObject? Counterpart(SceneObject sourceRoot, SceneObject? target)
    {
        if (target is null || !target.IsDescendantOf(sourceRoot))
        {
            return target;
        }

        var path = new Stack<int>();
        for (var o = target; o != sourceRoot; o = o.Parent!)
        {
            path.Push(o.SiblingIndex);
        }

        var found = SceneObject;
        while (path.Count > 0)
        {
            found = found.Children[path.Pop()];
        }

        return found;
    }
}
