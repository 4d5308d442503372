using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Links;

/// <summary>The banner that says what became of a link the browser did not take, with the link itself under it.</summary>
public static class LinkNoticeBuilder
{
    public static LinkNotice Build(World world, SceneObject canvas)
    {
        var holder = world.CreateObject(nameof(LinkNotice), canvas);
        var banner = UiBuilder.Image(canvas, "LinkBanner", UiBuilder.At(0.5f, 0f, 900f, 110f, 0f, 150f), Palette.Ink, Sprite.Rounded(20f)).SceneObject;
        banner.SetActive(false);
        var message = UiBuilder.Label(banner, "text_LinkMessage", "", UiBuilder.At(0.45f, 0.32f, 760f, 40f), 24f, Palette.Paper, bold: true);
        var address = UiBuilder.Label(banner, "text_LinkAddress", "", UiBuilder.At(0.45f, 0.7f, 760f, 34f), 18f, Palette.Gold);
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
}
