using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>The card the win, failure and pause screens share: a title over rows of figures, with a row of buttons along its foot.</summary>
public static class ResultCard
{
    public const float Width = 640f;
    public const float ButtonWidth = 180f;
    public const float ButtonGap = 200f;

    /// <summary>The height of the win and failure cards, which hold the most rows.</summary>
    public const float WinHeight = 500f;

    private const float RowHeight = 46f;

    public static SceneObject Build(SceneObject panel, string title, Color titleColor, float height)
    {
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, Width, height));
        UiBuilder.Label(card, "Title", title, UiBuilder.At(0.5f, 0f, Width - 60f, 64f, 0f, 54f), 46f, titleColor, bold: true);
        return card;
    }

    /// <summary>A caption on the left and its figure on the right; the figure's label carries the screen's field name.</summary>
    public static Label Row(SceneObject card, string fieldName, string caption, float top)
    {
        var row = UiBuilder.Group(card, caption + "Row", UiBuilder.At(0.5f, 0f, 420f, RowHeight, 0f, top));
        UiBuilder.Label(row, "Caption", caption, r => r.Stretch(), 28f, Palette.Muted, align: HorizontalAlign.Left);
        return UiBuilder.Label(row, fieldName, "", r => r.Stretch(), 30f, Palette.Ink, bold: true, align: HorizontalAlign.Right);
    }

    /// <summary>One of the buttons along the card's foot, by its place from the left (-1, 0, 1).</summary>
    public static Button FootButton(SceneObject card, string handler, string caption, int place, Action onClick, Color color) =>
        UiBuilder.Button(card, handler, caption, UiBuilder.At(0.5f, 1f, ButtonWidth, 70f, place * ButtonGap, -56f), onClick, color);
}
