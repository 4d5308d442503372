using Showroom.Engine.Core;

namespace Showroom.Game.Ads;

/// <summary>
/// A screen's place for the native ad: a rectangle of the screen that none of its own widgets uses.
/// The native ad stands there while this screen is on top; a screen without one hides the ad while
/// it is on top, so the ad never covers a button or a text of the game.
/// </summary>
public sealed class NativeAdPlace : Component
{
    /// <summary>A child of the screen's panel, which fills the window, so the ad is placed by the same anchors.</summary>
    public SceneObject? slot;
}
