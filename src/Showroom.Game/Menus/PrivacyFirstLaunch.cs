using Showroom.Engine.Core;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// On a first launch, before the player has seen the privacy page, puts it over the main menu in its
/// accept mode; once it has been shown the saved key is 1 and the menu opens as it is.
/// </summary>
public sealed class PrivacyFirstLaunch : Component
{
    // The screen stack shows its first screen before this starts, as it is made earlier in the scene.
    protected override void OnStart()
    {
        if (AppDataManager.Instance is { PRIVACY_POLICY_ID: 0 })
        {
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.PrivacyPolicy);
        }
    }
}
