using Showroom.Engine.Core;
using Showroom.Game.Ads;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>Where a player short of coins is sent: a rewarded video for coins, and the way back.</summary>
public sealed class Screen_Store : Component
{
    public string titleName = "";

    /// <summary>
    /// The video pays what the HUD's free-coins video pays, through the same grant: it logs "Watched Video Ad"
    /// and adds the coins, and it holds nothing of this screen, so it pays even if the store is gone by then.
    /// </summary>
    public void Button_WatchAd()
    {
        QVAdsManager.Instance?.ShowVideoAd(Screen_GameplayHUD.Reward_WatchedVideo, null);
        ButtonFeedback.Play();
    }

    public void Button_CloseClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_CloseClicked);
}
