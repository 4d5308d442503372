using Showroom.Engine.Core;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>The pre-screen put in front of an interstitial: it shows the native ad, and its later button goes on with the interrupted flow.</summary>
public sealed class Screen_GameLoader : Component
{
    // The ad manager sets this after opening the screen, because showing the screen clears it.
    internal TapToContinueAction? continueAction;

    public void Show(TapToContinueAction continueAction) => this.continueAction = continueAction;

    public void LaterBtnClicked()
    {
        if (continueAction is { } action)
        {
            action();
            return;
        }

        QVSoundManager.Instance?.Play(SoundType.BUTTON);
        GUIManager.Instance?.Back();
    }

    protected override void OnShown()
    {
        QVAdsManager.Instance?.ShowNativeAd();
        continueAction = null;
    }

    protected override void OnHidden() => QVAdsManager.Instance?.HideNativeAd();
}
