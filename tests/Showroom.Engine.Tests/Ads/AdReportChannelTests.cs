using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Ads;

public sealed class AdReportChannelTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = new(new WorldOptions { Seed = 4 });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_report_handed_over_on_a_worker_thread_runs_on_the_main_thread_at_its_time()
    {
        var ranOn = new List<int>();
        var worker = new Thread(() => AdReportChannel.Of(world).PostFromWorker(0.5d, () => ranOn.Add(Environment.CurrentManagedThreadId)));
        worker.Start();
        worker.Join();

        world.Step(0.25f);
        Assert.Empty(ranOn);
        world.Step(0.3f);

        Assert.Equal([Environment.CurrentManagedThreadId], ranOn);
    }

    [Fact]
    public void Loads_in_worlds_of_one_seed_land_on_the_same_frames_with_the_same_outcomes()
    {
        using var other = new World(new WorldOptions { Seed = 4 });

        Assert.Equal(Landings(world), Landings(other));
    }

    [Fact]
    public void A_load_on_either_network_as_it_starts_takes_0_4_to_2_s_and_nine_in_ten_bring_an_ad()
    {
        const int loads = 2000;
        var options = new AdSdkOptions();
        foreach (var settings in new[] { options.Mobile, options.Placement })
        {
            using var network = new World(new WorldOptions { Seed = 4 });
            var channel = AdReportChannel.Of(network);
            var landed = new List<(double At, bool Filled)>();
            for (var i = 0; i < loads; i++)
            {
                channel.Load(settings, filled => landed.Add((network.Clock.RealTime, filled)));
            }

            for (var f = 0; f < 140; f++)
            {
                channel.AwaitWorkers();
                network.Step(Frame);
            }

            Assert.Equal(loads, landed.Count);
            // A report lands on the first frame at or past its time.
            Assert.InRange(landed.Min(l => l.At), 0.4 - 1e-4, 0.4 + (2 * Frame));
            Assert.InRange(landed.Max(l => l.At), 2 - (2 * Frame), 2 + (2 * Frame));
            Assert.InRange(landed.Count(l => l.Filled), loads * 0.88, loads * 0.92);
        }
    }

    private static List<(long Frame, bool Filled)> Landings(World world)
    {
        world.MakeCurrent();
        var landed = new List<(long, bool)>();
        var settings = new AdLoadSettings(0.5f, 0.3f, 2f);
        var channel = AdReportChannel.Of(world);
        for (var i = 0; i < 12; i++)
        {
            channel.Load(settings, filled => landed.Add((world.Clock.FrameCount, filled)));
        }

        for (var f = 0; f < 150; f++)
        {
            channel.AwaitWorkers();
            world.Step(Frame);
        }

        Assert.Equal(12, landed.Count);
        return landed;
    }
}
