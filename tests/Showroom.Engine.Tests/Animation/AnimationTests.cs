/*
 * Drives the animation components in a real World, one fixed frame at a time, and checks the
 * positions, angles, colours and ended events that come out. A test builds its objects, sets
 * parameters on an Animator where one is needed, and calls Run to let the components act on them.
 * Nothing waits on the wall clock, so results depend only on the step size and the number of
 * steps. Names of finished animations are gathered in the shared ended list, which starts empty
 * each time because xUnit makes a new instance of the class for each test.
 */
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();
    private readonly List<string> ended = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_trigger_set_twice_plays_one_gesture_and_ends_once()
    {
        var client = world.CreateObject("client");
        var controller = client.AddComponent<Animator>();
        var arm = world.CreateObject("arm", client);
        var walk = client.AddComponent<WalkCycleAnimation>(w => w.RightArm = arm);
        controller.AnimationEnded += ended.Add;
        // One frame passes first, so the components are already running when the trigger arrives.
        Run(Frame);

        controller.SetTrigger("MakeOffer");
        // Set again before a frame has run: a trigger is a flag and not a count, so the two calls
        // must merge into one gesture.
        controller.SetTrigger("MakeOffer");
        Run(Frame);
        Assert.False(controller.IsTriggerSet("MakeOffer"));
        Assert.True(walk.IsGesturing);

        // Twice the gesture's length leaves room for a wrongly queued second gesture to show up as
        // a second entry in ended.
        Run(walk.GestureSeconds * 2f);
        Assert.Equal(["MakeOffer"], ended);
        Assert.Equal(Quaternion.Identity, arm.Transform.LocalRotation);
    }

    [Fact]
    public void Legs_swing_against_each_other_while_walking_and_come_to_rest_after()
    {
        var client = world.CreateObject("client");
        var controller = client.AddComponent<Animator>();
        var left = world.CreateObject("leftLeg", client);
        var right = world.CreateObject("rightLeg", client);
        client.AddComponent<WalkCycleAnimation>(w => (w.LeftLeg, w.RightLeg) = (left, right));

        controller.SetBool("Walk", true);
        Run(0.4f);
        var leftPitch = Signed(left.Transform.LocalEulerAngles.X);
        Assert.True(MathF.Abs(leftPitch) > 5f, $"left leg at {leftPitch}");
        // The legs mirror each other, so a left pitch of 20 degrees calls for -20 on the right.
        Assert.Equal(-leftPitch, Signed(right.Transform.LocalEulerAngles.X), 2);

        controller.SetBool("Walk", false);
        Run(1f);
        Assert.Equal(0f, Signed(left.Transform.LocalEulerAngles.X), 2);
    }

    [Theory]
    [InlineData("bool Open")]
    [InlineData("bools DoorOpen DoorClose")]
    [InlineData("triggers DoorOpen DoorClose")]
    public void A_door_slides_open_and_shut_on_its_parameters(string style)
    {
        var door = world.CreateObject("door");
        // Starting at 2 and not at the origin shows that OpenOffset is added to the resting place:
        // fully open is 2 + 1.5 = 3.5.
        door.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var controller = door.AddComponent<Animator>();
        var slide = door.AddComponent<SlideAnimation>(s =>
        {
            s.OpenOffset = new Vector3(1.5f, 0f, 0f);
            s.Duration = 0.5f;
            (s.OpenParameter, s.CloseParameter) = style == "bool Open" ? ("Open", "") : ("DoorOpen", "DoorClose");
        });
        slide.AnimationEnded += ended.Add;
        Run(Frame);

        Drive(controller, style, open: true);
        Run(0.25f);
        // Halfway through the 0.5 second slide the door must be clearly between 2 and 3.5. The
        // wide range leaves the easing curve free.
        Assert.InRange(door.Transform.LocalPosition.X, 2.1f, 3.4f);
        Run(0.5f);
        Assert.Equal(3.5f, door.Transform.LocalPosition.X, 3);
        Assert.True(slide.IsOpen);

        Drive(controller, style, open: false);
        Run(0.75f);
        Assert.Equal(2f, door.Transform.LocalPosition.X, 3);
        // Exactly one event for each slide: none for starting out shut, and none repeated in the
        // frames after the door has arrived.
        Assert.Equal([SlideAnimation.OpenedEvent, SlideAnimation.ClosedEvent], ended);
    }

    [Fact]
    public void A_panel_closes_on_real_time_and_is_whole_again_when_shown_anew()
    {
        // With game time stopped, the panel can only move if its animation counts real time.
        world.Clock.TimeScale = 0f;
        var panel = world.CreateObject("girSmall_InformationPanel");
        var rect = panel.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 300f)));
        var image = world.CreateObject("image_Guide", panel).AddComponent<Image>();
        var controller = panel.AddComponent<Animator>();
        panel.AddComponent<UiSlideAnimation>(a => a.Duration = 0.3f);
        controller.AnimationEnded += name =>
        {
            ended.Add(name);
            // The handler hides the panel from inside the event, so the animation must cope with
            // its own object going inactive while it reports the end.
            panel.SetActive(false);
        };
        Run(Frame);

        controller.SetBool("Close", true);
        Run(0.15f);
        Assert.True(rect.AnchoredPosition.Y > 0f);
        Assert.InRange(image.Color.A, 0.01f, 0.99f);
        Run(0.3f);
        Assert.Equal(["Close"], ended);
        Assert.False(panel.ActiveSelf);

        panel.SetActive(true);
        // Close is not cleared by the test, yet 0.5 seconds, longer than the 0.3 second slide,
        // must pass without a second closing.
        Run(0.5f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(["Close"], ended);
    }

    [Fact]
    public void A_guide_arrow_bobs_within_its_height_while_game_time_stands_still()
    {
        world.Clock.TimeScale = 0f;
        var arrow = world.CreateObject("arrow");
        arrow.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var bob = arrow.AddComponent<BobAnimation>();

        var heights = new List<float>();
        // 90 frames are 1.5 seconds, which must be long enough for the arrow to reach both its top
        // and its bottom.
        for (var i = 0; i < 90; i++)
        {
            Run(Frame);
            heights.Add(arrow.Transform.LocalPosition.Y);
        }

        // The bob must use at least 90% of its height but not exceed it; 1e-4 allows for float
        // rounding.
        Assert.InRange(heights.Max(), 2f + (bob.Height * 0.9f), 2f + bob.Height + 1e-4f);
        Assert.InRange(heights.Min(), 2f - bob.Height - 1e-4f, 2f - (bob.Height * 0.9f));
    }

    /// <summary>
    /// Turns an angle from 0 to 360 into one around zero, so a backward swing read as 350 becomes
    /// -10 and can be compared with its mirror.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// Turns one open or shut order into the parameters of the given style. The strings must match
    /// the InlineData ones, since an unknown style falls through to the triggers.
    /// </summary>
    private static void Drive(Animator controller, string style, bool open)
    {
        switch (style)
        {
            case "bool Open":
                controller.SetBool("Open", open);
                break;
            case "bools DoorOpen DoorClose":
                controller.SetBool("DoorOpen", open);
                // Both are written each time so that they stay opposite; a DoorOpen left true
                // would contradict DoorClose.
                controller.SetBool("DoorClose", !open);
                break;
            default:
                controller.SetTrigger(open ? "DoorOpen" : "DoorClose");
                break;
        }
    }

    private void Run(float seconds)
    {
        // The small margin stops rounding in the summed t from adding a frame: 0.25 seconds gives
        // 15 frames, not 16. A time that is no whole number of frames is rounded up.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            world.Step(Frame);
        }
    }
}
