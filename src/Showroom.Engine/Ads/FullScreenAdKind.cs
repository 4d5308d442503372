/*
 * Decides an ad's countdown length and whether finishing it earns a reward.
 */
namespace Showroom.Engine.Ads;

public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
}
