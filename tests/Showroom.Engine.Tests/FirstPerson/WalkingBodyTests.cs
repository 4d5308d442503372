/*
 * Tests a first-person body, driven by fed key presses or by a walk order, against walls, zones
 * and the ways of holding it still. The constructor builds a player with input and body, and a
 * child camera whose yaw steers it. Walk drives the tests: it feeds the keys and steps the world
 * frame by frame, after which a test reads the position, the input, the walk status or the zone
 * log.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.Input;
using Showroom.Engine.Physics;
using Showroom.Engine.Tests.Physics;

namespace Showroom.Engine.Tests.FirstPerson;

public sealed class WalkingBodyTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();
    private readonly WalkingBody body;
    private readonly FirstPersonInput input;
    private readonly SceneObject camera;

    public WalkingBodyTests()
    {
        var player = world.CreateObject("player");
        player.Tag = "Player";
        input = player.AddComponent<FirstPersonInput>();
        camera = world.CreateObject("camera", player);
        body = player.AddComponent<WalkingBody>(b => b.YawSource = camera);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Walking_at_an_angle_into_a_wall_slides_along_it()
    {
        Solid(new Vector3(0f, 0f, 2f), new Vector3(40f, 3f, 0.2f));

        Walk(2f, Key.W, Key.D);

        // The wall is 0.2 thick around z = 2, so its near face is at 1.9 and the body's centre
        // stays one radius short of that.
        Assert.InRange(body.Transform.Position.Z, 1.5f, 2f - 0.1f - body.Radius + 1e-3f);
        Assert.True(body.Transform.Position.X > 4f, $"slid only to x = {body.Transform.Position.X}");
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(500f)]
    public void A_thin_wall_stops_the_body_at_any_pace(float speed)
    {
        // At 500 the body would cover over 8 units in a frame, far more than the 0.05 wall, so
        // checking the end position alone would miss the hit.
        body.Speed = speed;
        Solid(new Vector3(0f, 0f, 2f), new Vector3(40f, 3f, 0.05f));

        Walk(2f, Key.W);

        Assert.InRange(body.Transform.Position.Z, 1f, 2f - body.Radius);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void Forward_follows_the_yaw_of_the_camera(float yaw, float x, float z)
    {
        // The pitch of 20 degrees must not shorten the walk: half a second still gives 2 units on
        // the ground.
        camera.Transform.EulerAngles = new Vector3(20f, yaw, 0f);

        Walk(0.5f, Key.W);

        Assert.Equal(x * 2f, body.Transform.Position.X, 1);
        Assert.Equal(z * 2f, body.Transform.Position.Z, 1);
    }

    [Theory]
    [InlineData("movement held")]
    [InlineData("time scale 0")]
    [InlineData("body switched off")]
    public void The_body_stands_still_while_the_keys_are_held(string why)
    {
        var canMove = true;
        input.CanMove = () => canMove;
        switch (why)
        {
            case "movement held":
                canMove = false;
                break;
            case "time scale 0":
                world.Clock.TimeScale = 0f;
                break;
            default:
                body.Enabled = false;
                break;
        }

        Walk(1f, Key.W);

        Assert.Equal(Vector3.Zero, body.Transform.Position);
        // Holding movement empties the input itself, whereas a stopped clock or a disabled body
        // leaves the keys readable and only the body still.
        Assert.Equal(why == "movement held" ? Vector2.Zero : Vector2.UnitY, input.Movement);
    }

    [Fact]
    public void Set_to_zero_the_movement_stays_zero_this_frame_and_follows_the_keys_after()
    {
        Walk(Frame, Key.W);
        input.SetMovementZero();
        Assert.Equal(Vector2.Zero, input.Movement);

        Walk(Frame, Key.W);
        Assert.Equal(Vector2.UnitY, input.Movement);
    }

    [Fact]
    public void A_walk_arrives_near_its_point_or_reports_stuck_at_a_wall()
    {
        body.MoveToward(new Vector3(3f, 0f, 4f));
        Walk(3f);
        Assert.Equal(WalkStatus.Arrived, body.Status);
        Assert.True(Vector3.Distance(body.Transform.Position, new Vector3(3f, 0f, 4f)) <= 0.2f);

        Solid(new Vector3(3f, 0f, 8f), new Vector3(40f, 3f, 0.2f));
        // The wall at z = 8 spans x from -17 to 23 and lies between the body, at about z = 4, and
        // this point, so the walk can't get there.
        body.MoveToward(new Vector3(3f, 0f, 12f));
        Walk(4f);
        Assert.Equal(WalkStatus.Stuck, body.Status);
    }

    [Fact]
    public void Entering_a_zone_by_teleport_avoids_its_solid_middle_and_leaving_clears_every_zone()
    {
        var zone = world.CreateObject("trigger_Ramp").AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(6f, 2f, 6f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        zone.Transform.Position = new Vector3(10f, 0f, 0f);
        // The zone covers x from 7 to 13 and this block 8.5 to 11.5, which leaves a ring 1.5 wide;
        // the zone's centre would put the body inside the solid.
        Solid(new Vector3(10f, 0f, 0f), new Vector3(3f, 1f, 3f));
        var log = body.SceneObject.AddComponent<ZoneReportLog>();
        Walk(Frame);

        Assert.True(body.TeleportInto(zone));
        Walk(Frame);
        Assert.Equal(["enter trigger_Ramp"], log.EntersAndLeaves);
        Assert.True(world.Physics.IsClear(body.Transform.Position, body.Shape));

        Assert.True(body.LeaveZones());
        Walk(Frame);
        Assert.Equal(["enter trigger_Ramp", "leave trigger_Ramp"], log.EntersAndLeaves);
    }

    private void Solid(Vector3 at, Vector3 size)
    {
        var obj = world.CreateObject("wall");
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            // Raised by half its height, the box stands on the given point instead of being
            // centred on it.
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
    }

    private void Walk(float seconds, params Key[] keys)
    {
        // The small allowance stops rounding in the summed time from adding a frame, so
        // Walk(Frame) runs exactly one step.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            world.Input.Feed(new InputFrame(Vector2.Zero, false, 0f, "", new HashSet<Key>(keys)));
            world.Step(Frame);
        }
    }
}
