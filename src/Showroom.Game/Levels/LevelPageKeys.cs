using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// Turns the level selection's pages from the keyboard, the pad and the mouse wheel while that screen
/// is on top: Left and Right (the keys or the D-pad) a page a press, the wheel a page a notch (down or
/// toward the player is the next page). A smooth wheel's fractions add up to whole notches.
/// </summary>
public sealed class LevelPageKeys : Component
{
    public Screen_LevelSelect? screen;

    private float wheelTurned;

    protected override void OnHidden() => wheelTurned = 0f;

    protected override void OnUpdate()
    {
        if (screen?.PageView is not { } view || GUIManager.Instance?.TopScreen?.screenName != QVScreenName.LevelSelect)
        {
            wheelTurned = 0f;
            return;
        }

        var input = World.Input;
        if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.Left))
        {
            view.PreviousPage();
        }

        if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.Right))
        {
            view.NextPage();
        }

        var wheel = float.IsFinite(input.Wheel) ? input.Wheel : 0f;
        if (wheel != 0f && MathF.Sign(wheel) != MathF.Sign(wheelTurned))
        {
            wheelTurned = 0f;
        }

        wheelTurned += wheel;
        var notches = MathF.Truncate(wheelTurned);
        if (notches != 0f)
        {
            wheelTurned -= notches;
            view.GoToPage(view.CurrentPage - (int)Math.Clamp(notches, -view.PageCount, view.PageCount));
        }
    }
}
