using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Game.UI;

/// <summary>
/// Whether a screen the player must answer is on top: the win or failure screen, the pause screen,
/// the rating prompt, or a full-screen ad. What the game does by itself (a client's arrival, its
/// offer) opens nothing over one, or the player would lose its buttons.
/// </summary>
public static class ScreenToAnswer
{
    public static bool IsUp(World world) =>
        world.Services.Find<AdScreen>()?.Current is not null
        || GUIManager.Instance?.TopPanel?.GetComponent<QVScreen>()?.screenName is QVScreenName.Win or QVScreenName.Lose or QVScreenName.Pause or QVScreenName.RatingPopUp;

}
