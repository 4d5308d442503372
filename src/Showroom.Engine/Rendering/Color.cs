/*
 * Represents a colour as four float channels, parsed from hex text or derived from another colour;
 * every operation returns a new value and leaves its inputs unchanged.
 */
using System.Globalization;

namespace Showroom.Engine.Rendering;

/// <summary>A colour with straight (not premultiplied) alpha, each channel in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White { get; } = new(1f, 1f, 1f);

    public static Color Black { get; } = new(0f, 0f, 0f);

    public static Color Clear { get; } = new(0f, 0f, 0f, 0f);

    public static Color Red { get; } = new(0.9f, 0.2f, 0.2f);

    public static Color Green { get; } = new(0.2f, 0.75f, 0.3f);

    public static Color Yellow { get; } = new(1f, 0.85f, 0.2f);

    /// <summary>From a "#RRGGBB" or "#RRGGBBAA" text; anything else gives null.</summary>
    public static Color? TryParseHex(string text)
    {
        var hex = text.TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return null;
        }

        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so an opaque one is appended: 8fc4ec becomes 8fc4ecff and
            // unpacks like eight digits.
            v = (v << 8) | 0xFF;
        }

        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>
    /// Throws on malformed text, where TryParseHex returns null for the caller to handle.
    /// </summary>
    public static Color Hex(string text) => TryParseHex(text) ?? throw new FormatException("Not a colour: " + text);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha blends too; t is not clamped, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Clamping keeps brightened channels in range: Red scaled by 2 gives (1, 0.4, 0.4), alpha
    /// unchanged.
    /// </summary>
    public Color Scaled(float factor) => new(Math.Clamp(R * factor, 0f, 1f), Math.Clamp(G * factor, 0f, 1f), Math.Clamp(B * factor, 0f, 1f), A);
}
