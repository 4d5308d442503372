using System.Buffers;
using System.Globalization;
using System.Text;

namespace Showroom.Engine.Diagnostics;

/// <summary>
/// The engine log: plain lines without levels. Lines go to a file in the data folder when one is
/// given, and a bounded tail is kept in memory so scenarios and dumps can look at it. A file that
/// refuses lines (a full disk, a read-only folder) costs one line saying so; the lines wait in memory
/// within <see cref="BacklogBudget"/> and go in, in order, with the next line it takes or at close,
/// after one line that counts those let go.
/// </summary>
public sealed class EngineLog : IDisposable
{
    /// <summary>The bytes of lines kept for a file that refuses them: the last few thousand lines.</summary>
    public const int BacklogBudget = 1 << 20;

    private const int TailCapacity = 2000;
    private const byte NewLine = (byte)'\n';
    private readonly Queue<string> tail = new();
    private readonly ILineSink? sink;
    private readonly LineBacklog unwritten = new(BacklogBudget);
    private readonly ArrayBufferWriter<byte> encoded = new();
    private readonly object gate = new();
    private bool failing;
    private bool closed;

    public EngineLog(string? filePath = null, bool echoToConsole = false)
        : this(filePath is null ? null : new LineFile(filePath), echoToConsole)
    {
    }

    public EngineLog(ILineSink? sink, bool echoToConsole = false)
    {
        this.sink = sink;
        EchoToConsole = echoToConsole;
    }

    public bool EchoToConsole { get; set; }

    /// <summary>Raised on the writing thread for every line; the desktop host mirrors lines to stderr with it.</summary>
    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        string? trouble;
        lock (gate)
        {
            Keep(line);
            trouble = TryWrite();
            if (trouble is not null)
            {
                Keep(trouble);
            }
        }

        Announce(line);
        if (trouble is not null)
        {
            Announce(trouble);
        }
    }

    public IReadOnlyList<string> Tail(int count = TailCapacity)
    {
        lock (gate)
        {
            return tail.Skip(Math.Max(0, tail.Count - count)).ToList();
        }
    }

    public bool Contains(string text)
    {
        lock (gate)
        {
            return tail.Any(l => l.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Gives the file a last try at what waits, then closes it; later lines stay in the tail.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (closed)
            {
                return;
            }

            if (unwritten.Count > 0)
            {
                TryWrite();
            }

            closed = true;
            sink?.Dispose();
        }
    }

    private void Keep(string line)
    {
        tail.Enqueue(line);
        if (tail.Count > TailCapacity)
        {
            tail.Dequeue();
        }

        if (sink is not null && !closed)
        {
            unwritten.Add(Encode(line));
        }
    }

    // Whatever the sink throws is caught: the log is written from any thread, the analytics writer's
    // among them, and a disk that fails must not end the game. The line it returns, once per spell of
    // trouble, says the file refused.
    private string? TryWrite()
    {
        if (sink is null || closed)
        {
            return null;
        }

        try
        {
            if (unwritten.Dropped > 0)
            {
                sink.Append(Encode(string.Create(CultureInfo.InvariantCulture, $"Engine log: {unwritten.Dropped} earlier lines could not be written and were dropped")));
                unwritten.ForgetDropped();
            }

            sink.Append(unwritten.Lines);
            unwritten.Clear();
            failing = false;
            return null;
        }
        catch (Exception e)
        {
            if (failing)
            {
                return null;
            }

            failing = true;
            return $"Engine log cannot be written ({e.Message}); its lines wait in memory and go in once it can be";
        }
    }

    private ReadOnlySpan<byte> Encode(string line)
    {
        encoded.Clear();
        Encoding.UTF8.GetBytes(line, encoded);
        encoded.Write([NewLine]);
        return encoded.WrittenSpan;
    }

    private void Announce(string line)
    {
        if (EchoToConsole)
        {
            Console.Error.WriteLine(line);
        }

        LineWritten?.Invoke(line);
    }
}
