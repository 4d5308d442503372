namespace Showroom.Game.Gameplay;

/// <summary>
/// A ramp's auto-sale rule: the share of the asking price an offer must reach to be taken by itself.
/// Any offer, the rule of a ramp that never chose, or from 90 % to 100 % of the price.
/// </summary>
public static class AutoSaleShare
{
    public const float Any = 0f;

    /// <summary>The shares the price screen offers, any offer first.</summary>
    public static readonly float[] Choices = [Any, 0.9f, 0.95f, 1f];

    /// <summary>A saved share that is not a number, below 90 % (other than any) or above 100 % reads as any offer.</summary>
    public static float Read(float saved) => saved is >= 0.9f and <= 1f ? saved : Any;

    public static bool Takes(float share, float offer, float asking) => offer >= share * asking;
}
