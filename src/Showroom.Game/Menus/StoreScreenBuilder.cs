/*
 * Builds the store screen on the scene's main canvas and binds its two buttons to Screen_Store,
 * which is added first so that its methods exist to be bound. The offer's text takes its amount
 * from the gameplay HUD's reward constant, so a change there shows here too.
 */
using System.Globalization;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>The store: a card with a big coin, the free-coins offer and its video button, and Close; the total stands in the top bar above it.</summary>
public static class StoreScreenBuilder
{
    public static Screen_Store Build(SceneContext scene)
    {
        var panel = UiBuilder.Screen(scene.Canvas, QVScreenName.Store, background: Palette.Paper);
        var screen = panel.AddComponent<Screen_Store>(s => s.titleName = "Store");
        UiBuilder.Label(panel, "Title", screen.titleName, UiBuilder.At(0.5f, 0f, 600f, 70f, 0f, 130f), 56f, Palette.Ink, bold: true);

        var card = UiBuilder.Image(panel, "Offer", UiBuilder.At(0.5f, 0.5f, 560f, 340f, 0f, -15f), Color.White, Sprite.Rounded(28f), raycastTarget: false).SceneObject;
        // Halo and coin share a centre, so the 150 circle leaves a ring of 15 around the 120 icon.
        // The halo is made first to lie behind.
        UiBuilder.Image(card, "CoinHalo", UiBuilder.At(0.5f, 0f, 150f, 150f, 0f, 90f), Palette.PortraitBack, Sprite.Circle, raycastTarget: false);
        UiBuilder.Image(card, "Coin", UiBuilder.At(0.5f, 0f, 120f, 120f, 0f, 90f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        var reward = Screen_GameplayHUD.WatchedVideoReward.ToString(CultureInfo.InvariantCulture);
        UiBuilder.Label(card, "text_Offer", $"Watch a video: +{reward} coins", UiBuilder.At(0.5f, 0f, 500f, 50f, 0f, 195f), 34f, Palette.Ink, bold: true);

        var watch = UiBuilder.Button(card, nameof(Screen_Store.Button_WatchAd), "Watch", UiBuilder.At(0.5f, 1f, 300f, 80f, 0f, -60f), screen.Button_WatchAd, Palette.Positive, fontSize: 36f);
        UiBuilder.Image(watch.SceneObject, "Icon", UiBuilder.At(0f, 0.5f, 34f, 34f, 46f), Color.White, Sprite.Icon("play"), raycastTarget: false);
        QVScreen.SetMainAction(screen, watch);

        // Hangs on the panel, not the card: centred 140 above the bottom edge and 64 high, it ends
        // 108 above it, clear of the 96-high bottom bar.
        UiBuilder.Button(panel, nameof(Screen_Store.Button_CloseClicked), "Close", UiBuilder.At(0.5f, 1f, 240f, 64f, 0f, -140f), screen.Button_CloseClicked, Palette.Neutral);
        return screen;
    }
}
