using BenchmarkDotNet.Attributes;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Game.Ads;

namespace Showroom.Bench;

/// <summary>
/// A report of the placement SDK from a worker thread to the network on the main thread: the
/// worker's hand-over, then the one frame that handles it (the ready report, its flags and the
/// manager's queue). Each operation fails if the frame did not handle the report.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AdReportBenchmarks
{
    private World world = null!;
    private QVAdsManager manager = null!;
    private QVPlacementAdsImplementation placement = null!;
    private AdReportChannel channel = null!;
    private Action handle = null!;
    private bool handled;

    [GlobalSetup]
    public void SetUp()
    {
        world = new World(new WorldOptions { Seed = 1 });
        var holder = world.CreateObject(nameof(QVAdsManager));
        manager = holder.AddComponent<QVAdsManager>();
        placement = holder.AddComponent<QVPlacementAdsImplementation>();
        manager.interstitialImplementsPrioritized = [placement];
        channel = AdReportChannel.Of(world);
        handle = () =>
        {
            placement.OnPlacementReady(placement.interstitialPlacementString);
            manager.interstitialQueue.Clear();
            handled = true;
        };
        world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void CleanUp() => world.Dispose();

    [Benchmark]
    public void ReportHandledWithinOneFrame()
    {
        handled = false;
        channel.Report(handle);
        channel.AwaitWorkers();
        world.Step(1f / 60f);
        if (!handled)
        {
            throw new InvalidOperationException("the report was not handled in the frame after its hand-over");
        }
    }
}
