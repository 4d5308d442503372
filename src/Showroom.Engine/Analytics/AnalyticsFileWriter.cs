using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Analytics;

/// <summary>
/// Appends events to the analytics file on a thread of its own, so the main thread only puts them in
/// a queue and never waits on the disk. Each batch is written as soon as it comes and reaches the file
/// in one write; a batch the file refuses is cut off again (<see cref="LineFile"/>), so the file holds
/// whole lines only. While the file cannot be written (no such folder, a read-only folder, a folder in
/// the file's place, a full disk) the events wait in memory within a budget, one engine-log line says
/// so, and the file is tried again each second and a last time when the writer closes.
/// </summary>
public sealed class AnalyticsFileWriter : IDisposable
{
    /// <summary>The memory each of the two backlogs (queued, refused by the file) may hold.</summary>
    public const int BacklogBudget = 4 << 20;

    private const int RetryMilliseconds = 1000;
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly LineFile file;
    private readonly EngineLog log;
    private readonly AnalyticsLine lines;
    private readonly object gate = new();
    private readonly EventBacklog queued = new(BacklogBudget);
    private readonly EventBacklog taken = new(BacklogBudget);
    private readonly LineBacklog refused = new(BacklogBudget);
    private readonly Thread thread;
    private long added;
    private long settledThrough;
    private long passes;
    private long refusedWeight;
    private bool collecting = true;
    private bool closing;
    private bool failing;
    private long nextTry;

    public AnalyticsFileWriter(string path, string session, EngineLog log)
    {
        this.path = path;
        file = new LineFile(path);
        this.log = log;
        lines = new AnalyticsLine(session);
        thread = new Thread(Run) { IsBackground = true, Name = "analytics writer" };
        thread.Start();
    }

    /// <summary>The memory the events not yet in the file hold; it stays within twice <see cref="BacklogBudget"/>.</summary>
    public long BacklogWeight
    {
        get
        {
            lock (gate)
            {
                return queued.Weight + refusedWeight;
            }
        }
    }

    /// <summary>Queues the event for the file; costs the caller a short lock and never touches the disk.</summary>
    public void Add(AnalyticsEvent e)
    {
        lock (gate)
        {
            added++;
            var wasEmpty = queued.Count == 0;
            queued.Add(e);

            // The writer wakes only when this event gives it work: not for each of a burst, and not
            // while it waits out a retry, when every wake-up would contend for the lock in vain.
            if (wasEmpty && collecting && !failing)
            {
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Collection is on from the start; while it is off events are held back, and switching it on again lets them through. Any thread may call it.</summary>
    public void SetCollecting(bool on)
    {
        lock (gate)
        {
            collecting = on;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Waits, at most <paramref name="timeout"/>, until the events added before the call are in the
    /// file (true) or the file has refused a write made since the call (false). Events the backlog let
    /// go count as done.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            var target = added;
            var passesBefore = passes;
            while (collecting && settledThrough < target && !(failing && passes > passesBefore))
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    break;
                }

                Monitor.Wait(gate, (int)left);
            }

            return settledThrough >= target;
        }
    }

    /// <summary>Writes what is waiting, then stops the thread; a disk that does not answer is given two seconds.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }

        if (!thread.Join(CloseWait))
        {
            log.Write($"Analytics: {path} took longer than {CloseWait.TotalSeconds:0} s to take the last events; they are left out");
        }
    }

    private void Run()
    {
        while (true)
        {
            long addedBefore = 0;
            bool last;
            bool writing;
            lock (gate)
            {
                while (!closing && !Due())
                {
                    Monitor.Wait(gate, WaitMilliseconds());
                }

                last = closing;
                writing = collecting;
                if (writing)
                {
                    addedBefore = added;
                    queued.SwapWith(taken);
                }
            }

            // Swapped out under the lock, turned into the file's lines outside it, once each: a retry
            // writes what the file refused as it stands.
            Encode();

            // Closing with collection off: what was held back was never meant for the file.
            var written = refused.Count == 0 || !writing || TryWrite();
            lock (gate)
            {
                if (written && writing)
                {
                    refused.Clear();
                    settledThrough = addedBefore;
                }

                refusedWeight = refused.Length;

                failing = !written;
                passes++;
                Monitor.PulseAll(gate);
            }

            if (last)
            {
                file.Dispose();
                return;
            }
        }
    }

    private void Encode()
    {
        foreach (var e in taken.Items)
        {
            lines.Clear();
            try
            {
                lines.Add(e);
            }
            catch (ArgumentException)
            {
                // A name longer than the JSON writer takes (over 166 million characters) is left out
                // rather than ending this thread and the game with it.
                continue;
            }

            refused.Add(lines.Written);
        }

        taken.Clear();
    }

    private bool Due()
    {
        if (!collecting)
        {
            return false;
        }

        return failing ? Environment.TickCount64 >= nextTry : queued.Count > 0;
    }

    private int WaitMilliseconds() =>
        collecting && failing ? (int)Math.Max(1, nextTry - Environment.TickCount64) : Timeout.Infinite;

    // Runs on the writer's thread, which an exception would end along with the process: whatever the
    // disk does is caught here and costs one line in the log.
    private bool TryWrite()
    {
        try
        {
            file.Append(refused.Lines);
            return true;
        }
        catch (Exception e)
        {
            if (!failing)
            {
                log.Write($"Analytics: {path} cannot be written ({e.Message}); events wait in memory and go in once it can be");
            }

            nextTry = Environment.TickCount64 + RetryMilliseconds;
            return false;
        }
    }
}
