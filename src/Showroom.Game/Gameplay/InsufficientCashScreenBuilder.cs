using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Guide;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The pop-up that tells the player the coins fall short, with the guide on its card and the way to the store.</summary>
public static class InsufficientCashScreenBuilder
{
    public const string Message = "You don't have enough coins for that yet. Sell a vehicle, or get free coins in the store.";

    private const float CardWidth = 860f;
    private const float GuideWidth = 260f;

    public static Screen_InsufficientCash Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.InsufficientCash);
        var screen = panel.AddComponent<Screen_InsufficientCash>();
        // The guide stands inside the card, on its left, so nothing of the screen below shows between them.
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, CardWidth, 340f));
        GuideFigureBuilder.Build(card, "Guide", UiBuilder.At(0f, 1f, GuideFigureBuilder.Width * 0.8f, GuideFigureBuilder.Height * 0.8f, 130f, -(GuideFigureBuilder.Height * 0.4f) - 10f), 0.8f);
        var text = UiBuilder.Group(card, "Text", r =>
        {
            r.Stretch();
            r.OffsetMin = new(GuideWidth, 0f);
        });
        UiBuilder.Image(text, "CoinIcon", UiBuilder.At(0.5f, 0f, 70f, 70f, 0f, 56f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        UiBuilder.Label(text, "Title", "Not enough coins", UiBuilder.At(0.5f, 0f, 520f, 50f, 0f, 120f), 36f, Palette.Ink, bold: true);
        UiBuilder.Label(text, "Message", Message, UiBuilder.At(0.5f, 0f, 520f, 80f, 0f, 186f), 26f, Palette.Muted);
        UiBuilder.BackButton(text, UiBuilder.At(0.5f, 1f, 220f, 68f, -125f, -52f), screen.Button_BackClicked);
        QVScreen.SetMainAction(screen, UiBuilder.Button(text, nameof(Screen_InsufficientCash.Button_StoreClicked), "Get Coins", UiBuilder.At(0.5f, 1f, 220f, 68f, 125f, -52f), screen.Button_StoreClicked, Palette.Positive));
        return screen;
    }
}
