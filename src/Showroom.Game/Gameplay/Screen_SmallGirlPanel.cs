using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Camera;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The pop-up that tells of a client's offer. Closing it gives the look back and lets the player answer at once.</summary>
public sealed class Screen_SmallGirlPanel : Component
{
    public Label? text_Instruction;
    public string string_CurrentInstruction = "";
    public Image? image_OfferSign;

    public void Disable_Event()
    {
        var game = GameManager.Instance;
        if (game?.fpsMainCamera?.GetComponent<SmoothMouseLook>() is { } look)
        {
            look.Enabled = true;
        }

        GUIManager.Instance?.Back();

        // A player already standing at the ramp would otherwise have to step out and back in to see the answer buttons.
        game?.currentRamp?.GetComponent<RampHandler>()?.interactableItems?.Enable_Disable_Trigger();
    }
}
