using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Showroom.Xvfb;

/// <summary>
/// A private Xvfb, handed out once a client of ours has connected to it. That client stays connected
/// until the server is stopped: an X server resets when its last client leaves and refuses clients
/// while it does, so a probe that came and went (even one that only opened the socket) could leave
/// the server resetting just as the real clients arrive. Stopped, the server is asked to end and
/// cleans up after itself; it is killed only when it does not, and then what it left is removed.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    /// <summary>Why no server can be started here, when Xvfb is not installed.</summary>
    public const string NotInstalled = "Xvfb is not installed (apt-get install xvfb)";

    // Guards against a hung server only; a healthy one answers in well under a second.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(20);

    private readonly Process process;
    private readonly XConnection client;
    private bool stopped;

    private XvfbServer(Process process, int number, XConnection client)
    {
        this.process = process;
        this.client = client;
        Number = number;
    }

    /// <summary>Xvfb as found on PATH, or null where it is not installed.</summary>
    public static string? Executable { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "Xvfb"))
            .FirstOrDefault(File.Exists);

    public int Number { get; }

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name => DisplayName(Number);

    internal int ProcessId => process.Id;

    /// <summary>
    /// A server on the lowest display number that no other server holds. The server takes the number
    /// itself, by a socket name only one process can hold, so servers that any number of processes
    /// start at once never share one, and files a killed server left behind do not keep it off a number.
    /// </summary>
    public static XvfbServer Start(int width, int height) => Start([], width, height);

    /// <summary>A server on a number reserved for it beforehand.</summary>
    public static XvfbServer Start(DisplayNumber number, int width, int height) => Start([number.Name], width, height);

    public void Dispose()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        client.Dispose();
        Stop(process, Number);
    }

    // -displayfd has the server print its number just before it takes clients; a real connection then
    // shows it serves them, tried again should anything have come between.
    private static XvfbServer Start(string[] display, int width, int height)
    {
        var start = new ProcessStartInfo(Executable ?? throw new InvalidOperationException(NotInstalled),
            [.. display, "-displayfd", "1", "-screen", "0", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}x24"), "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.BeginErrorReadLine();

        var number = ReadNumber(process);
        if (number is { } taken && Connect(DisplayName(taken), process) is { } client)
        {
            return new XvfbServer(process, taken, client);
        }

        Stop(process, number);
        var what = number is { } n ? $"Xvfb on {DisplayName(n)} took no client" : "Xvfb took no display";
        lock (errors)
        {
            throw new InvalidOperationException($"{what}: {errors.ToString().Trim()}");
        }
    }

    private static int? ReadNumber(Process process)
    {
        var line = process.StandardOutput.ReadLineAsync();
        return line.Wait(Patience) && int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    private static XConnection? Connect(string display, Process process)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (XConnection.Open(display) is { } client)
            {
                return client;
            }

            if (process.HasExited || waited.Elapsed > Patience)
            {
                return null;
            }

            Thread.Sleep(RetryPause);
        }
    }

    private static void Stop(Process process, int? number)
    {
        if (!process.HasExited)
        {
            Posix.Terminate(process.Id);
        }

        if (!process.WaitForExit(StopGrace))
        {
            process.Kill();
            process.WaitForExit();
            if (number is { } killed)
            {
                DisplaySocket.RemoveLeftovers(killed);
            }
        }

        // Also waits for the last of its error output.
        process.WaitForExit();
        process.Dispose();
    }

    private static string DisplayName(int number) => string.Create(CultureInfo.InvariantCulture, $":{number}");
}
