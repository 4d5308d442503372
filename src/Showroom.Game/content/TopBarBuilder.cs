/*
 * Puts together the canvas, the full-width bar and the coin box with its icon and label, then adds
 * the TopBar component last, because it needs the finished label. Raycasts are off on the bar's
 * images so that they don't take pointer input from what lies beneath.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>The top bar: the coin total on a dark strip across the top of the menu screens.</summary>
public static class TopBarBuilder
{
    public static TopBar Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, "TopBarCanvas", sortOrder: 10);
        var bar = UiBuilder.Group(canvas, nameof(TopBar), r =>
        {
            r.AnchorMin = new(0f, 0f);
            r.AnchorMax = new(1f, 0f);
            r.OffsetMin = new(0f, 0f);
            r.OffsetMax = new(0f, 72f);
        });
        bar.AddComponent<Image>(i =>
        {
            i.Color = Palette.BarBack;
            i.RaycastTarget = false;
        });
        var coinBox = UiBuilder.Image(bar, "CoinBox", UiBuilder.At(1f, 0.5f, 260f, 52f, -150f), Palette.Ink, Sprite.Rounded(26f), raycastTarget: false);
        UiBuilder.Image(coinBox.SceneObject, "CoinIcon", UiBuilder.At(0f, 0.5f, 40f, 40f, 28f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        var coins = UiBuilder.Label(coinBox.SceneObject, "text_coins", "0", r => r.Stretch(6f), 30f, Palette.Gold, bold: true);
        // Stretch(6) insets the label equally on all sides; the left inset is then widened to 52
        // to keep the digits clear of the icon.
        coins.SceneObject.GetComponent<UiRect>()!.OffsetMin = new(52f, 6f);
        return bar.AddComponent<TopBar>(t => t.text_coins = coins);
    }
}
