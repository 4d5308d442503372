using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.UI;

/// <summary>
/// Marks a panel as a screen: the identifier it opens under, whether it covers or pops up over the one
/// below, what Escape does to it, its main action, and the notices of the stack about it.
/// </summary>
public sealed class QVScreen : Component
{
    public QVScreenName screenName;
    public bool fullScreen = true;
    public bool firstScreen;

    /// <summary>
    /// A note over the HUD rather than a pop-up: its card is opaque, but it dims nothing and takes no
    /// press off its card, so the HUD's pause stays in reach while the guide or a client speaks.
    /// </summary>
    public bool note;

    /// <summary>
    /// How the player dismisses the screen (its Back, Close, Resume or Not now), which Escape does when
    /// it is on top. A screen the player must answer has none, so Escape leaves it.
    /// </summary>
    public Action? dismiss;

    /// <summary>
    /// The screen's main action (Accept, Play, Next, Resume, a pop-up's Save): the first of these
    /// buttons that is shown and can be pressed. The focus goes there when the screen comes to the top
    /// (or when another of them comes to be the first), and Enter in one of its text fields presses it.
    /// A screen with none starts the focus on its first widget.
    /// </summary>
    public Button?[] mainAction = [];

    /// <summary>Told when the stack opens this screen, covers it, closes it or brings it back on top; <see cref="GUIManager.TopChanged"/> says when.</summary>
    public event Action<ScreenNotice>? StackChanged;

    /// <summary>Gives the screen that <paramref name="owner"/> stands on its dismiss action, or takes it away with null.</summary>
    public static void SetDismiss(Component owner, Action? dismiss)
    {
        if (owner.GetComponent<QVScreen>() is { } screen)
        {
            screen.dismiss = dismiss;
        }
    }

    /// <summary>The main action now: the first button of <see cref="mainAction"/> that is shown and interactable, or null.</summary>
    public Button? MainAction
    {
        get
        {
            foreach (var button in mainAction)
            {
                if (button is { Interactable: true, IsActiveAndEnabled: true, IsDestroyed: false })
                {
                    return button;
                }
            }

            return null;
        }
    }

    /// <summary>Gives the screen that <paramref name="owner"/> stands on its main action: the first of <paramref name="buttons"/> shown at the time.</summary>
    public static void SetMainAction(Component owner, params Button?[] buttons)
    {
        if (owner.GetComponent<QVScreen>() is { } screen)
        {
            screen.mainAction = buttons;
        }
    }

    internal void Tell(ScreenNotice notice) => StackChanged?.Invoke(notice);
}
