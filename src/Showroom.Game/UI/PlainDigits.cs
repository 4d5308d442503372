using System.Globalization;

namespace Showroom.Game.UI;

/// <summary>Prices, counts and key numbers are written in plain decimal digits, whatever the computer's language.</summary>
public static class PlainDigits
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);
}
