using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Scenes;
using Showroom.Game.UI;

namespace Showroom.Game.Ads;

/// <summary>
/// The scene's native ad panel. The mobile network lives across scenes while the panel is built with
/// each scene, so when the scene starts the slot hands its panel and widgets to the network, which
/// fills and shows the panel on ShowNativeAd and hides it on HideNativeAd. Where the panel stands is
/// this slot's: in the place the screen on top keeps for it (or the transition's, while the curtain
/// closes over a scene change), and nowhere while that screen keeps none.
/// </summary>
public sealed class NativeAdSlot : Component
{
    public SceneObject? adPanel;
    public Image? adIcon;
    public Image? adChoices;
    public Label? adHeadline;
    public Label? adCallToAction;

    /// <summary>The panel's parent, which fills the window and is shown only while there is a place for the ad.</summary>
    public SceneObject? layer;

    private TransitionCurtain? curtain;
    private UiRect? placedAt;

    protected override void OnStart()
    {
        curtain = World.FindFirst<TransitionCurtain>();
        if (QVAdsManager.Instance?.GetComponent<QVAdmobImplementation>() is not { } network)
        {
            return;
        }

        network.adPanel = adPanel;
        network.adIcon = adIcon;
        network.adChoices = adChoices;
        network.adHeadline = adHeadline;
        network.adCallToAction = adCallToAction;
    }

    protected override void OnUpdate()
    {
        var slot = Place()?.slot?.GetComponent<UiRect>();
        layer?.SetActive(slot is not null);
        if (slot is null || slot == placedAt || adPanel?.GetComponent<UiRect>() is not { } panel)
        {
            return;
        }

        placedAt = slot;
        panel.AnchorMin = slot.AnchorMin;
        panel.AnchorMax = slot.AnchorMax;
        panel.OffsetMin = slot.OffsetMin;
        panel.OffsetMax = slot.OffsetMax;
    }

    private NativeAdPlace? Place() =>
        curtain is { IsClosing: true } && !curtain.IsDestroyed
            ? curtain.GetComponent<NativeAdPlace>()
            : GUIManager.Instance?.TopPanel?.GetComponent<NativeAdPlace>();
}
