using Showroom.Desktop.Rendering;
using Showroom.Engine.UI;
using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Tests.Rendering;

/// <summary>Line breaking and shrinking, measured with a font whose every character is half its size wide.</summary>
public sealed class TextLayoutTests
{
    private static readonly TextLayout Layout = new((text, bold, size) => text.Length * size * 0.5f * (bold ? 1.2f : 1f));

    [Theory]
    [InlineData("one two three", 10f, 40f, true, new[] { "one two", "three" })]
    [InlineData("one two three", 10f, 40f, false, new[] { "one two three" })]
    [InlineData("first\nsecond", 10f, 1000f, true, new[] { "first", "second" })]
    [InlineData("abcdefghijkl", 10f, 30f, true, new[] { "abcdef", "ghijkl" })]
    [InlineData("tail  ", 10f, 1000f, true, new[] { "tail" })]
    public void Lines_break_between_words_at_line_breaks_and_inside_words_too_wide_for_the_box(string text, float size, float width, bool wrap, string[] lines)
    {
        var block = Layout.Layout(Request(text, size, width, 1000f, wrap, shrink: false));

        Assert.Equal(lines, block.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text))));
        Assert.All(block.Lines.Where(_ => wrap), l => Assert.True(l.Width <= width, $"a line is {l.Width} wide"));
    }

    [Theory]
    [InlineData(100f, 30f, false, 1f)]
    [InlineData(50f, 30f, false, 0.5f)]
    [InlineData(10f, 30f, false, TextLayout.SmallestScale)]
    [InlineData(60f, 14f, true, 0.6f)]
    public void Shrinking_takes_the_largest_size_that_fits_but_never_below_half(float width, float height, bool wrap, float scale)
    {
        var block = Layout.Layout(Request("ten chars!", 20f, width, height, wrap, shrink: true));

        Assert.Equal(scale, block.Scale, 3);
    }

    [Fact]
    public void Rich_runs_keep_their_own_style_and_sit_side_by_side()
    {
        var runs = RichTextParser.Parse("Price <b><color=#ff0000>500</color></b> <size=40>coins</size>");
        var block = Layout.Layout(new TextRequest(runs, 10f, false, EngineColor.White, 1000f, 1000f, Wrap: true, ShrinkToFit: false, RunSizeFactor: 0.5f));

        var pieces = Assert.Single(block.Lines).Pieces;
        Assert.Equal(["Price ", "500", " ", "coins"], pieces.Select(p => p.Text));
        Assert.True(pieces[1].Bold);
        Assert.Equal(EngineColor.Hex("#ff0000"), pieces[1].Color);
        Assert.Equal(20f, pieces[3].Size);
        Assert.Equal(pieces[1].X + (3 * 10f * 0.5f * 1.2f), pieces[2].X, 3);
    }

    private static TextRequest Request(string text, float size, float width, float height, bool wrap, bool shrink) =>
        new([new RichTextRun(text, false, null, null)], size, false, EngineColor.White, width, height, wrap, shrink);
}
