namespace Showroom.Game.Core;

/// <summary>Graphics quality levels as saved under "GRAPHICS_QUALITY".</summary>
public enum QualityType
{
    LOW = 1,
    MEDIUM = 2,
    HIGH = 3,
}
