using System.Runtime.InteropServices;

namespace Showroom.Xvfb;

/// <summary>
/// A client connection to an X server, made through libxcb (which libX11 is built on, so it is there
/// wherever X clients run). It is open only once the server has answered the connection set-up, and
/// a server that dies under it is an error on the connection, where Xlib would end the process.
/// </summary>
internal sealed partial class XConnection : IDisposable
{
    private readonly nint connection;

    private XConnection(nint connection) => this.connection = connection;

    /// <summary>Connects to <paramref name="display"/>, or returns null when the server does not take the client.</summary>
    public static XConnection? Open(string display)
    {
        var connection = xcb_connect(display, 0);
        if (xcb_connection_has_error(connection) == 0)
        {
            return new XConnection(connection);
        }

        xcb_disconnect(connection);
        return null;
    }

    public void Dispose() => xcb_disconnect(connection);

    [LibraryImport("libxcb.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint xcb_connect(string displayName, nint screen);

    [LibraryImport("libxcb.so.1")]
    private static partial int xcb_connection_has_error(nint connection);

    [LibraryImport("libxcb.so.1")]
    private static partial void xcb_disconnect(nint connection);
}
