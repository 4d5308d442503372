namespace Showroom.Engine.UI;

/// <summary>What a text does with what does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn on past the box.</summary>
    Visible,

    /// <summary>It is cut where the box ends, and an ellipsis shows that there was more.</summary>
    Ellipsis,
}
