using System.Globalization;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Audio;

namespace Showroom.Game.Ads;

/// <summary>
/// Draws whichever full-screen ad the shared ad screen holds, as one of the game's own screens on a
/// canvas above every other, so it covers and blocks everything under it. It keeps no state of the ad
/// itself: each frame it shows what the model says. A rewarded video can be skipped (button, or Escape
/// through <see cref="UI.EscapeRouter"/>) while its countdown runs; the close button shows once the countdown is over. The music is ducked
/// for as long as an ad is up.
/// </summary>
public sealed class FullScreenAdView : Component
{
    public SceneObject? adScreenPanel;
    public Label? adHeadline;
    public Label? adCallToAction;
    public Label? adCountdown;
    public Image? adIcon;
    public SceneObject? closeButton;
    public SceneObject? skipButton;

    private bool musicDucked;

    private FullScreenAd? Current => AdScreen.Of(World).Current;

    public void Button_CloseAdClicked() => Current?.Close();

    public void Button_SkipAdClicked()
    {
        if (Current is { Kind: FullScreenAdKind.Rewarded, CanClose: false } ad)
        {
            ad.Skip();
        }
    }

    /// <summary>What Escape does to the ad that is up: closes it once it may be closed, else skips a rewarded video.</summary>
    public void Dismiss()
    {
        if (Current is not { } ad)
        {
            return;
        }

        if (ad.CanClose)
        {
            Button_CloseAdClicked();
        }
        else
        {
            Button_SkipAdClicked();
        }
    }

    protected override void OnUpdate() => Show(Current);

    protected override void OnDestroyed() => DuckMusic(false);

    private void Show(FullScreenAd? ad)
    {
        DuckMusic(ad is not null);
        adScreenPanel?.SetActive(ad is not null);
        if (ad is null)
        {
            return;
        }

        if (adHeadline is not null)
        {
            adHeadline.Text = ad.Promotion.Headline;
        }

        if (adCallToAction is not null)
        {
            adCallToAction.Text = ad.Promotion.CallToAction;
        }

        if (adIcon is not null)
        {
            adIcon.RawTextureName = ad.Promotion.IconTexture;
        }

        if (adCountdown is not null)
        {
            adCountdown.Text = CountdownText(ad);
        }

        closeButton?.SetActive(ad.CanClose);
        skipButton?.SetActive(ad is { Kind: FullScreenAdKind.Rewarded, CanClose: false });
    }

    private static string CountdownText(FullScreenAd ad)
    {
        if (ad.CanClose)
        {
            return ad.RewardEarned ? "Reward earned!" : "";
        }

        var seconds = ((int)MathF.Ceiling(ad.RemainingSeconds)).ToString(CultureInfo.InvariantCulture);
        return (ad.Kind == FullScreenAdKind.Rewarded ? "Reward in " : "Close in ") + seconds + " s";
    }

    private void DuckMusic(bool ducked)
    {
        if (ducked == musicDucked)
        {
            return;
        }

        musicDucked = ducked;
        QVMusicManager.Instance?.SetDucked(ducked);
    }
}
