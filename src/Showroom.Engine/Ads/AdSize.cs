namespace Showroom.Engine.Ads;

/// <summary>A banner's size in reference pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner: a thin strip.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
