using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Guide;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The pop-up that tells the player the coins fall short, with the guide beside it and the way to the store.</summary>
public static class InsufficientCashScreenBuilder
{
    public const string Message = "You don't have enough coins for that yet. Sell a vehicle, or get free coins in the store.";

    public static Screen_InsufficientCash Build(SceneContext scene)
    {
        var panel = UiBuilder.Screen(scene.Canvas, QVScreenName.InsufficientCash, fullScreen: false, background: Palette.Shade);
        var screen = panel.AddComponent<Screen_InsufficientCash>();
        var card = UiBuilder.Image(panel, "Card", UiBuilder.At(0.5f, 0.5f, 620f, 340f, 110f), Palette.PanelBack, Sprite.Rounded(28f)).SceneObject;
        UiBuilder.Image(card, "CoinIcon", UiBuilder.At(0.5f, 0f, 70f, 70f, 0f, 56f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        UiBuilder.Label(card, "Title", "Not enough coins", UiBuilder.At(0.5f, 0f, 560f, 50f, 0f, 120f), 36f, Palette.Ink, bold: true);
        UiBuilder.Label(card, "Message", Message, UiBuilder.At(0.5f, 0f, 540f, 80f, 0f, 186f), 26f, Palette.Muted);
        UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 220f, 68f, -125f, -52f), screen.Button_BackClicked);
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_InsufficientCash.Button_StoreClicked), "Get Coins", UiBuilder.At(0.5f, 1f, 220f, 68f, 125f, -52f), screen.Button_StoreClicked, Palette.Positive));
        GuideFigureBuilder.Build(panel, "Guide", UiBuilder.At(0.5f, 0.5f, GuideFigureBuilder.Width * 0.8f, GuideFigureBuilder.Height * 0.8f, -300f, 10f), 0.8f);
        return screen;
    }
}
