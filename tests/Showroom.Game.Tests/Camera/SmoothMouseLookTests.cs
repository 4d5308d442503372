using Showroom.Engine.Input;
using Showroom.Game.Camera;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Camera;

public sealed class SmoothMouseLookTests
{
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
        using var run = new ShowroomRun();
        var look = run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        run.Game.Show_HandRamp();
        Drag(run, 0f, 400f);
        Assert.Equal(-30f, look.rotationY);
        Drag(run, 0f, -400f);
        Assert.Equal(-30f, look.rotationY);

        run.Game.Hide_HandRamp();
        Drag(run, 0f, 400f);
        Assert.NotEqual(-30f, look.rotationY);
        Assert.Equal(85f, look.maximumY);
    }

    [Fact]
    public void The_first_turn_of_the_view_ends_the_drag_hint_once()
    {
        using var run = new ShowroomRun(w => w.Store.SetInt(PrefKeys.DragHand_Id, 0));
        Assert.True(run.Game.image_dragHand!.SceneObject.ActiveInHierarchy);

        Drag(run, 200f, 0f);

        Assert.Equal(1, AppDataManager.Instance!.DragHand_Id);
        Assert.False(run.Game.image_dragHand.SceneObject.ActiveInHierarchy);
        Assert.True(run.Game.image_dragJoyeStick!.SceneObject.ActiveInHierarchy);
    }

    private const float TransitionSeconds = 0.7f;

    private static void Drag(ShowroomRun run, float dx, float dy)
    {
        var world = run.World;

        // The scene's curtain takes presses while it fades away.
        run.Run(TransitionSeconds);
        var start = new System.Numerics.Vector2(640f, 420f);
        world.Input.Feed(new InputFrame(start, true, 0f, "", new HashSet<Key>()));
        world.Step(ShowroomRun.Frame);
        for (var i = 1; i <= 10; i++)
        {
            world.Input.Feed(new InputFrame(start + new System.Numerics.Vector2(dx * i / 10f, dy * i / 10f), true, 0f, "", new HashSet<Key>()));
            world.Step(ShowroomRun.Frame);
        }

        world.Input.Feed(new InputFrame(start, false, 0f, "", new HashSet<Key>()));
        world.Step(ShowroomRun.Frame);
    }
}
