using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Scenes;
using Showroom.Game.UI;

namespace Showroom.Game.Ads;

/// <summary>
/// The ads' canvas, above even the transition: the full-screen ad's screen, a house promotion on a
/// dark plate that covers the whole window, the native ad's panel near the bottom edge and the
/// banner's strip along it.
/// </summary>
public static class FullScreenAdBuilder
{
    public const int SortOrder = TransitionBuilder.SortOrder + 100;

    public static void Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, "AdCanvas", SortOrder);
        BuildNativePanel(canvas);
        BuildBanner(canvas);
        // The full-screen plate, built after the native panel so it covers it, takes every press, so nothing under the ad can be clicked while it is up.
        var panel = UiBuilder.Image(canvas, "AdScreen", UiBuilder.Fill(), Palette.Ink).SceneObject;
        panel.SetActive(false);
        var card = UiBuilder.Image(panel, "Card", UiBuilder.At(0.5f, 0.5f, 760f, 420f), Palette.Navy, Sprite.Rounded(28f)).SceneObject;
        var icon = UiBuilder.Image(card, "AdScreenIcon", UiBuilder.At(0.5f, 0f, 140f, 140f, 0f, 110f), Palette.Gold, Sprite.Rounded(24f));
        var headline = UiBuilder.Label(card, "AdScreenHeadline", "", UiBuilder.At(0.5f, 0.55f, 700f, 56f), 38f, Palette.Paper, bold: true);
        var callToAction = UiBuilder.Label(card, "AdScreenCallToAction", "", UiBuilder.At(0.5f, 0.75f, 700f, 40f), 28f, Palette.Gold, bold: true);
        var countdown = UiBuilder.Label(panel, "AdScreenCountdown", "", UiBuilder.At(0f, 0f, 360f, 44f, 200f, 40f), 26f, Palette.Paper, bold: true);
        var view = canvas.AddComponent<FullScreenAdView>(v =>
        {
            v.adScreenPanel = panel;
            v.adIcon = icon;
            v.adHeadline = headline;
            v.adCallToAction = callToAction;
            v.adCountdown = countdown;
        });
        view.closeButton = UiBuilder.Button(panel, nameof(FullScreenAdView.Button_CloseAdClicked), "Close", UiBuilder.At(1f, 0f, 150f, 60f, -100f, 45f), view.Button_CloseAdClicked, Palette.Neutral).SceneObject;
        view.skipButton = UiBuilder.Button(panel, nameof(FullScreenAdView.Button_SkipAdClicked), "Skip", UiBuilder.At(1f, 0f, 150f, 60f, -100f, 45f), view.Button_SkipAdClicked, Palette.Neutral).SceneObject;
    }

    // The strip stands where the banner's position says once it is loaded.
    private static void BuildBanner(SceneObject canvas)
    {
        var strip = UiBuilder.Image(canvas, "AdBanner", UiBuilder.At(0f, 1f, 320f, 22f, 160f, -11f), Palette.Navy, raycastTarget: false).SceneObject;
        strip.SetActive(false);
        var text = UiBuilder.Label(strip, "AdBannerText", "", UiBuilder.Fill(2f), 14f, Palette.Paper, bold: true);
        canvas.AddComponent<BannerStrip>(b =>
        {
            b.strip = strip;
            b.text = text;
        });
    }

    private static void BuildNativePanel(SceneObject canvas)
    {
        var panel = UiBuilder.Image(canvas, "adPanel", UiBuilder.At(0.5f, 1f, 640f, 110f, 0f, -120f), Palette.PanelBack, Sprite.Rounded(20f)).SceneObject;
        panel.SetActive(false);
        var icon = UiBuilder.Image(panel, "adIcon", UiBuilder.At(0f, 0.5f, 80f, 80f, 60f), Palette.Gold, Sprite.Rounded(16f));
        var headline = UiBuilder.Label(panel, "adHeadline", "", UiBuilder.At(0.45f, 0.5f, 360f, 40f, 10f), 24f, Palette.Ink, bold: true);
        var plate = UiBuilder.Image(panel, "adCallToActionPlate", UiBuilder.At(1f, 0.5f, 140f, 56f, -90f), Palette.Accent, Sprite.Rounded(18f)).SceneObject;
        var caption = UiBuilder.Label(plate, "adCallToAction", "", UiBuilder.Fill(8f), 24f, Palette.Paper, bold: true);
        canvas.AddComponent<NativeAdSlot>(s =>
        {
            s.adPanel = panel;
            s.adIcon = icon;
            s.adHeadline = headline;
            s.adCallToAction = caption;
        });
    }
}
