/*
 * Builds a world where all the work is waiting, then times single steps of it, so the figure is
 * the engine's per-frame overhead and not game logic.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Showroom.Engine.Core;

namespace Showroom.Bench;

/// <summary>One frame of a world that holds 10,000 idle components and 10,000 routines waiting on timers.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void SetUp()
    {
        world = new World();
        var root = world.CreateObject("root");
        for (var i = 0; i < 10_000; i++)
        {
            var obj = world.CreateObject("idle" + i, root);
            var idle = obj.AddComponent<Idle>();
            // Even indexes wait on real time and odd ones on game time, 5,000 each; a billion
            // seconds is over 31 years, so no timer comes due during the run.
            idle.StartRoutine(Waiting(i % 2 == 0 ? Wait.RealSeconds(1e9f) : Wait.GameSeconds(1e9f)));
        }

        world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void CleanUp() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Step(1f / 60f);

    private static IEnumerator Waiting(Wait wait)
    {
        yield return wait;
    }

    private sealed class Idle : Component
    {
        protected override void OnUpdate()
        {
        }
    }
}
