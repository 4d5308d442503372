namespace Showroom.Engine.UI;

/// <summary>
/// A text label. With <see cref="RichText"/> on, the text may hold &lt;b&gt;, &lt;color=#RRGGBB&gt;
/// and &lt;size=N&gt; tags.
/// </summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public bool Bold { get; set; }

    public bool RichText { get; set; }

    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the text, down to half its size, until it fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>What happens to text that still does not fit its rectangle once shrunk.</summary>
    public TextOverflow Overflow { get; set; } = TextOverflow.Visible;

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>The text a reader sees, with rich-text tags taken out.</summary>
    public string PlainText => RichText ? RichTextParser.StripTags(Text) : Text;
}
