using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Notices;

/// <summary>The banner that says progress can't be saved right now; it lets presses through to what lies under it.</summary>
public static class SaveProblemNoticeBuilder
{
    public static SaveProblemNotice Build(World world, SceneObject canvas)
    {
        var holder = world.CreateObject(nameof(SaveProblemNotice), canvas);
        var banner = UiBuilder.Image(canvas, "SaveProblemBanner", UiBuilder.At(0.5f, 1f, 980f, 56f, 0f, -190f), Palette.Ink, Sprite.Rounded(16f), raycastTarget: false).SceneObject;
        banner.SetActive(false);
        var text = UiBuilder.Label(banner, "text_SaveProblem", "", UiBuilder.At(0.5f, 0.5f, 940f, 40f), 22f, Palette.Gold, bold: true);
        text.RaycastTarget = false;
        return holder.AddComponent<SaveProblemNotice>(n =>
        {
            n.banner = banner;
            n.text_SaveProblem = text;
        });
    }
}
