namespace Showroom.Engine.Diagnostics;

/// <summary>
/// The engine log: plain lines without levels. Lines go to a file in the data folder when one is
/// given, and a bounded tail is kept in memory so scenarios and dumps can look at it.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const int TailCapacity = 2000;
    private readonly Queue<string> tail = new();
    private readonly StreamWriter? file;
    private readonly object gate = new();
    private bool fileFailed;

    public EngineLog(string? filePath = null, bool echoToConsole = false)
    {
        EchoToConsole = echoToConsole;
        if (filePath is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be opened must never stop the game; keep the in-memory tail.
            Write("Log file unavailable: " + e.Message);
        }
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

            WriteToFile(line);
        }

        if (EchoToConsole)
        {
            Console.Error.WriteLine(line);
        }

        LineWritten?.Invoke(line);
    }

    private void WriteToFile(string line)
    {
        if (file is null || fileFailed)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down with it; the tail in memory keeps the lines.
            fileFailed = true;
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
            file?.Dispose();
        }
    }
}
