/*
 * Tests path finding on a grid and the agents that walk its paths. The constructor lays a 30 by 30
 * walkable area before it fetches the world's grid, and tests add boxes marked as obstacles, some
 * of them after a path has been found. The path test asks the grid directly; agent tests set a
 * destination, step the world and read status, distance and position. Planning happens in a step,
 * so the path state says nothing useful before one has run.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Navigation;
using Showroom.Engine.Physics;

namespace Showroom.Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();
    private readonly NavigationGrid grid;

    public NavigationTests()
    {
        world.CreateObject("lot").AddComponent<WalkableArea>(a => a.Size = new Vector2(30f, 30f));
        grid = NavigationGrid.Of(world);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_wall_placed_during_play_is_walked_round_on_a_taut_path()
    {
        var start = new Vector3(0f, 0f, -5f);
        var goal = new Vector3(1f, 0f, 5f);
        var corners = new List<Vector3>();
        Assert.True(grid.FindPath(start, goal, corners));
        // With nothing in the way the path is the goal alone: the start is not listed as a corner.
        Assert.Equal([goal], corners);

        // The grid has already answered once, so it has to notice this box without being told. The
        // box spans x from -6 to 6 and blocks the straight line.
        var wall = Obstacle(new Vector3(0f, 0f, 0f), new Vector3(12f, 2f, 1f));
        Assert.True(grid.FindPath(start, goal, corners));

        Assert.Equal(goal, corners[^1]);
        Assert.InRange(corners.Count, 2, 3);
        var length = 0f;
        var from = start;
        foreach (var corner in corners)
        {
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                // Every 2% of a leg, a circle of radius 0.25 must need no push out of the wall, so
                // the path can't cut a corner too closely.
                Assert.Equal(Vector3.Zero, wall.WorldBox.PushOutCircle(Vector3.Lerp(from, corner, t), 0.25f));
            }

            length += Vector3.Distance(from, corner);
            from = corner;
        }

        // Round the nearer end of the wall: two legs of about sqrt(6.3^2 + 5^2) each.
        Assert.InRange(length, 15f, 17.5f);
    }

    [Fact]
    public void An_agent_plans_next_frame_walks_and_stops_within_its_stopping_distance()
    {
        var agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.StoppingDistance = 0.5f;
        Assert.False(agent.PathPending);
        Assert.Equal(0f, agent.RemainingDistance);

        agent.SetDestination(new Vector3(8f, 0f, 0f));
        Assert.True(agent.PathPending);
        Assert.True(float.IsPositiveInfinity(agent.RemainingDistance));
        world.Step(Frame);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // The planning frame leaves the distance whole: 8 - (-8) = 16.
        Assert.Equal(16f, agent.RemainingDistance, 2);

        Run(6f);

        Assert.InRange(agent.RemainingDistance, 0.45f, 0.5f);
        // The agent halts 0.5 short of x = 8, and its yaw of 90 faces along +X.
        Assert.Equal(7.5f, agent.Transform.Position.X, 1);
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Agents_stand_still_while_the_time_scale_is_0()
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(5f, 0f, 5f));
        world.Clock.TimeScale = 0f;

        Run(2f);

        // Planning goes on with the clock stopped; only the walking waits.
        Assert.False(agent.PathPending);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_walking_when_a_ramp_is_placed_across_its_way_goes_round_it()
    {
        var agent = Agent(new Vector3(0f, 0f, -8f));
        agent.SetDestination(new Vector3(0f, 0f, 8f));
        Run(0.5f);
        // By now the agent is under way along x = 0, and this box, 8 wide around that line, blocks
        // the path it is following.
        var ramp = Obstacle(new Vector3(0f, 0f, 0f), new Vector3(8f, 1f, 2f));

        var touched = false;
        for (var t = 0f; t < 8f; t += Frame)
        {
            world.Step(Frame);
            touched |= ramp.WorldBox.PushOutCircle(agent.Transform.Position, 0.2f) != Vector3.Zero;
        }

        Assert.False(touched, "the agent walked into the ramp");
        Assert.True(agent.RemainingDistance < 0.05f);
    }

    // Walking exactly up to the stopping distance leaves these a rounding error outside it.
    [Theory]
    [InlineData(-11.61087f, 5.9983797f, 9.017166f, 8.229106f, 2.4f)]
    [InlineData(-7.8188725f, 3.7858038f, 8.769954f, 6.761831f, 2.1f)]
    [InlineData(-10.543474f, 9.949662f, 7.2349844f, -0.66621965f, 2.25f)]
    public void An_agent_that_stops_a_hair_outside_its_stopping_distance_has_arrived(float fromX, float fromZ, float toX, float toZ, float speed)
    {
        var agent = Agent(new Vector3(fromX, 0f, fromZ));
        agent.Speed = speed;
        agent.StoppingDistance = 0.2f;
        agent.SetDestination(new Vector3(toX, 0f, toZ));

        Run(15f);

        // Arrival can't rest on a plain comparison with 0.2, as the distance may end slightly
        // above it; the tolerance bounds by how much.
        Assert.True(agent.HasArrived);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.InRange(agent.RemainingDistance, 0.2f - 1e-5f, 0.2f + NavAgent.ArrivalTolerance);
        Assert.False(agent.IsStuck);
    }

    [Fact]
    public void An_agent_sent_into_a_walled_yard_ends_clearly_at_the_nearest_point_it_can_reach()
    {
        // Four walls that overlap at the corners close off x from 3 to 9 and z from -3 to 3 around
        // the destination.
        Obstacle(new Vector3(6f, 0f, 3f), new Vector3(6f, 2f, 0.6f));
        Obstacle(new Vector3(6f, 0f, -3f), new Vector3(6f, 2f, 0.6f));
        Obstacle(new Vector3(3f, 0f, 0f), new Vector3(0.6f, 2f, 6f));
        Obstacle(new Vector3(9f, 0f, 0f), new Vector3(0.6f, 2f, 6f));
        var agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.StoppingDistance = 0.2f;
        agent.SetDestination(new Vector3(6f, 0f, 0f));

        Run(10f);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(agent.HasArrived);
        // The outer faces of the first two walls lie at z = 3.3 and -3.3; the absolute value
        // accepts either side.
        Assert.InRange(MathF.Abs(agent.Transform.Position.Z), 3.3f, 4.5f);
    }

    [Fact]
    public void An_agent_buried_in_an_obstacle_has_no_path_and_says_so()
    {
        Obstacle(new Vector3(0f, 0f, 0f), new Vector3(8f, 2f, 8f));
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10f, 0f, 10f));

        world.Step(Frame);

        // Pending is over although no path came of it: Invalid is an answer, distinct from still
        // waiting.
        Assert.False(agent.PathPending);
        Assert.False(agent.HasPath);
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
    }

    [Fact]
    public void An_agent_that_cannot_move_is_stuck_after_a_while_of_game_time_but_not_while_the_game_stands_still()
    {
        var agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.Speed = 0f;
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        world.Clock.TimeScale = 0f;
        // Twice the limit passes in frames, but none of it as game time, so it must not count.
        Run(NavAgent.StuckAfterSeconds * 2f);
        Assert.False(agent.IsStuck);

        world.Clock.TimeScale = 1f;
        Run(NavAgent.StuckAfterSeconds + 0.5f);

        Assert.True(agent.IsStuck);
        Assert.False(agent.HasArrived);
    }

    private NavAgent Agent(Vector3 at)
    {
        var obj = world.CreateObject("client");
        obj.Transform.Position = at;
        return obj.AddComponent<NavAgent>();
    }

    /// <summary>
    /// The callback marks the box as an obstacle and lifts it by half its height, so the given
    /// point is the middle of its base.
    /// </summary>
    private BoxCollider Obstacle(Vector3 at, Vector3 size)
    {
        var obj = world.CreateObject("obstacle");
        obj.Transform.Position = at;
        return obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
            c.IsObstacle = true;
        });
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Step(Frame);
        }
    }
}
