/*
 * Pairs the promotion drawn for a filled native load with the scene objects that show it.
 * NativeAdLoader creates one per filled load and passes it to its event; the getters then give the
 * texts and texture names.
 */
using Showroom.Engine.Core;

namespace Showroom.Engine.Ads;

/// <summary>A loaded native ad: its parts, and the scene objects the game registered as showing them.</summary>
public sealed class NativeAd
{
    public const string AdChoicesLogo = "house-ad-choices";

    internal NativeAd(HousePromotion promotion) => Promotion = promotion;

    public HousePromotion Promotion { get; }

    public SceneObject? IconObject { get; private set; }

    public SceneObject? AdChoicesObject { get; private set; }

    public SceneObject? HeadlineObject { get; private set; }

    public SceneObject? CallToActionObject { get; private set; }

    public string GetIconTexture() => Promotion.IconTexture;

    public string GetAdChoicesLogoTexture() => AdChoicesLogo;

    public string GetHeadlineText() => Promotion.Headline;

    public string GetCallToActionText() => Promotion.CallToAction;

    /// <summary>
    /// Registering only stores the reference: the property is null until the first call, and a
    /// later call replaces the object.
    /// </summary>
    public void RegisterIconImageGameObject(SceneObject shown) => IconObject = shown;

    public void RegisterAdChoicesLogoGameObject(SceneObject shown) => AdChoicesObject = shown;

    public void RegisterHeadlineTextGameObject(SceneObject shown) => HeadlineObject = shown;

    public void RegisterCallToActionGameObject(SceneObject shown) => CallToActionObject = shown;
}
