using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Camera;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Guide;

/// <summary>
/// The guide's short note after the first ramp is placed. OK plays the panel's closing animation;
/// only when it has ended does the look come back and the panel leave the stack. A pause opened over
/// the note as it slides away stays up: the note leaves once it is back on top.
/// </summary>
public sealed class Screen_SmallGirl_InfoPanel : Component
{
    public const string CloseParameter = "Close";

    public Label? text_Instruction;
    public string string_CurrentInstruction = "";

    private Animator? animator_Popup;
    private QVScreen? screen;
    private bool closeWhenBackOnTop;

    public void Button_OkClicked()
    {
        animator_Popup?.SetBool(CloseParameter, true);
        ButtonFeedback.Play();
    }

    public void Disable_Event()
    {
        if (GUIManager.Instance is { } screens && screens.TopPanel != SceneObject)
        {
            closeWhenBackOnTop = true;
            return;
        }

        if (GameManager.Instance?.fpsMainCamera?.GetComponent<SmoothMouseLook>() is { } look)
        {
            look.Enabled = true;
        }

        GUIManager.Instance?.Back();
    }

    protected override void OnCreated()
    {
        screen = GetComponent<QVScreen>();
        if (screen is not null)
        {
            screen.StackChanged += OnStackChanged;
        }
    }

    protected override void OnShown()
    {
        if (text_Instruction is not null)
        {
            text_Instruction.Text = string_CurrentInstruction;
        }

        animator_Popup = GetComponent<Animator>();
    }

    protected override void OnDestroyed()
    {
        if (screen is not null)
        {
            screen.StackChanged -= OnStackChanged;
        }
    }

    private void OnStackChanged(ScreenNotice notice)
    {
        if (notice == ScreenNotice.Opened)
        {
            closeWhenBackOnTop = false;
        }
        else if (notice == ScreenNotice.CameBack && closeWhenBackOnTop)
        {
            closeWhenBackOnTop = false;
            Disable_Event();
        }
    }
}
