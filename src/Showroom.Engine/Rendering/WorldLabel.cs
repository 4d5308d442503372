using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Engine.Rendering;

/// <summary>
/// Text standing in the world at its object's position: a price over a car, a name on a sign.
/// A billboard always faces the camera; otherwise the text lies in the object's X-Y plane and reads
/// correctly for a viewer looking along the object's forward axis. Hidden behind walls like any surface.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>The base that &lt;size=N&gt; tags are read against, as on screen labels: N / 28 of <see cref="Size"/>.</summary>
    public const float RichTextBaseSize = 28f;

    public string Text { get; set; } = "";

    /// <summary>Reads &lt;b&gt;, &lt;color=#RRGGBB&gt; and &lt;size=N&gt; tags in <see cref="Text"/>.</summary>
    public bool RichText { get; set; }

    /// <summary>The font size in world units; lines of text stand a little more than that apart.</summary>
    public float Size { get; set; } = 0.4f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    /// <summary>A plate drawn behind the text, or null for none.</summary>
    public Color? Background { get; set; }

    public bool Billboard { get; set; } = true;

    public HorizontalAlign Align { get; set; } = HorizontalAlign.Center;

    /// <summary>The room the text has, in world units; with <see cref="TextOverflow.Ellipsis"/> what goes past it is cut.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <inheritdoc cref="MaxWidth"/>
    public float MaxHeight { get; set; } = float.PositiveInfinity;

    public TextOverflow Overflow { get; set; } = TextOverflow.Visible;
}
