using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>How one client looks: build, skin, hair, clothes and the odd extra.</summary>
internal sealed record ClientLook
{
    /// <summary>From the floor to the top of the head, in metres.</summary>
    public required float Height { get; init; }

    public required Color Skin { get; init; }

    public required Color Hair { get; init; }

    public required HairStyle HairStyle { get; init; }

    public required Outfit Outfit { get; init; }

    /// <summary>Shirt, jacket, hoodie or dress.</summary>
    public required Color Top { get; init; }

    /// <summary>Trousers or skirt; unused by a dress.</summary>
    public required Color Bottom { get; init; }

    public required Color Shoes { get; init; }

    public bool ShortSleeves { get; init; }

    /// <summary>A cap of this colour, or null for none.</summary>
    public Color? Cap { get; init; }

    public bool Glasses { get; init; }

    public bool Beard { get; init; }

    /// <summary>The tie of a suit, the trim of other clothes.</summary>
    public Color Accent { get; init; } = Color.Hex("#c0392b");
}
