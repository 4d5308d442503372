using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Game.UI;

/// <summary>
/// Whether a screen the player must answer is up: a full-screen ad, or on top of the stack the win or
/// failure screen, the pause screen or the rating prompt. What the game does by itself (a client's
/// arrival, its offer) opens nothing over one, or the player would lose its buttons.
/// </summary>
public static class ScreenToAnswer
{
    /// <param name="top">The screen on top of the stack, as the stack last told it.</param>
    public static bool IsUp(World world, QVScreen? top) =>
        world.Services.Find<AdScreen>()?.Current is not null
        || top?.screenName is QVScreenName.Win or QVScreenName.Lose or QVScreenName.Pause or QVScreenName.RatingPopUp;
}
