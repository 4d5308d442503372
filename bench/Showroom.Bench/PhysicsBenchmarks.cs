using System.Numerics;
using BenchmarkDotNet.Attributes;
using Showroom.Engine.Core;
using Showroom.Engine.Navigation;
using Showroom.Engine.Physics;

namespace Showroom.Bench;

/// <summary>
/// A full showroom lot: 200 ramps, each a solid obstacle with a zone around it, and 100 clients
/// on the move. One frame of 1/50 s runs one physics step; one frame of 1/60 s has every agent walk.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private const int Ramps = 200;
    private const int Walkers = 100;

    private World world = null!;
    private NavigationGrid grid = null!;
    private List<Vector3> corners = null!;

    [GlobalSetup(Targets = [nameof(PhysicsStep)])]
    public void SetUpBodies()
    {
        world = BuildLot();
        for (var i = 0; i < Walkers; i++)
        {
            var client = world.CreateObject("client" + i);
            client.AddComponent<PhysicsBody>();
            client.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(0.6f, 1.8f, 0.6f), new Vector3(0f, 0.9f, 0f)));
            client.AddComponent<Circler>(c => (c.Middle, c.Radius, c.Phase) = (RampPlace(i * 2), 2.5f, i));
        }

        world.Step(PhysicsWorld.FixedStep);
    }

    [GlobalSetup(Targets = [nameof(AgentsWalkingFrame), nameof(PlanOnePath)])]
    public void SetUpAgents()
    {
        world = BuildLot();
        grid = NavigationGrid.Of(world);
        corners = [];
        for (var i = 0; i < Walkers; i++)
        {
            var client = world.CreateObject("client" + i);
            client.Transform.Position = new Vector3(-48f, 0f, -24f + (i * 0.45f));
            var agent = client.AddComponent<NavAgent>(a => a.Speed = 3.5f);
            client.AddComponent<Pacer>(p => (p.Agent, p.A, p.B) = (agent, client.Transform.Position, new Vector3(48f, 0f, 24f - (i * 0.45f))));
        }

        for (var i = 0; i < 120; i++)
        {
            world.Step(1f / 60f);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => world.Dispose();

    /// <summary>One frame of 1/50 s: the bodies move and one physics step finds their zones.</summary>
    [Benchmark]
    public void PhysicsStep() => world.Step(PhysicsWorld.FixedStep);

    /// <summary>One frame of 1/60 s with 100 agents walking across the lot between the ramps.</summary>
    [Benchmark]
    public void AgentsWalkingFrame() => world.Step(1f / 60f);

    /// <summary>A path from one corner of the lot to the other, through the rows of ramps.</summary>
    [Benchmark]
    public int PlanOnePath()
    {
        grid.FindPath(new Vector3(-48f, 0f, -24f), new Vector3(48f, 0f, 24f), corners);
        return corners.Count;
    }

    private static Vector3 RampPlace(int i) => new(-45f + ((i % 20) * 4.7f), 0f, -20f + ((i / 20) * 4.4f));

    private static World BuildLot()
    {
        var world = new World();
        world.CreateObject("lot").AddComponent<WalkableArea>(a => a.Size = new Vector2(100f, 50f));
        for (var i = 0; i < Ramps; i++)
        {
            var ramp = world.CreateObject("Ramp" + i);
            ramp.Tag = "Ramp";
            ramp.Transform.Position = RampPlace(i);
            ramp.Transform.EulerAngles = new Vector3(0f, (i * 37) % 90, 0f);
            ramp.AddComponent<BoxCollider>(c => (c.Size, c.Center, c.IsObstacle) = (new Vector3(2.4f, 0.4f, 2.4f), new Vector3(0f, 0.2f, 0f), true));
            var zone = world.CreateObject("trigger_Ramp", ramp);
            zone.AddComponent<BoxCollider>(c => (c.Size, c.Center, c.IsTrigger) = (new Vector3(4f, 2f, 4f), new Vector3(0f, 1f, 0f), true));
        }

        return world;
    }

    /// <summary>Walks a client round a ramp, as clients walk round the showroom.</summary>
    public sealed class Circler : Component
    {
        public Vector3 Middle { get; set; }

        public float Radius { get; set; }

        public float Phase { get; set; }

        protected override void OnUpdate()
        {
            Phase += World.Clock.DeltaTime * 1.2f;
            Transform.Position = Middle + new Vector3(MathF.Cos(Phase) * Radius, 0f, MathF.Sin(Phase) * Radius);
        }
    }

    /// <summary>Sends its agent back and forth across the lot, so some agent is always planning.</summary>
    public sealed class Pacer : Component
    {
        private bool toB;

        public NavAgent? Agent { get; set; }

        public Vector3 A { get; set; }

        public Vector3 B { get; set; }

        protected override void OnUpdate()
        {
            if (Agent is { PathPending: false, RemainingDistance: < 0.3f })
            {
                toB = !toB;
                Agent.SetDestination(toB ? B : A);
            }
        }
    }
}
