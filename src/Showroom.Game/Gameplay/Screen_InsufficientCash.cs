using Showroom.Engine.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The pop-up that says the coins do not cover a purchase, with the way to the store.</summary>
public sealed class Screen_InsufficientCash : Component
{
    public void Button_StoreClicked()
    {
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Store);
        ButtonFeedback.Play();
    }

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);
}
