namespace Showroom.Game.Ads;

/// <summary>What the interstitial pre-screen runs when the player taps on.</summary>
public delegate void TapToContinueAction();
