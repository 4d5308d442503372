/*
 * Checks how drags turn the view: the clamping of angles, the pitch held during the hand ramp, the
 * drag hint, and the saved sensitivity and inversion. Most tests open a showroom with chosen
 * values in the store, send a drag through Drag and read rotationX as yaw and rotationY as pitch.
 * TurnAfterDrag repeats one fixed drag in a fresh game, so two settings can be compared by their
 * angles alone.
 */
using System.Globalization;
using Showroom.Game.Camera;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Camera;

public sealed class SmoothMouseLookTests
{
    /// <summary>
    /// The remainder is taken before the clamp: -720 becomes 0 and passes, where clamping first
    /// would give -85. 100 is left alone by the remainder and then cut to 85.
    /// </summary>
    [Theory]
    [InlineData(370f, -360f, 360f, 10f)]
    [InlineData(-370f, -360f, 360f, -10f)]
    [InlineData(100f, -85f, 85f, 85f)]
    [InlineData(-720f, -85f, 85f, 0f)]
    public void ClampAngle_reduces_modulo_360_keeping_the_sign_then_clamps(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, SmoothMouseLook.ClampAngle(angle, min, max));
    }

    [Fact]
    public void While_the_hand_ramp_is_shown_the_pitch_is_held_at_minus_thirty_whatever_the_drag_and_freed_after()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.CanShowRampButton, 1));
        var look = run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        run.WaitForCurtain();
        run.Steps("enter RampShow0", "click button_ShowHandRamp");
        // Drags both ways are tried, since a mere limit at -30 would stop the pitch in one
        // direction only.
        Drag(run, 0f, 400f);
        Assert.Equal(-30f, look.rotationY);
        Drag(run, 0f, -400f);
        Assert.Equal(-30f, look.rotationY);

        run.Steps("click button_HandRamp_Cancel");
        Drag(run, 0f, 400f);
        Assert.NotEqual(-30f, look.rotationY);
        Assert.Equal(85f, look.maximumY);
    }

    [Fact]
    public void The_first_turn_of_the_view_ends_the_drag_hint_once()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.DragHand_Id, 0));
        Assert.True(run.Game.image_dragHand!.SceneObject.ActiveInHierarchy);

        Drag(run, 200f, 0f);

        Assert.Equal(1, AppDataManager.Instance!.DragHand_Id);
        Assert.False(run.Game.image_dragHand.SceneObject.ActiveInHierarchy);
        Assert.True(run.Game.image_dragJoyeStick!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The share is the valid sensitivity divided by the default 0.5. Saved values are held to 0.1
    /// to 1.5, so 100 counts as 1.5 and gives 3, 0 counts as 0.1 and gives 0.2, and NaN falls back
    /// to 0.5 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(100f, 3f)]
    [InlineData(0f, 0.2f)]
    public void The_saved_sensitivity_scales_the_turn_of_a_drag_against_the_default(float saved, float share)
    {
        var atDefault = TurnAfterDrag(0.5f, invert: false);

        var turn = TurnAfterDrag(saved, invert: false);

        // Without a real turn at the default, the products below would compare zero with zero and
        // prove nothing.
        Assert.NotEqual(0f, atDefault.Yaw);
        Assert.Equal(atDefault.Yaw * share, turn.Yaw, 3);
        Assert.Equal(atDefault.Pitch * share, turn.Pitch, 3);
    }

    [Fact]
    public void The_inverted_look_turns_the_pitch_the_other_way_and_leaves_the_yaw()
    {
        var plain = TurnAfterDrag(0.5f, invert: false);

        var inverted = TurnAfterDrag(0.5f, invert: true);

        Assert.True(plain.Pitch > 0f);
        Assert.Equal(-plain.Pitch, inverted.Pitch, 3);
        Assert.Equal(plain.Yaw, inverted.Yaw, 3);
    }

    private static (float Yaw, float Pitch) TurnAfterDrag(float sensitivity, bool invert)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            w.Store.SetFloat(PrefKeys.SENSITIVITY, sensitivity);
            w.Store.SetInt(PrefKeys.INVERT_LOOK, invert ? 1 : 0);
        });
        var look = run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        Drag(run, 100f, -40f);
        return (look.rotationX, look.rotationY);
    }

    /// <summary>
    /// The step is text, so the numbers are formatted with the invariant culture; a local decimal
    /// comma would change what the step says.
    /// </summary>
    private static void Drag(GameRun run, float dx, float dy)
    {
        run.WaitForCurtain();
        run.Steps(string.Create(CultureInfo.InvariantCulture, $"look {dx} {dy}"));
    }
}
