using System.Diagnostics;
using Showroom.Desktop.Hosting;

namespace Showroom.Desktop.Tests.Window;

/// <summary>Runs the built game as its own process on a given X display, with a fresh data folder.</summary>
public static class GameProcess
{
    // Only a guard against a hung window; a healthy run takes a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output, string Error) Run(XDisplay display, params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("showroom-window-test-");
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(GamePath());
            foreach (var arg in args.Concat(["--data-dir", data.FullName]))
            {
                start.ArgumentList.Add(arg);
            }

            start.Environment["DISPLAY"] = display.Name;
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(HangGuard))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("the game did not finish: " + string.Join(' ', args));
            }

            return (process.ExitCode, output.Result, error.Result);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string GamePath()
    {
        var path = typeof(WindowLauncher).Assembly.Location;
        Assert.True(File.Exists(Path.ChangeExtension(path, ".runtimeconfig.json")), $"{path} cannot be started on its own");
        return path;
    }
}
