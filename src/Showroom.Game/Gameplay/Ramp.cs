namespace Showroom.Game.Gameplay;

/// <summary>The price record of a ramp; the prices that count live in the saved state.</summary>
public sealed class Ramp
{
    public float SalePrice;
    public float OfferPrice;
}
