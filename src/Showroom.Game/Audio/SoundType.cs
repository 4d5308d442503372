namespace Showroom.Game.Audio;

/// <summary>The sound effects by identifier. Callers pass them as plain ints too, so the values never change; there is no 0.</summary>
public enum SoundType
{
    BUTTON = 1,
    Button2 = 2,
    Achievement = 3,
    DoorOPen = 4,
    SoldVehicle = 5,
    SmallPopup = 6,
    Collect = 7,
    Alert = 8,
}
