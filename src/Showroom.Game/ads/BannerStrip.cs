using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.Ads;

/// <summary>Draws the mobile network's banner as a thin strip while the SDK says it should be seen, with the promotion it serves.</summary>
public sealed class BannerStrip : Component
{
    public SceneObject? strip;
    public Label? text;

    protected override void OnUpdate()
    {
        var banner = QVAdsManager.Instance?.GetComponent<QVAdmobImplementation>()?.bannerAd;
        var visible = banner is { IsVisible: true };
        strip?.SetActive(visible);
        if (visible && text is not null)
        {
            text.Text = banner!.Promotion!.Headline;
        }
    }
}
