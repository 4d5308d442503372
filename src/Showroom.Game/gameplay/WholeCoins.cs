namespace Showroom.Game.Gameplay;

/// <summary>Turns saved float prices into whole coins: to the nearest, halves to the even neighbour.</summary>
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
}
