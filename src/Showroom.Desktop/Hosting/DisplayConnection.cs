using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// A connection of our own to the X display, held while the window is open. An X server resets when
/// its last client leaves and refuses connections while it does; without a client of ours standing
/// by, the window library's own connection could meet that gap (a display just started, another
/// program just gone) and the window would not open. A display that does not answer yet is tried
/// again for a while, since one started together with the game may not be listening yet.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    /// <summary>How long a display that is named but does not answer is tried before the game gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private nint display;

    private DisplayConnection(nint display) => this.display = display;

    /// <summary>The line written once when the display does not answer at the first try.</summary>
    public static string WaitingLine(string name) =>
        string.Create(CultureInfo.InvariantCulture, $"The display {name} does not answer yet; trying again for up to {Patience.TotalSeconds:0} s");

    /// <summary>
    /// Connects to the display in DISPLAY, trying again for up to <see cref="Patience"/>; on other
    /// systems than Linux there is nothing to connect to and the connection is empty. The problem
    /// comes back as a message for the player.
    /// </summary>
    public static (DisplayConnection? Connection, string? Problem) Open(TextWriter notices)
    {
        if (!OperatingSystem.IsLinux())
        {
            return (new DisplayConnection(0), null);
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return (null, Refusal("DISPLAY is not set"));
        }

        var watch = Stopwatch.StartNew();
        try
        {
            for (var attempt = 0; ; attempt++)
            {
                var opened = XOpenDisplay(0);
                if (opened != 0)
                {
                    return (new DisplayConnection(opened), null);
                }

                if (watch.Elapsed >= Patience)
                {
                    return (null, Refusal(string.Create(CultureInfo.InvariantCulture, $"{name} did not answer for {Patience.TotalSeconds:0} s")));
                }

                if (attempt == 0)
                {
                    notices.WriteLine(WaitingLine(name));
                }

                Thread.Sleep(Pause);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (null, Refusal("the X11 library (libX11.so.6) is not installed"));
        }
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    private static string Refusal(string reason) =>
        $"No display to open the window on: {reason}; use --headless --script FILE to play without one.";

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
