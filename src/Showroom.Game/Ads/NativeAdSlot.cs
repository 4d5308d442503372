using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.Ads;

/// <summary>
/// The scene's place for the native ad. The mobile network lives across scenes while the panel is
/// built with each scene, so when the scene starts the slot hands its panel to the network, which
/// fills and shows it on ShowNativeAd and hides it on HideNativeAd.
/// </summary>
public sealed class NativeAdSlot : Component
{
    public SceneObject? adPanel;
    public Image? adIcon;
    public Label? adHeadline;
    public Label? adCallToAction;

    protected override void OnStart()
    {
        if (QVAdsManager.Instance?.GetComponent<QVAdmobImplementation>() is not { } network)
        {
            return;
        }

        network.adPanel = adPanel;
        network.adIcon = adIcon;
        network.adHeadline = adHeadline;
        network.adCallToAction = adCallToAction;
    }
}
