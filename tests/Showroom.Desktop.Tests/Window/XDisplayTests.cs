using System.Diagnostics;
using System.Runtime.InteropServices;
using Showroom.Xvfb;

namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// The private X servers the window tests run on: one serves every client of its test as it found it
/// (it does not reset when a client leaves), and stopped it leaves no socket behind for the next one.
/// </summary>
public sealed partial class XDisplayTests
{
    private const string Mark = "SHOWROOM_TEST_MARK";

    [WindowFact(ownServer: true)]
    public void The_server_does_not_reset_when_a_client_leaves_and_the_next_client_finds_what_it_left()
    {
        using var display = new XDisplay();
        var first = Connect(display);
        _ = XInternAtom(first, Mark, onlyIfExists: 0);
        _ = XCloseDisplay(first);

        var second = Connect(display);
        try
        {
            Assert.True(XInternAtom(second, Mark, onlyIfExists: 1) != 0, "the server reset when the first client left");
        }
        finally
        {
            _ = XCloseDisplay(second);
        }
    }

    [WindowFact(ownServer: true)]
    public void A_stopped_server_leaves_no_socket_in_the_X_socket_folder()
    {
        using var number = DisplayNumber.Reserve();

        using (XDisplay.On(number))
        {
            Assert.True(File.Exists(SocketFile(number)), "the running server has no socket file");
        }

        Assert.False(File.Exists(SocketFile(number)), "the stopped server left its socket file");
    }

    [WindowTheory(ownServer: true)]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_the_socket_files_on_a_number_only_the_one_a_killed_server_left_is_removed(bool killed)
    {
        using var number = DisplayNumber.Reserve();
        using var server = XvfbServer.Start(number, 1280, 720);
        if (killed)
        {
            using var process = Process.GetProcessById(server.ProcessId);
            process.Kill();
            process.WaitForExit();
        }

        DisplaySocket.RemoveLeftovers(number.Value);

        Assert.Equal(!killed, File.Exists(SocketFile(number)));
    }

    private static string SocketFile(DisplayNumber number) => FormattableString.Invariant($"/tmp/.X11-unix/X{number.Value}");

    private static nint Connect(XDisplay display)
    {
        var connection = XOpenDisplay(display.Name);
        Assert.True(connection != 0, $"cannot connect to {display.Name}");
        return connection;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
