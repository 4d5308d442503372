using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// An X display for one window test: a private Xvfb of its own, known to accept clients before it is
/// handed out, or, where Xvfb is not installed, the display the tests were started on.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private const string NoXvfb = "Xvfb is not installed";

    private readonly Process? server;

    /// <summary>A private server on a display number it picks itself, with a screen of the given size.</summary>
    public XDisplay(int width = 1280, int height = 720)
    {
        if (FindXvfb() is not { } xvfb)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException(SkipReason(ownServer: false));
            return;
        }

        (server, Name) = StartServer(xvfb, [], width, height);
    }

    private XDisplay(int number, string xvfb)
    {
        (server, Name) = StartServer(xvfb, [":" + number.ToString(CultureInfo.InvariantCulture)], 1280, 720);
    }

    /// <summary>The value for DISPLAY, such as ":42".</summary>
    public string Name { get; }

    /// <summary>Why no window test can run here, or null when one can; a test with servers of its own needs Xvfb, others any display.</summary>
    public static string? SkipReason(bool ownServer) => (FindXvfb(), ownServer) switch
    {
        (not null, _) => null,
        (null, true) => NoXvfb,
        _ when string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) => "no X server: Xvfb is not installed and DISPLAY is not set",
        _ => null,
    };

    /// <summary>A display number no server holds now, far above the numbers servers pick for themselves.</summary>
    public static int UnusedNumber()
    {
        var start = 500 + (Environment.ProcessId % 400);
        return Enumerable.Range(start, 400)
            .First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"{SocketFolder}/X{n}"));
    }

    /// <summary>A private server on the given display number.</summary>
    public static XDisplay On(int number) =>
        new(number, FindXvfb() ?? throw new InvalidOperationException(NoXvfb));

    public void Dispose()
    {
        if (server is null)
        {
            return;
        }

        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }

    // -displayfd makes the server print its display number once it accepts clients; the socket is
    // then tried once, so a server that printed and failed is caught here and not in the game.
    private static (Process Server, string Name) StartServer(string xvfb, string[] display, int width, int height)
    {
        var server = Process.Start(new ProcessStartInfo(xvfb, [.. display, "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        try
        {
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine()?.Trim();
            if (string.IsNullOrEmpty(number))
            {
                throw new InvalidOperationException("Xvfb exited without reporting a display");
            }

            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint($"{SocketFolder}/X{number}"));
            return (server, ":" + number);
        }
        catch
        {
            server.Kill();
            server.Dispose();
            throw;
        }
    }

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "Xvfb"))
            .FirstOrDefault(File.Exists);
}
