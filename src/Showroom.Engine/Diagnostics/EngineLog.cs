using System.Buffers;
using System.Text;

namespace Showroom.Engine.Diagnostics;

/// <summary>
/// The engine log: plain lines without levels. Lines go to a file in the data folder when one is
/// given, and a bounded tail is kept in memory so scenarios and dumps can look at it.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const int TailCapacity = 2000;
    private const byte NewLine = (byte)'\n';
    private readonly Queue<string> tail = new();
    private readonly ILineSink? sink;
    private readonly ArrayBufferWriter<byte> bytes = new();
    private readonly object gate = new();
    private bool sinkFailed;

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
        lock (gate)
        {
            tail.Enqueue(line);
            if (tail.Count > TailCapacity)
            {
                tail.Dequeue();
            }

            WriteToSink(line);
        }

        if (EchoToConsole)
        {
            Console.Error.WriteLine(line);
        }

        LineWritten?.Invoke(line);
    }

    private void WriteToSink(string line)
    {
        if (sink is null || sinkFailed)
        {
            return;
        }

        try
        {
            bytes.Clear();
            Encoding.UTF8.GetBytes(line, bytes);
            bytes.Write([NewLine]);
            sink.Append(bytes.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not take the game down with it; the tail in memory keeps the lines.
            sinkFailed = true;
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

    public void Dispose()
    {
        lock (gate)
        {
            sink?.Dispose();
        }
    }
}
