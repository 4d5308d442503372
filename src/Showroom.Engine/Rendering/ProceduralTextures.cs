namespace Showroom.Engine.Rendering;

/// <summary>The texture names a <see cref="Material"/> may carry; the renderer draws each in its shader.</summary>
public static class ProceduralTextures
{
    /// <summary>Light and dark squares, one pair per texture repeat.</summary>
    public const string Checker = "checker";

    /// <summary>Fine grey grain with darker speckles, for roads and the lot.</summary>
    public const string Asphalt = "asphalt";

    /// <summary>Diagonal bands, for hazard markings and awnings.</summary>
    public const string Stripes = "stripes";

    /// <summary>Thin lines on a plain ground, for floor tiles.</summary>
    public const string Grid = "grid";

    /// <summary>Arrowheads pointing along +U, one per texture repeat, for tickers that lead the eye.</summary>
    public const string Chevrons = "chevrons";
}
