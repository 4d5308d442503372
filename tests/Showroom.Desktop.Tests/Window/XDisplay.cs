using System.Diagnostics;

namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// An X display for window tests: a private Xvfb at 1280 × 720 on a display number it picks itself,
/// or, where Xvfb is not installed, the display the tests were started on.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? server;

    public XDisplay()
    {
        if (FindXvfb() is { } xvfb)
        {
            // -displayfd makes the server choose a free display and print its number once it accepts clients.
            server = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            }) ?? throw new InvalidOperationException("Xvfb did not start");
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(number))
            {
                throw new InvalidOperationException("Xvfb exited without reporting a display");
            }

            Name = ":" + number.Trim();
        }
        else
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException(UnavailableReason());
        }
    }

    /// <summary>The value for DISPLAY, such as ":42".</summary>
    public string Name { get; }

    /// <summary>Why no window test can run here, or null when one can.</summary>
    public static string? UnavailableReason() =>
        FindXvfb() is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "no X server: Xvfb is not installed and DISPLAY is not set"
            : null;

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

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "Xvfb"))
            .FirstOrDefault(File.Exists);
}
