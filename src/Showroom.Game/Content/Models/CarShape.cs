using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// Everything that tells one car from another: the side outline of its body, its glasshouse,
/// wheels, lamps, bumpers and colours. <see cref="CarBuilder"/> turns it into a mesh.
/// </summary>
internal sealed record CarShape
{
    public required Color Paint { get; init; }

    /// <summary>A roof in a second colour, or null for the paint.</summary>
    public Color? RoofPaint { get; init; }

    public Color Trim { get; init; } = Color.Hex("#2b2f36");

    public Color? BumperColor { get; init; }

    public float Width { get; init; } = 1.78f;

    /// <summary>The body's outline seen from the side, (z, y) in metres, convex, nose toward +Z.</summary>
    public required IReadOnlyList<Vector2> Profile { get; init; }

    /// <summary>Height from which the flanks lean in toward the top of the body.</summary>
    public float Shoulder { get; init; } = 0.72f;

    public float ShoulderInset { get; init; } = 0.07f;

    /// <summary>How much narrower the body is at the very nose than at the front axle, each side.</summary>
    public float NoseInset { get; init; } = 0.09f;

    /// <summary>How much narrower the body is at the very tail than at the rear axle, each side.</summary>
    public float TailInset { get; init; } = 0.06f;

    public CabinShape? Cabin { get; init; }

    /// <summary>An open car's cockpit: the seats sit below the belt between these lengths, on this floor.</summary>
    public (float Rear, float Front, float Floor)? Cockpit { get; init; }

    public float WheelRadius { get; init; } = 0.31f;

    public float WheelWidth { get; init; } = 0.22f;

    public required float FrontAxle { get; init; }

    public required float RearAxle { get; init; }

    public WheelStyle Wheel { get; init; } = new();

    /// <summary>Centre height and (width, height) of each headlight, and its distance out from the centre line.</summary>
    public float HeadlightY { get; init; } = 0.72f;

    public Vector2 HeadlightSize { get; init; } = new(0.3f, 0.11f);

    public float HeadlightX { get; init; } = 0.62f;

    public bool RoundHeadlights { get; init; }

    public float TaillightY { get; init; } = 0.78f;

    public Vector2 TaillightSize { get; init; } = new(0.28f, 0.12f);

    public float TaillightX { get; init; } = 0.66f;

    public float FrontBumperY { get; init; } = 0.4f;

    public float RearBumperY { get; init; } = 0.42f;

    public float BumperHeight { get; init; } = 0.17f;

    /// <summary>The grille: centre height and (width, height).</summary>
    public float GrilleY { get; init; } = 0.6f;

    public Vector2 GrilleSize { get; init; } = new(0.72f, 0.14f);

    public Color Grille { get; init; } = Color.Hex("#1a1c20");

    public int SeatRows { get; init; } = 2;

    public Color Upholstery { get; init; } = Color.Hex("#474b53");

    /// <summary>How much wider than the tyre the dark wheel arch is.</summary>
    public float ArchGap { get; init; } = 0.045f;

    /// <summary>The lip of the wing over each wheel in its own colour (black cladding), or null for the paint.</summary>
    public Color? ArchLip { get; init; }

    public bool Mirrors { get; init; } = true;
}
