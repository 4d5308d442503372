/*
 * Plays the showroom through scripted steps and checks when the pointer is locked and hidden, and
 * when it is given back. Each test gets its own game from Run, which stores the capture setting,
 * opens the showroom and waits for the curtain. A look step acts as the click in the view, so a
 * test issues one before it expects a lock, then opens a screen or changes the setting and reads
 * the world's Input.
 */
using Showroom.Game.Camera;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Camera;

/// <summary>The look by a captured pointer, chosen in the settings: captured by a click in the view, freed whenever the pointer is needed.</summary>
public sealed class PointerCaptureTests
{
    [Fact]
    public void A_click_in_the_view_captures_the_pointer_only_when_the_player_chose_it()
    {
        using var drag = Run(capture: false);
        drag.Steps("look 0 0");
        Assert.False(drag.World.Input.CursorLocked);

        using var captured = Run(capture: true);
        // Clicks on widgets must not take the pointer, so the ramp's buttons are used first and
        // the pointer is still free after them.
        captured.Steps("enter RampShow0", "click button_ShowHandRamp");
        Assert.False(captured.World.Input.CursorLocked);
        captured.Steps("click button_HandRamp_Cancel", "leave", "look 0 0");
        Assert.True(captured.World.Input.CursorLocked);
        Assert.False(captured.World.Input.CursorVisible);
    }

    [Fact]
    public void A_captured_pointer_turns_the_view_and_is_freed_when_a_screen_opens_over_the_hud()
    {
        using var run = Run(capture: true);
        var look = run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        // The first look moves by nothing and only takes the pointer; the second one supplies the
        // turn that is checked.
        run.Steps("look 0 0", "look 150 0");
        Assert.True(look.rotationX > 0f);

        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.InsufficientCash);
        run.Steps("frames 1");

        Assert.False(run.World.Input.CursorLocked);
        Assert.True(run.World.Input.CursorVisible);
    }

    // Opened between frames, the pop-up has the pointer at once, before any frame could find it on top.
    [Fact]
    public void The_pointer_is_freed_the_moment_a_screen_opens_over_the_hud_and_captured_again_once_it_is_closed()
    {
        using var run = Run(capture: true);
        run.Steps("look 0 0");

        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.girlSmallPanel);
        Assert.False(run.World.Input.CursorLocked);
        GUIManager.Instance.Back();
        run.Steps("look 0 0");

        Assert.True(run.World.Input.CursorLocked);
    }

    [Fact]
    public void Switching_the_captured_look_off_frees_the_pointer_at_once()
    {
        using var run = Run(capture: true);
        run.Steps("look 0 0");

        // The setting changes in the middle of a game, and one frame has to be enough to free the
        // pointer.
        run.Data.CAPTURE_POINTER = false;
        run.Steps("frames 1");

        Assert.False(run.World.Input.CursorLocked);
    }

    private static GameRun Run(bool capture)
    {
        var run = GameRun.OpenShowroom(w =>
        {
            w.Store.SetInt(PrefKeys.CAPTURE_POINTER, capture ? 1 : 0);
            w.Store.SetInt(PrefKeys.CanShowRampButton, 1);
        });
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();
        return run;
    }
}
