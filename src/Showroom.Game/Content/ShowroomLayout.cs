using System.Numerics;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>
/// Where things stand on the lot, in metres. The showroom's glass front faces the street (−Z) with
/// its door in the middle; the player arrives on the forecourt and walks in through the door.
/// </summary>
public static class ShowroomLayout
{
    public const float HalfWidth = 14f;
    public const float Front = 0f;
    public const float Back = 22f;
    public const float Height = 5.5f;
    public const float DoorHalfWidth = 2f;
    public const float DoorHeight = 3f;
    public const float WallThickness = 0.3f;

    public static readonly Vector3 PlayerStart = new(0f, 0f, -14f);
    public static readonly Vector3 ForSaleSign = new(6.5f, 0f, -4.5f);

    /// <summary>The showroom floor, wall to wall: a ramp is placed only here.</summary>
    public static readonly FloorArea Floor = new(new(-HalfWidth, Front), new(HalfWidth, Back));

    /// <summary>
    /// The whole walkable lot. A saved ramp comes back anywhere on it, so one that an earlier version
    /// let a dealer place past a wall keeps its vehicle; a place off it is damage.
    /// </summary>
    public static readonly FloorArea Lot = new(new(-40f, -28f), new(40f, 40f));
}
