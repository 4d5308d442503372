using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Showroom.Engine.Core;

namespace Showroom.Bench;

/// <summary>
/// An hour of game time of the busy showroom, simulated headless in frames of 1/60 s: the first
/// clients come for every ramp without an offer, half the ramps sell by auto sale, and the rest wait
/// for the dealer. Measured once, as wall time for the whole hour.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class ShowroomHourBenchmark
{
    private World world = null!;

    [IterationSetup]
    public void SetUp() => world = ShowroomBenchmarks.BusyShowroom(offersWaiting: false);

    [IterationCleanup]
    public void CleanUp() => world.Dispose();

    [Benchmark]
    public void HourOfPlay() => ShowroomBenchmarks.Run(world, 3600f);
}
