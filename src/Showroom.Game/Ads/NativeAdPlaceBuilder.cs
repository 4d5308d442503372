using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Ads;

/// <summary>Keeps a place for the native ad on a screen: an empty rectangle of the ad's size, with nothing of the screen in it.</summary>
public static class NativeAdPlaceBuilder
{
    /// <summary>The native ad's size in reference pixels, the same on every screen, so its panel is laid out once for all.</summary>
    public static readonly Vector2 Size = new(560f, 96f);

    /// <summary>The place is anchored to the window at (<paramref name="anchorX"/>, <paramref name="anchorY"/>) and centred <paramref name="offset"/> from there.</summary>
    public static NativeAdPlace Build(SceneObject panel, float anchorX, float anchorY, Vector2 offset)
    {
        var slot = UiBuilder.Group(panel, "AdSlot", UiBuilder.At(anchorX, anchorY, Size.X, Size.Y, offset.X, offset.Y));
        return panel.AddComponent<NativeAdPlace>(p => p.slot = slot);
    }
}
