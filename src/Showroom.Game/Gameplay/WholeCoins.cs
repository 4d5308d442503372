namespace Showroom.Game.Gameplay;

/// <summary>
/// Coin arithmetic: saved float prices turned into whole coins (to the nearest, halves to the even
/// neighbour), and sums of coins that stop at the ends of what the total holds instead of wrapping
/// round, so a rich dealer's sale can never turn the total negative.
/// </summary>
public static class WholeCoins
{
    /// <summary>A damaged saved value (not a number, or past what an int holds) gives 0 or the nearest end instead of throwing.</summary>
    public static int Round(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        var rounded = Math.Round((double)value, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    /// <summary>The total with <paramref name="change"/> added, held within the int range.</summary>
    public static int Add(int total, int change) => (int)Math.Clamp((long)total + change, int.MinValue, int.MaxValue);

    /// <summary>The total with a float amount added in whole coins; an amount that is not a number adds nothing.</summary>
    public static int Add(int total, float amount) => Add(total, Round(amount));

    /// <summary>The total with <paramref name="price"/> taken off, held within the int range.</summary>
    public static int Spend(int total, int price) => (int)Math.Clamp((long)total - price, int.MinValue, int.MaxValue);

    /// <summary>A saved price as the rules may use it: a value that is not a finite number, or below 0, counts as absent.</summary>
    public static float Price(float saved) => float.IsFinite(saved) && saved > 0f ? saved : 0f;
}
