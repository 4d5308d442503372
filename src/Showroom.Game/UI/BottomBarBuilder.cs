using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;

namespace Showroom.Game.UI;

/// <summary>The bottom bar: store, settings and more games, each an icon over its caption, on a strip along the bottom edge.</summary>
public static class BottomBarBuilder
{
    public const float Height = 96f;

    /// <summary>Over the screens: the menu's screens are laid out between the bars.</summary>
    public const int OverScreens = 10;

    /// <summary>
    /// Under the screens: the showroom's pop-ups and dealer screens were laid out on the whole window,
    /// so their shade covers the bar and takes its presses, while over the HUD it stands in full view.
    /// </summary>
    public const int UnderScreens = -1;

    // The buttons' spacing leaves the bottom left corner to the banner.
    private const float Spacing = 210f;

    public static BottomBar Build(SceneContext scene, int sortOrder = OverScreens)
    {
        var canvas = UiBuilder.Canvas(scene.World, "BottomBarCanvas", sortOrder);
        var bar = UiBuilder.Group(canvas, nameof(BottomBar), r =>
        {
            r.AnchorMin = new(0f, 1f);
            r.AnchorMax = new(1f, 1f);
            r.OffsetMin = new(0f, -Height);
            r.OffsetMax = new(0f, 0f);
        });
        bar.AddComponent<Image>(i =>
        {
            i.Color = Palette.BarBack;
            i.RaycastTarget = false;
        });
        var bottomBar = bar.AddComponent<BottomBar>();
        Item(bar, nameof(BottomBar.Button_StoreClicked), "cash", "Store", -Spacing, bottomBar.Button_StoreClicked);
        Item(bar, nameof(BottomBar.Button_SettingsClicked), "gear", "Settings", 0f, bottomBar.Button_SettingsClicked);
        Item(bar, nameof(BottomBar.Button_MoreGameClicked), "star", "More Games", Spacing, bottomBar.Button_MoreGameClicked);
        return bottomBar;
    }

    private static void Item(SceneObject bar, string name, string icon, string caption, float x, Action onClick)
    {
        var button = UiBuilder.Button(bar, name, "", UiBuilder.At(0.5f, 0.5f, 190f, 76f, x), onClick, Palette.Ink);
        UiBuilder.Image(button.SceneObject, "Icon", UiBuilder.At(0.5f, 0f, 34f, 34f, 0f, 22f), Color.White, Sprite.Icon(icon), raycastTarget: false);
        UiBuilder.Label(button.SceneObject, "Caption", caption, UiBuilder.At(0.5f, 1f, 180f, 28f, 0f, -16f), 20f, Palette.Gold, bold: true);
    }
}
