using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The pop-up in which the player names the showroom and buys it. Any name but the empty one is
/// taken as typed; the purchase waits until the total covers the price.
/// </summary>
public sealed class Screen_ShowroomPurchase : Component
{
    public InputField? input_ShowRoomName;
    public string message_Warnig = "Please give your showroom a name";
    public Label? text_Warning;

    public void Button_Save_ShowRoomName_Clicked()
    {
        var game = GameManager.Instance;
        var name = input_ShowRoomName?.Text ?? "";
        if (name.Length > 0)
        {
            Purchase(game, name);
        }
        else
        {
            Warn(message_Warnig);
            QVVibrationsManager.Instance?.HeavyImpact();
        }

        if (game is not null)
        {
            game.canPlayerMove = true;
        }

        ButtonFeedback.Play();
    }

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated()
    {
        QVScreen.SetDismiss(this, Button_BackClicked);

        // The warning asks for a name; once one is being typed it has been answered.
        input_ShowRoomName?.AddValueChangedListener(text =>
        {
            if (text.Length > 0)
            {
                Warn("");
            }
        });
    }

    protected override void OnShown() => Warn("");

    // A player who spent on the upgrade first may hold less than the price: buying then would take the total below zero.
    private static void Purchase(GameManager? game, string name)
    {
        if (game is null || AppDataManager.Instance is not { } data)
        {
            return;
        }

        if (data.COINS < game.showRoomPrice)
        {
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.InsufficientCash);
            return;
        }

        data.SHOWROOM_NAME = name;
        data.SHOWROOM_PurchasedId = 1;
        if (game.text_ShowRoomName is not null)
        {
            game.text_ShowRoomName.Text = data.SHOWROOM_NAME;
        }

        Shown.Set(game.button_PurchaseShowRoom, false);
        Shown.Set(game.showRoomPurchase, false);
        Shown.Set(game.trigger_DoorOpen, true);
        data.COINS = WholeCoins.Spend(data.COINS, game.showRoomPrice);
        QVAnalyticsManager.Instance?.LogEvent("Showroom Name " + data.SHOWROOM_NAME);
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.girlBigPanel);
    }

    private void Warn(string message)
    {
        if (text_Warning is not null)
        {
            text_Warning.Text = message;
        }
    }
}
