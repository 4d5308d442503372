// Runs a command on a private X display of its own: an Xvfb on a display number no other server
// holds, DISPLAY set for the command, the server stopped when the command ends, whose exit code this
// ends with. The window benches and the README's picture use it.
// Usage: Showroom.Xvfb [--screen WIDTHxHEIGHT] COMMAND [ARG...]   (the screen is 1280x720 unless given)
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Showroom.Xvfb;

var screen = args is ["--screen", var given, ..] ? given : "1280x720";
var command = args is ["--screen", _, .. var rest] ? rest : args;
if (command.Length == 0 || screen.Split('x') is not [var w, var h]
    || !int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
    || !int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
    || width == 0 || height == 0)
{
    Console.Error.WriteLine("usage: Showroom.Xvfb [--screen WIDTHxHEIGHT] COMMAND [ARG...]");
    return 2;
}

XvfbServer server;
try
{
    server = XvfbServer.Start(width, height);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

using (server)
{
    var start = new ProcessStartInfo(command[0], command[1..]) { UseShellExecute = false };
    start.Environment["DISPLAY"] = server.Name;
    using var child = Launch(start);
    if (child is null)
    {
        return 127;
    }

    // Ended from outside, this asks the command to end and stops the server once the command is gone.
    void PassOn(PosixSignalContext signal)
    {
        signal.Cancel = true;
        if (!child.HasExited)
        {
            Posix.Terminate(child.Id);
        }
    }

    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, PassOn);
    using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, PassOn);
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, PassOn);
    child.WaitForExit();
    return child.ExitCode;
}

static Process? Launch(ProcessStartInfo start)
{
    try
    {
        return Process.Start(start);
    }
    catch (Win32Exception e)
    {
        Console.Error.WriteLine($"cannot run {start.FileName}: {e.Message}");
        return null;
    }
}
