using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Links;
using Showroom.Game.UI;

namespace Showroom.Game.Notices;

/// <summary>
/// The banners over every screen: the saved game was unreadable and was started afresh, progress
/// can't be saved right now, or a link went to the clipboard or could not be opened.
/// </summary>
public static class NoticeBuilder
{
    public const int SortOrder = 600;

    public static StoreResetNotice Build(SceneContext scene)
    {
        var world = scene.World;
        var canvas = UiBuilder.Canvas(world, "NoticeCanvas", SortOrder);
        var holder = world.CreateObject(nameof(StoreResetNotice), canvas);
        var banner = UiBuilder.Image(canvas, "StoreResetBanner", UiBuilder.At(0.5f, 1f, 900f, 120f, 0f, -90f), Palette.Ink, Sprite.Rounded(20f)).SceneObject;
        banner.SetActive(false);
        UiBuilder.Label(banner, "Message", StoreResetNotice.Message, UiBuilder.At(0.45f, 0.32f, 760f, 44f), 26f, Palette.Paper, bold: true);
        var detail = UiBuilder.Label(banner, "text_Detail", "", UiBuilder.At(0.45f, 0.7f, 760f, 36f), 18f, Palette.Gold);
        var notice = holder.AddComponent<StoreResetNotice>(n =>
        {
            n.banner = banner;
            n.text_Detail = detail;
        });
        UiBuilder.Button(banner, nameof(StoreResetNotice.Button_CloseNoticeClicked), "OK", UiBuilder.At(1f, 0.5f, 90f, 56f, -60f), notice.Button_CloseNoticeClicked);
        SaveProblemNoticeBuilder.Build(world, canvas);
        LinkNoticeBuilder.Build(world, canvas);
        return notice;
    }
}
