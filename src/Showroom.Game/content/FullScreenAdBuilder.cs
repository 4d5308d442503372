/*
 * Builds the ad overlay once as a hidden panel, then hands its parts to a FullScreenAdView on the
 * canvas, which sits outside that panel. The view must exist before the two buttons, because their
 * click handlers are its own methods; the buttons are then stored back on it.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;

namespace Showroom.Game.Content;

/// <summary>The full-screen ad's screen: a house promotion on a dark plate that covers the whole window, above even the transition.</summary>
public static class FullScreenAdBuilder
{
    /// <summary>
    /// Derived from the transition's order, so the ad stays 100 above it even if that value
    /// changes.
    /// </summary>
    public const int SortOrder = TransitionBuilder.SortOrder + 100;

    public static void Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, "AdCanvas", SortOrder);
        // The plate takes every press, so nothing under the ad can be clicked while it is up.
        var panel = UiBuilder.Image(canvas, "AdScreen", UiBuilder.Fill(), Palette.Ink).SceneObject;
        panel.SetActive(false);
        var card = UiBuilder.Image(panel, "Card", UiBuilder.At(0.5f, 0.5f, 760f, 420f), Palette.Navy, Sprite.Rounded(28f)).SceneObject;
        var icon = UiBuilder.Image(card, "adIcon", UiBuilder.At(0.5f, 0f, 140f, 140f, 0f, 110f), Palette.Gold, Sprite.Rounded(24f));
        // Headline, call to action and countdown start empty because the promotion's words are not
        // known at build time.
        var headline = UiBuilder.Label(card, "adHeadline", "", UiBuilder.At(0.5f, 0.55f, 700f, 56f), 38f, Palette.Paper, bold: true);
        var callToAction = UiBuilder.Label(card, "adCallToAction", "", UiBuilder.At(0.5f, 0.75f, 700f, 40f), 28f, Palette.Gold, bold: true);
        var countdown = UiBuilder.Label(panel, "adCountdown", "", UiBuilder.At(0f, 0f, 360f, 44f, 200f, 40f), 26f, Palette.Paper, bold: true);
        var view = canvas.AddComponent<FullScreenAdView>(v =>
        {
            v.adScreenPanel = panel;
            v.adIcon = icon;
            v.adHeadline = headline;
            v.adCallToAction = callToAction;
            v.adCountdown = countdown;
        });
        view.closeButton = UiBuilder.Button(panel, nameof(FullScreenAdView.Button_CloseAdClicked), "Close", UiBuilder.At(1f, 0f, 150f, 60f, -100f, 45f), view.Button_CloseAdClicked, Palette.Neutral).SceneObject;
        // Skip takes exactly the same rectangle as Close, so the two overlap if both are shown at
        // once.
        view.skipButton = UiBuilder.Button(panel, nameof(FullScreenAdView.Button_SkipAdClicked), "Skip", UiBuilder.At(1f, 0f, 150f, 60f, -100f, 45f), view.Button_SkipAdClicked, Palette.Neutral).SceneObject;
    }
}
