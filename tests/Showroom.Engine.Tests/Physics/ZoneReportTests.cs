/*
 * Tests the enter, stay and leave reports that overlapping boxes send to components on both
 * objects. Zone makes a trigger box, Walker a solid one with a body, and ZoneReportLog records
 * what its object hears. At normal time scale each world.Step(Step) runs one physics step, so the
 * expected lists can be counted out step by step. Tests move, hide or destroy things between
 * steps, and the next step reports the change.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;

namespace Showroom.Engine.Tests.Physics;

public sealed class ZoneReportTests : IDisposable
{
    // One frame of this length runs exactly one physics step.
    private const float Step = PhysicsWorld.FixedStep;

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Zone_and_walker_hear_enter_a_stay_every_step_and_one_leave()
    {
        var zone = Zone("door", Vector3.Zero);
        var walker = Walker(new Vector3(10f, 0f, 0f));
        var zoneLog = zone.SceneObject.AddComponent<ZoneReportLog>();
        var walkerLog = walker.SceneObject.AddComponent<ZoneReportLog>();

        world.Step(Step);
        // Enter and the first stay come in the same step, so three steps inside give one enter and
        // three stays; the step after moving away gives the leave, and the last adds nothing.
        walker.Transform.Position = Vector3.Zero;
        world.Step(Step);
        world.Step(Step);
        world.Step(Step);
        walker.Transform.Position = new Vector3(10f, 0f, 0f);
        world.Step(Step);
        world.Step(Step);

        Assert.Equal(["enter walker", "stay walker", "stay walker", "stay walker", "leave walker"], zoneLog.Reports);
        Assert.Equal(["enter door", "stay door", "stay door", "stay door", "leave door"], walkerLog.Reports);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("hidden")]
    public void A_zone_taken_away_reports_leave_and_reports_enter_when_back(string how)
    {
        var zone = Zone("ramp", Vector3.Zero);
        var walkerLog = Walker(Vector3.Zero).SceneObject.AddComponent<ZoneReportLog>();
        world.Step(Step);

        // The absence lasts two steps, yet leave is reported once; on return the pair counts as
        // new and begins with enter again.
        SetPresent(zone, how, false);
        world.Step(Step);
        world.Step(Step);
        SetPresent(zone, how, true);
        world.Step(Step);

        Assert.Equal(["enter ramp", "stay ramp", "leave ramp", "enter ramp", "stay ramp"], walkerLog.Reports);
    }

    [Fact]
    public void A_destroyed_walker_leaves_in_the_frame_of_the_request()
    {
        var zoneLog = Zone("door", Vector3.Zero).SceneObject.AddComponent<ZoneReportLog>();
        var walker = Walker(Vector3.Zero);
        world.Step(Step);

        walker.SceneObject.Destroy();
        world.Step(Step);
        world.Step(Step);

        // Two steps ran after the request, so a repeated leave or a late stay would show here.
        Assert.Equal(["enter walker", "stay walker", "leave walker"], zoneLog.Reports);
    }

    [Fact]
    public void A_zone_that_hides_itself_on_enter_reports_nothing_more()
    {
        var zone = Zone("purchase", Vector3.Zero);
        zone.SceneObject.AddComponent<HideOnEnter>();
        var walkerLog = Walker(Vector3.Zero).SceneObject.AddComponent<ZoneReportLog>();

        world.Step(Step);
        world.Step(Step);

        // The zone hides itself while enter is being reported: the walker still gets its leave,
        // but no stay comes in between, and no contact is left over.
        Assert.Equal(["enter purchase", "leave purchase"], walkerLog.Reports);
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Fact]
    public void Zones_stand_still_while_the_time_scale_is_0()
    {
        Zone("door", Vector3.Zero);
        var walkerLog = Walker(Vector3.Zero).SceneObject.AddComponent<ZoneReportLog>();

        // Ten frames at scale 0 bring no report, not even the enter; one step at normal scale then
        // gives both enter and stay.
        world.Clock.TimeScale = 0f;
        for (var i = 0; i < 10; i++)
        {
            world.Step(Step);
        }

        Assert.Empty(walkerLog.Reports);
        world.Clock.TimeScale = 1f;
        world.Step(Step);
        Assert.Equal(["enter door", "stay door"], walkerLog.Reports);
    }

    // Only pairs with a moving side report: the many boxes that stand still never test each other.
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, true)]
    public void Which_pairs_report(bool zoneMoves, bool otherMoves, bool otherIsTrigger, bool reports)
    {
        // Both boxes sit at the origin and overlap, so only the flags decide. A body on either
        // side is enough, and two triggers report as well if one of them moves.
        var zone = Zone("zone", Vector3.Zero);
        if (zoneMoves)
        {
            zone.SceneObject.AddComponent<PhysicsBody>();
        }

        var other = world.CreateObject("other");
        other.AddComponent<BoxCollider>(c => c.IsTrigger = otherIsTrigger);
        if (otherMoves)
        {
            other.AddComponent<PhysicsBody>();
        }

        var log = zone.SceneObject.AddComponent<ZoneReportLog>();
        world.Step(Step);

        Assert.Equal(reports ? ["enter other", "stay other"] : [], log.Reports);
    }

    [Fact]
    public void A_turned_zone_covers_its_turned_footprint()
    {
        var zone = Zone("turned", Vector3.Zero, new Vector3(4f, 2f, 1f));
        // Turned by 90 degrees, the 4 by 1 footprint reaches 0.5 along x and 2 along z. The
        // walker, 0.35 to each side, is clear of it at x = 1.5 and inside at z = 1.5; unturned, it
        // would be the reverse.
        zone.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var walkerLog = Walker(new Vector3(1.5f, 0f, 0f)).SceneObject.AddComponent<ZoneReportLog>();
        world.Step(Step);
        Assert.Empty(walkerLog.Reports);

        walkerLog.SceneObject.Transform.Position = new Vector3(0f, 0f, 1.5f);
        world.Step(Step);
        Assert.Equal(["enter turned", "stay turned"], walkerLog.Reports);
    }

    private static void SetPresent(BoxCollider zone, string how, bool present)
    {
        // There are two ways to be absent: the whole object hidden, or only the collider disabled.
        if (how == "hidden")
        {
            zone.SceneObject.SetActive(present);
        }
        else
        {
            zone.Enabled = present;
        }
    }

    private BoxCollider Zone(string name, Vector3 at, Vector3? size = null)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size ?? new Vector3(2f, 2f, 2f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
    }

    private BoxCollider Walker(Vector3 at)
    {
        var obj = world.CreateObject("walker");
        obj.Tag = "Player";
        obj.Transform.Position = at;
        // The body makes this the moving side, without which a pair with a still zone reports
        // nothing.
        obj.AddComponent<PhysicsBody>();
        return obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.7f, 1.8f, 0.7f);
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
    }

    private sealed class HideOnEnter : Component
    {
        protected internal override void OnZoneEnter(BoxCollider other) => SceneObject.SetActive(false);
    }
}
