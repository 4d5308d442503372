using Showroom.Engine.Core;

namespace Showroom.Game.UI;

/// <summary>
/// Marks a panel as a screen: the identifier it opens under, whether it covers or pops up over the one
/// below, what Escape does to it, and the notices of the stack about it.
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

    internal void Tell(ScreenNotice notice) => StackChanged?.Invoke(notice);
}
