using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Camera;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Guide;

/// <summary>
/// The guide's short note after the first ramp is placed. OK plays the panel's closing animation;
/// only when it has ended does the look come back and the panel leave the stack.
/// </summary>
public sealed class Screen_SmallGirl_InfoPanel : Component
{
    public const string CloseParameter = "Close";

    public Label? text_Instruction;
    public string string_CurrentInstruction = "";

    private Animator? animator_Popup;

    public void Button_OkClicked()
    {
        animator_Popup?.SetBool(CloseParameter, true);
        ButtonFeedback.Play();
    }

    public void Disable_Event()
    {
        if (GameManager.Instance?.fpsMainCamera?.GetComponent<SmoothMouseLook>() is { } look)
        {
            look.Enabled = true;
        }

        GUIManager.Instance?.Back();
    }

    protected override void OnShown()
    {
        if (text_Instruction is not null)
        {
            text_Instruction.Text = string_CurrentInstruction;
        }

        animator_Popup = GetComponent<Animator>();
    }
}
