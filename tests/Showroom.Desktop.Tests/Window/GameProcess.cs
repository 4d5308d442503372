using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Showroom.Desktop.Tests.Window;

/// <summary>The built game running as its own process on a given X display, with a fresh data folder.</summary>
public sealed class GameProcess : IDisposable
{
    // Only a guard against a hung window; a healthy run takes a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("showroom-window-test-");
    private readonly Process process;
    private readonly Task<string> output;
    private readonly StringBuilder error = new();
    private readonly string commandLine;

    private GameProcess(string display, string[] args)
    {
        commandLine = string.Join(' ', args);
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

        start.Environment["DISPLAY"] = display;
        process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        output = process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Runs the game to its end on a private display of its own.</summary>
    public static (int ExitCode, string Output, string Error) Run(params string[] args)
    {
        using var display = new XDisplay();
        return Run(display, args);
    }

    public static (int ExitCode, string Output, string Error) Run(XDisplay display, params string[] args)
    {
        using var game = Start(display.Name, args);
        return game.Finish();
    }

    /// <summary>The picture the game saves of the first frames of <paramref name="scene"/> on <paramref name="display"/>.</summary>
    public static Picture Screenshot(XDisplay display, string scene)
    {
        var file = Path.Combine(Path.GetTempPath(), $"showroom-{scene}-{Guid.NewGuid():N}.png");
        try
        {
            var run = Run(display, "--screenshot", file, "--scene", scene, "--seed", "1");
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            return Picture.Load(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Starts the game with DISPLAY set to <paramref name="display"/>, which need not answer yet.</summary>
    public static GameProcess Start(string display, params string[] args) => new(display, args);

    /// <summary>The game's data folder, removed when this is disposed.</summary>
    public string DataFolder => data.FullName;

    /// <summary>Reads what the game writes to its error stream until it writes <paramref name="line"/>.</summary>
    public void WaitForErrorLine(string line)
    {
        while (true)
        {
            var next = process.StandardError.ReadLineAsync();
            Guard(next);
            Assert.True(next.Result is not null, $"the game ended without writing '{line}': {error}");
            error.AppendLine(next.Result);
            if (next.Result == line)
            {
                return;
            }
        }
    }

    /// <summary>Waits for the game to end.</summary>
    public (int ExitCode, string Output, string Error) Finish()
    {
        var rest = process.StandardError.ReadToEndAsync();
        Guard(rest);
        Guard(output);
        if (!process.WaitForExit(HangGuard))
        {
            throw new TimeoutException("the game did not finish: " + commandLine);
        }

        return (process.ExitCode, output.Result, error + rest.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
        data.Delete(recursive: true);
    }

    private void Guard(Task task)
    {
        if (!task.Wait(HangGuard))
        {
            throw new TimeoutException("the game did not finish: " + commandLine);
        }
    }

    /// <summary>The folder the game's own files are in.</summary>
    public static string GameFolder => Path.GetDirectoryName(GamePath())!;

    private static string GamePath()
    {
        var path = typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GamePath").Value;
        Assert.True(File.Exists(Path.ChangeExtension(path, ".runtimeconfig.json")), $"{path} cannot be started on its own");
        return path!;
    }
}
