using Showroom.Engine.UI;
using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>A stretch of a line drawn in one style, <see cref="X"/> pixels from the line's start.</summary>
internal readonly record struct TextPiece(string Text, bool Bold, float Size, EngineColor Color, float X);

/// <summary>One line of laid-out text: its pieces, its width and its height.</summary>
internal sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float Width, float Height, float Size)
{
    // Where the baseline sits in a line, as a share of the font size; smaller pieces share the baseline of the largest.
    private const float Ascent = 0.8f;

    /// <summary>Where the line starts in a box <paramref name="boxWidth"/> wide.</summary>
    public float Start(float boxWidth, HorizontalAlign align) => align switch
    {
        HorizontalAlign.Left => 0f,
        HorizontalAlign.Right => boxWidth - Width,
        _ => (boxWidth - Width) / 2f,
    };

    /// <summary>The top of a piece's glyphs below the top of the line.</summary>
    public float Top(TextPiece piece) => (Size * (TextLayout.LineSpacing - 1f) / 2f) + ((Size - piece.Size) * Ascent);
}

/// <summary>Text broken into lines at a size that fits, ready to draw at any position.</summary>
internal sealed record TextBlock(IReadOnlyList<TextLine> Lines, float Width, float Height, float Scale);
