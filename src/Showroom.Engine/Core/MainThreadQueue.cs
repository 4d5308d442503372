using System.Collections.Concurrent;

namespace Showroom.Engine.Core;

/// <summary>
/// Work that other threads hand to the main thread. Outside services (the ad and analytics
/// stand-ins) report on threads of their own; their reports run here, at a fixed point of the frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action work) => pending.Enqueue(work);

    public int Count => pending.Count;

    /// <summary>Runs what was posted before this call; work posted while draining waits for the next frame.</summary>
    internal void Drain(World world)
    {
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var work); i++)
        {
            GuardedCall.Run(world, work, static w => w(), EntryPoint.Named("main thread work"));
        }
    }
}
