using Showroom.Engine.Core;

namespace Showroom.Engine.Ads;

/// <summary>
/// How the SDK stand-ins answer, as real SDKs do: the answer comes from a worker thread and is handed
/// to the main thread through the world's queue, so no handler ever runs off the main thread. The
/// outcome and the delay are drawn on the main thread from the world's seeded source, and a report
/// is held in the queue until the world's real clock reaches its time, so a seeded run replays.
/// </summary>
public sealed class AdReportChannel
{
    private readonly World world;
    private int inFlight;

    private AdReportChannel(World world) => this.world = world;

    /// <summary>Answers a worker is still carrying to the main thread; the queue holds every other one.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>
    /// Waits until every worker has handed its answer to the queue. A host that steps faster than real
    /// time calls it before each frame, so an answer lands on the frame its time says, however busy the
    /// machine; a worker's hand-over is a few instructions, so the wait is short.
    /// </summary>
    public void AwaitWorkers()
    {
        if (InFlight != 0)
        {
            SpinWait.SpinUntil(() => InFlight == 0);
        }
    }

    /// <summary>The channel both SDKs of a world answer through.</summary>
    public static AdReportChannel Of(World world) => world.Services.Get(w => new AdReportChannel(w));

    /// <summary>A load on a network with <paramref name="settings"/>: after its delay, <paramref name="onMain"/> hears whether it brought an ad.</summary>
    public void Load(AdLoadSettings settings, Action<bool> onMain)
    {
        var delay = world.Random.Range(settings.MinDelaySeconds, settings.MaxDelaySeconds);
        var filled = settings.FillRate >= 1f || world.Random.Value < settings.FillRate;
        After(delay, () => onMain(filled));
    }

    /// <summary>Runs <paramref name="onMain"/> on the main thread once <paramref name="seconds"/> of real time have passed, by way of a worker.</summary>
    public void After(double seconds, Action onMain)
    {
        var due = world.Clock.RealTime + seconds;
        Interlocked.Increment(ref inFlight);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            PostFromWorker(due, onMain);
            Interlocked.Decrement(ref inFlight);
        });
    }

    /// <summary>Runs <paramref name="onMain"/> on the main thread at the next frame, by way of a worker.</summary>
    public void Report(Action onMain) => After(0d, onMain);

    /// <summary>What a worker does with an answer: the main thread takes it from here, at its time.</summary>
    public void PostFromWorker(double due, Action onMain)
    {
        // One check, posted again until its time: work posted while the queue drains waits for the
        // next frame, so it looks once a frame without making anything new while it waits.
        Action? runWhenDue = null;
        runWhenDue = () =>
        {
            if (world.Clock.RealTime < due)
            {
                world.MainThread.Post(runWhenDue!);
                return;
            }

            onMain();
        };
        world.MainThread.Post(runWhenDue);
    }
}
