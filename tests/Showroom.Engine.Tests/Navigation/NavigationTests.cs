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
        Assert.Equal([goal], corners);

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
        Assert.Equal(16f, agent.RemainingDistance, 2);

        Run(6f);

        Assert.InRange(agent.RemainingDistance, 0.45f, 0.5f);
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

        Assert.False(agent.PathPending);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_walking_when_a_ramp_is_placed_across_its_way_goes_round_it()
    {
        var agent = Agent(new Vector3(0f, 0f, -8f));
        agent.SetDestination(new Vector3(0f, 0f, 8f));
        Run(0.5f);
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

    private NavAgent Agent(Vector3 at)
    {
        var obj = world.CreateObject("client");
        obj.Transform.Position = at;
        return obj.AddComponent<NavAgent>();
    }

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
