/*
 * A MoveCamera on a camera object turns a target in answer to drags and zooms on the wheel, and
 * the tests drive it with hand-made input frames. Step feeds one frame of input and advances the
 * world, Drag strings five such frames into a gesture, and Begin first waits out the start
 * routine. That wait matters: the routine sets the turn about a third of a second in and would
 * overwrite an earlier drag. The last test does the same through the real menu scene.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Game.Camera;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Camera;

public sealed class MoveCameraTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Not zero, so the yaw the target takes from the camera, 360 - 40 = 320, can be told from the
    /// start angle's 15.
    /// </summary>
    private const float CameraYaw = 40f;

    private static readonly Vector2 Press = new(700f, 400f);

    /// <summary>
    /// xUnit creates the class anew for each test case, so the world and turntable are not shared
    /// between cases.
    /// </summary>
    private readonly World world = new(new WorldOptions { Seed = 1 });
    private readonly SceneObject target;
    private readonly MoveCamera turntable;

    public MoveCameraTests()
    {
        target = world.CreateObject("Target");
        var camera = world.CreateObject("Camera");
        camera.Transform.EulerAngles = new Vector3(12f, CameraYaw, 0f);
        camera.AddComponent<Engine.Rendering.Camera>();
        turntable = camera.AddComponent<MoveCamera>(m => m.target = target.Transform);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Without_canDrag_a_drag_leaves_the_target_as_it_stands()
    {
        var tilted = EulerMath.FromEuler(20f, 70f, 5f);
        target.Transform.Rotation = tilted;
        Begin(canDrag: false);

        Drag(30f);

        // Compared exactly, with no tolerance, since the rotation must not be written at all.
        Assert.Equal(tilted, target.Transform.Rotation);
    }

    [Fact]
    public void With_canDrag_the_target_loses_its_pitch_and_roll_every_frame_whether_or_not_it_is_dragged()
    {
        Begin(canDrag: true);
        foreach (var tilt in new[] { new Vector3(20f, 70f, 5f), new Vector3(-35f, 10f, 80f) })
        {
            target.Transform.EulerAngles = tilt;
            Step(Vector2.Zero, down: false);

            // The yaw is replaced as well: both tilts, with yaws of 70 and 10, end at 15, because
            // the target's angle comes from the turn and not from how it stood.
            AssertAngles(new Vector3(0f, 15f, 0f), target.Transform.EulerAngles);
        }
    }

    // 175 × 0.02 = 3.5 degrees of turn per pixel of drag, to the left as the finger goes right.
    [Theory]
    [InlineData(0f, false, 15f)]
    [InlineData(10f, false, 340f)]
    [InlineData(-4f, false, 29f)]
    [InlineData(10f, true, 15f)]
    public void A_moving_touch_off_the_widgets_turns_the_target_and_a_resting_one_does_not(float pixels, bool onWidget, float expectedYaw)
    {
        if (onWidget)
        {
            // The plate fills the canvas, so the press lands on a widget and the drag must not
            // turn the target.
            var canvas = UiBuilder.Canvas(world, "Canvas");
            UiBuilder.Image(canvas, "Plate", UiBuilder.Fill(), Engine.Rendering.Color.White);
        }

        Begin(canDrag: true);

        Drag(pixels);

        // Ten pixels turn 35 degrees back from 15, to -20, which reads as 340; four pixels to the
        // left add 14 and give 29.
        Assert.Equal(expectedYaw, target.Transform.EulerAngles.Y, 0.01f);
    }

    [Theory]
    [InlineData(false, 15f)]
    [InlineData(true, 360f - CameraYaw)]
    public void A_third_of_a_second_in_the_turn_starts_from_newXValue_unless_in_a_garage(bool isGarage, float expectedYaw)
    {
        turntable.canDrag = true;
        turntable.isGarage = isGarage;
        // On this first frame the start routine has not yet acted, so the target still faces by
        // the camera's own yaw and the instance is not set.
        Step(Vector2.Zero, down: false);
        Assert.Equal(360f - CameraYaw, target.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(12f, turntable.y, 0.01f);
        Assert.Null(MoveCamera.instance);

        // With the frame before and the frame after, this adds up to a third of a second.
        world.Step(0.3f);
        Step(Vector2.Zero, down: false);

        // In a garage the start angle is skipped and the target stays at 320, but the instance is
        // set in both cases.
        Assert.Equal(expectedYaw, target.Transform.EulerAngles.Y, 0.01f);
        Assert.Same(turntable, MoveCamera.instance);
    }

    [Fact]
    public void The_start_angle_overrides_a_drag_made_before_it()
    {
        turntable.canDrag = true;
        Step(Vector2.Zero, down: false);
        Drag(20f);

        world.Step(0.3f);
        Step(Vector2.Zero, down: false);

        // The 20 pixels would have turned it by 70 degrees; none of that is left once the start
        // angle is in.
        Assert.Equal(15f, target.Transform.EulerAngles.Y, 0.01f);
    }

    // From the start distance of 1.5, within the zoom limits of 0.5 and 1.5.
    [Theory]
    [InlineData(1f, 1.4f)]
    [InlineData(-3f, 1.5f)]
    [InlineData(30f, 0.5f)]
    public void The_wheel_zooms_within_the_limits_and_leaves_the_target_where_it_faces(float wheel, float expectedDistance)
    {
        turntable.pinchSpeed = MenuShowcaseBuilder.ZoomPerWheelStep;
        Begin(canDrag: true);

        Step(Vector2.Zero, down: false, wheel);

        // One step takes 0.1 off 1.5. Three steps back would give 1.8 and stop at 1.5, and thirty
        // forward would pass 0 and stop at 0.5.
        Assert.Equal(expectedDistance, turntable.distance, 0.001f);
        Assert.Equal(15f, target.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void In_the_menu_a_drag_across_the_window_turns_the_showcase_further()
    {
        // A returning player, so the first launch's privacy page does not cover the view.
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1), scene: GameScenes.MainMenu);
        // The starting yaw is read and the drag made only after the curtain, so that both apply to
        // the uncovered menu.
        run.WaitForCurtain();
        var turntableObject = run.World.Find("Turntable")!;
        var before = turntableObject.Transform.EulerAngles.Y;

        run.Steps("look -4 0");

        // Moving 4 to the left adds to the yaw; the sum is wrapped because it may pass 360 while
        // the angle read back does not.
        Assert.Equal(EulerMath.Wrap360(before + (4f * MenuShowcaseBuilder.DragSpeed * 0.02f)), turntableObject.Transform.EulerAngles.Y, 0.01f);
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Z, actual.Z, 0.01f);
    }

    // Lets the start routine give the turn its start angle of -15, so the target faces a yaw of 15.
    private void Begin(bool canDrag)
    {
        // Set before the first step, so the opening frames already run with the wanted setting.
        turntable.canDrag = canDrag;
        Step(Vector2.Zero, down: false);
        world.Step(0.3f);
        Step(Vector2.Zero, down: false);
    }

    // A press, a hold, a move by the pixels, a hold and the release, a frame each.
    private void Drag(float pixels)
    {
        // The finger rests a frame before and after the move, so only the one frame that changes
        // position may turn the target, and a resting touch must add nothing.
        var moved = Press + new Vector2(pixels, 0f);
        Step(Press, down: true);
        Step(Press, down: true);
        Step(moved, down: true);
        Step(moved, down: true);
        Step(moved, down: false);
    }

    private void Step(Vector2 pointer, bool down, float wheel = 0f)
    {
        // Fed before the step, so that the frame being run sees this input.
        world.Input.Feed(new InputFrame(pointer, down, wheel, "", new HashSet<Key>()));
        world.Step(Frame);
    }
}
