using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The privacy page: with the accept button when the policy is put to the player, with the close
/// button when the player opened it to read. Both buttons simply close it; only the page opened to
/// read may be dismissed (Escape), as the policy put to the player waits for the accept.
/// </summary>
public sealed class Screen_PrivacyPolicy : Component
{
    public Button? button_Accept;
    public Button? button_Close;

    public void Button_Back() => GUIManager.Instance?.Back();

    protected override void OnShown()
    {
        World.Clock.TimeScale = 1f;
        if (AppDataManager.Instance is not { } data)
        {
            return;
        }

        data.PRIVACY_POLICY_ID = 1;
        Shown.Set(button_Accept, data.isPrivacyAccept);
        Shown.Set(button_Close, !data.isPrivacyAccept);
        QVScreen.SetDismiss(this, data.isPrivacyAccept ? null : Button_Back);
    }
}
