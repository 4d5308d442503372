using System.Runtime.InteropServices;

namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// Counts the windows mapped (shown) on an X display's root from the moment it is made: the server
/// queues the notices on this connection whenever they happen, so they are counted however late
/// they are read.
/// </summary>
public sealed partial class MapWatch : IDisposable
{
    private const long SubstructureNotifyMask = 1L << 19;
    private const int MapNotify = 19;

    // An XEvent is a union of 24 longs.
    private const int EventSize = 24 * sizeof(long);

    private readonly nint display;

    public MapWatch(XDisplay server)
    {
        display = XOpenDisplay(server.Name);
        Assert.True(display != 0, $"cannot connect to {server.Name}");
        _ = XSelectInput(display, XDefaultRootWindow(display), SubstructureNotifyMask);
        _ = XSync(display, 0);
    }

    /// <summary>The windows mapped so far.</summary>
    public int MappedWindows()
    {
        _ = XSync(display, 0);
        var mapped = 0;
        var buffer = new byte[EventSize];
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            if (BitConverter.ToInt32(buffer, 0) == MapNotify)
            {
                mapped++;
            }
        }

        return mapped;
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(nint display, nint window, long mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, [Out] byte[] eventReturn);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
