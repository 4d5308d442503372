using System.Numerics;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.Ads;

/// <summary>Draws the mobile network's banner as a thin strip, where the banner's position puts it, while the SDK says it should be seen.</summary>
public sealed class BannerStrip : Component
{
    public SceneObject? strip;
    public Label? text;

    /// <summary>
    /// The strip's size in reference pixels: in a bottom corner it stays below every HUD button and
    /// beside the menu's bottom bar buttons, whatever the window's shape.
    /// </summary>
    public static readonly Vector2 Size = new(320f, 34f);

    /// <summary>The anchor of a position on the screen; the strip stands inside the screen from there.</summary>
    public static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new(0.5f, 0f),
        AdPosition.TopLeft => new(0f, 0f),
        AdPosition.TopRight => new(1f, 0f),
        AdPosition.BottomLeft => new(0f, 1f),
        AdPosition.BottomRight => new(1f, 1f),
        AdPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 1f),
    };

    private QVAdmobImplementation? network;
    private UiRect? rect;

    protected override void OnStart()
    {
        network = QVAdsManager.Instance?.GetComponent<QVAdmobImplementation>();
        rect = strip?.GetComponent<UiRect>();
    }

    protected override void OnUpdate()
    {
        var banner = network?.bannerAd;
        var visible = banner is { IsVisible: true };
        strip?.SetActive(visible);
        if (!visible)
        {
            return;
        }

        if (text is not null)
        {
            text.Text = banner!.Promotion!.Headline;
        }

        if (rect is not null)
        {
            var anchor = Anchor(banner!.Position);
            rect.Place(anchor, Size, (new Vector2(0.5f) - anchor) * Size);
        }
    }
}
