using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>A stretch of a line drawn in one style, <see cref="X"/> pixels from the line's start.</summary>
internal readonly record struct TextPiece(string Text, bool Bold, float Size, EngineColor Color, float X);

/// <summary>One line of laid-out text: its pieces, its width and its height.</summary>
internal sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float Width, float Height, float Size);

/// <summary>Text broken into lines at a size that fits, ready to draw at any position.</summary>
internal sealed record TextBlock(IReadOnlyList<TextLine> Lines, float Width, float Height, float Scale);
