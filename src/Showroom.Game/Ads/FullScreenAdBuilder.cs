using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Scenes;
using Showroom.Game.UI;

namespace Showroom.Game.Ads;

/// <summary>
/// The ads' canvas, above even the transition: the full-screen ad's screen, a house promotion on a
/// dark plate that covers the whole window, the native ad's panel, which stands where the screen on
/// top keeps a place for it, and the banner's strip.
/// </summary>
public static class FullScreenAdBuilder
{
    public const int SortOrder = TransitionBuilder.SortOrder + 100;

    /// <summary>The word on every ad the game shows in its own screens.</summary>
    public const string AdMark = "Ad";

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

    // The strip stands where the banner's position says once it is loaded. Like every ad it takes the
    // press it gets, so a click on it is a click on the ad and on nothing of the game's under it.
    private static void BuildBanner(SceneObject canvas)
    {
        var size = BannerStrip.Size;
        var strip = AdFrame(canvas, "AdBanner", UiBuilder.At(0f, 1f, size.X, size.Y, size.X / 2f, -size.Y / 2f), 2f).SceneObject;
        strip.SetActive(false);
        AdTag(strip, UiBuilder.At(0f, 0.5f, 30f, 20f, 19f));
        var text = UiBuilder.Label(strip, "AdBannerText", "", r =>
        {
            r.Stretch(4f);
            r.OffsetMin = new(40f, 4f);
        }, 15f, Palette.Ink, bold: true, align: HorizontalAlign.Left);
        text.Overflow = TextOverflow.Ellipsis;
        canvas.AddComponent<BannerStrip>(b =>
        {
            b.strip = strip;
            b.text = text;
        });
    }

    // The native ad in a frame of its own, tagged "Ad" and carrying the ad-choices mark, so it never
    // reads as part of a screen. It is laid out for the size every screen keeps for it, and stands
    // wherever the screen on top keeps that place.
    private static void BuildNativePanel(SceneObject canvas)
    {
        var size = NativeAdPlaceBuilder.Size;
        var layer = UiBuilder.Group(canvas, "NativeAdLayer", UiBuilder.Fill());
        var panel = AdFrame(layer, "adPanel", UiBuilder.At(0.5f, 1f, size.X, size.Y, 0f, -size.Y), 3f).SceneObject;
        panel.SetActive(false);
        var icon = UiBuilder.Image(panel, "adIcon", UiBuilder.At(0f, 0.5f, 64f, 64f, 46f), Palette.Gold, Sprite.Rounded(12f), raycastTarget: false);
        AdTag(panel, UiBuilder.At(0f, 0f, 34f, 20f, 109f, 20f));
        var choices = UiBuilder.Image(panel, "adChoices", UiBuilder.At(1f, 0f, 18f, 18f, -15f, 15f), Palette.Muted, raycastTarget: false);
        var headline = UiBuilder.Label(panel, "adHeadline", "", r =>
        {
            r.Stretch();
            r.OffsetMin = new(92f, 32f);
            r.OffsetMax = new(-156f, -8f);
        }, 20f, Palette.Ink, bold: true, align: HorizontalAlign.Left);
        headline.Overflow = TextOverflow.Ellipsis;
        var plate = UiBuilder.Image(panel, "adCallToActionPlate", UiBuilder.At(1f, 0.5f, 130f, 46f, -79f, 4f), Palette.AdAction, Sprite.Rounded(4f), raycastTarget: false).SceneObject;
        var caption = UiBuilder.Label(plate, "adCallToAction", "", UiBuilder.Fill(6f), 20f, Palette.AdPaper, bold: true);
        caption.Overflow = TextOverflow.Ellipsis;
        canvas.AddComponent<NativeAdSlot>(s =>
        {
            s.adPanel = panel;
            s.adIcon = icon;
            s.adChoices = choices;
            s.adHeadline = headline;
            s.adCallToAction = caption;
            s.layer = layer;
        });
    }

    // An ad's frame: an amber border round warm paper, square-cornered, unlike the game's white round cards.
    private static Image AdFrame(SceneObject parent, string name, Action<UiRect> place, float border)
    {
        var frame = UiBuilder.Image(parent, name, place, Palette.AdFrame, Sprite.Rounded(border * 2f));
        UiBuilder.Image(frame.SceneObject, "AdPaper", UiBuilder.Fill(border), Palette.AdPaper, Sprite.Rounded(border), raycastTarget: false);
        return frame;
    }

    private static void AdTag(SceneObject ad, Action<UiRect> place)
    {
        var tag = UiBuilder.Image(ad, "AdTag", place, Palette.AdFrame, Sprite.Rounded(4f), raycastTarget: false).SceneObject;
        UiBuilder.Label(tag, "Text", AdMark, UiBuilder.Fill(2f), 14f, Palette.Ink, bold: true);
    }
}
