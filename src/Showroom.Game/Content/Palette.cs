using Showroom.Engine.Rendering;

namespace Showroom.Game.Content;

/// <summary>The colours of the game's screens and of the signs in its world, kept together so every screen and sign looks of one piece.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#1f2a37");
    public static readonly Color Paper = Color.Hex("#f7f9fc");

    /// <summary>The cards that screens stand their content on: opaque, so nothing of the screen below reads through one.</summary>
    public static readonly Color PanelBack = Color.Hex("#ffffff");

    public static readonly Color Shade = Color.Hex("#0b1220a0");

    /// <summary>The dimmed window behind a pop-up's card.</summary>
    public static readonly Color Backdrop = Color.Hex("#0b1220b8");

    public static readonly Color Accent = Color.Hex("#2f80ed");
    public static readonly Color AccentDark = Color.Hex("#1c5fc0");
    public static readonly Color Positive = Color.Hex("#27ae60");
    public static readonly Color Negative = Color.Hex("#eb5757");
    public static readonly Color Gold = Color.Hex("#f2c94c");
    public static readonly Color Muted = Color.Hex("#6b7785");
    public static readonly Color BarBack = Color.Hex("#101826d0");

    /// <summary>The quiet buttons that step back or cancel.</summary>
    public static readonly Color Neutral = Color.Hex("#5c6b7f");

    /// <summary>The plate behind a face: the guide's portrait, the player's avatar.</summary>
    public static readonly Color PortraitBack = Color.Hex("#dfe9fb");

    /// <summary>The dark blue of the fascia, the level boards and the ramps' captions.</summary>
    public static readonly Color Navy = Color.Hex("#1d3b6e");

    /// <summary>The dark metal of sign posts and door frames.</summary>
    public static readonly Color Steel = Color.Hex("#2b3442");

    /// <summary>A star not earned.</summary>
    public static readonly Color StarOff = Color.Hex("#d5dbe3");

    /// <summary>The frame of an ad: the amber of a sticker, a colour none of the game's own cards or buttons use.</summary>
    public static readonly Color AdFrame = Color.Hex("#e8a317");

    /// <summary>The paper inside an ad's frame, warmer than the game's white cards.</summary>
    public static readonly Color AdPaper = Color.Hex("#fff7e0");

    /// <summary>An ad's call to action: dark and square-cornered, unlike the game's round coloured buttons.</summary>
    public static readonly Color AdAction = Color.Hex("#3b3b3b");
}
