namespace Showroom.Game.Content.Models;

/// <summary>How a client wears their hair.</summary>
internal enum HairStyle
{
    Short,
    Long,
    Bun,
    Bob,
    Balding,
    Curly,
}
