using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Links;

/// <summary>
/// The banner that says what became of a link the browser did not take, with the link itself under it.
/// It stands under the top bar to the right of the menu's plate, from the plate's edge to the window's,
/// so it never covers the menu's title or its buttons, nor the HUD's buttons down the left.
/// </summary>
public static class LinkNoticeBuilder
{
    // The main menu's plate is 420 reference pixels wide and the top bar 72 high.
    private const float Left = 440f;
    private const float Top = 88f;
    private const float Height = 110f;
    private const float Margin = 40f;
    private const float ButtonRoom = 130f;

    public static LinkNotice Build(World world, SceneObject canvas)
    {
        var holder = world.CreateObject(nameof(LinkNotice), canvas);
        var banner = UiBuilder.Image(canvas, "LinkBanner", Span(Left, Top, -Margin, Top + Height), Palette.Ink, Sprite.Rounded(20f)).SceneObject;
        banner.SetActive(false);
        var message = UiBuilder.Label(banner, "text_LinkMessage", "", Span(24f, 16f, -ButtonRoom, 56f), 24f, Palette.Paper, bold: true);
        message.WordWrap = false;
        var address = UiBuilder.Label(banner, "text_LinkAddress", "", Span(24f, 62f, -ButtonRoom, 96f), 18f, Palette.Gold);
        address.WordWrap = false;
        address.Overflow = TextOverflow.Ellipsis;
        var notice = holder.AddComponent<LinkNotice>(n =>
        {
            n.banner = banner;
            n.text_LinkMessage = message;
            n.text_LinkAddress = address;
        });
        UiBuilder.Button(banner, nameof(LinkNotice.Button_CloseLinkNoticeClicked), "OK", UiBuilder.At(1f, 0.5f, 90f, 56f, -60f), notice.Button_CloseLinkNoticeClicked);
        return notice;
    }

    // From a left edge to a right edge measured back from the parent's right, at fixed heights from its top.
    private static Action<UiRect> Span(float left, float top, float right, float bottom) => r =>
    {
        r.AnchorMin = new Vector2(0f, 0f);
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(left, top);
        r.OffsetMax = new Vector2(right, bottom);
    };
}
