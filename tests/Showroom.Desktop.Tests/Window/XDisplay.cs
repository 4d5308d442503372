using Showroom.Xvfb;

namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// An X display for one window test: a private Xvfb of its own, known to take clients before it is
/// handed out, or, where Xvfb is not installed, the display the tests were started on.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly XvfbServer? server;

    /// <summary>A private server on a display number it picks itself, with a screen of the given size.</summary>
    public XDisplay(int width = 1280, int height = 720)
    {
        if (XvfbServer.Executable is null)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException(SkipReason(ownServer: false));
            return;
        }

        server = XvfbServer.Start(width, height);
        Name = server.Name;
    }

    private XDisplay(XvfbServer server)
    {
        this.server = server;
        Name = server.Name;
    }

    /// <summary>The value for DISPLAY, such as ":42".</summary>
    public string Name { get; }

    /// <summary>Why no window test can run here, or null when one can; a test with servers of its own needs Xvfb, others any display.</summary>
    public static string? SkipReason(bool ownServer) => (XvfbServer.Executable, ownServer) switch
    {
        (not null, _) => null,
        (null, true) => XvfbServer.NotInstalled,
        _ when string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) => "no X server: Xvfb is not installed and DISPLAY is not set",
        _ => null,
    };

    /// <summary>A private server on a display number reserved for it.</summary>
    public static XDisplay On(DisplayNumber number) => new(XvfbServer.Start(number, 1280, 720));

    public void Dispose() => server?.Dispose();
}
