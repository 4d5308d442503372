/*
 * Parses the arguments, answers help and bad combinations at once, and splits the rest by whether
 * a scenario file was read. Without one, the session opens on a worker thread while the window
 * opens here, and WindowLauncher's exit code is returned. With one, the session opens on this
 * thread and a ScenarioRunner drives it through a headless host or a window. Problems go to the
 * error writer, and the number returned tells the outcome.
 */
using Showroom.Desktop.CommandLine;
using Showroom.Desktop.Hosting;
using Showroom.Desktop.Rendering;
using Showroom.Game.Content;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop;

/// <summary>Turns the command line into a run of the game: a window, a headless scenario, or the usage text.</summary>
public static class Launcher
{
    /// <summary>
    /// These share their numbers with WindowLauncher's codes, whose result Run returns unchanged:
    /// an unknown start scene gives 2 on both paths.
    /// </summary>
    public const int Success = 0;
    public const int ScenarioFailed = 1;
    public const int BadCommandLine = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Made before parsing, because the constructor ends the "runtime" phase; only the windowed
        // run without a script uses it.
        var startup = new StartupTimeline();
        var (options, problem) = CommandLineParser.Parse(args);
        if (options is null)
        {
            error.WriteLine(problem);
            error.WriteLine(CommandLineParser.Usage);
            return BadCommandLine;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(CommandLineParser.Usage);
            return Success;
        }

        // Past this check a null script means a windowed run, which the branch on script below
        // relies on.
        if (options.Headless && options.ScenarioPath is null)
        {
            error.WriteLine("--headless needs --script FILE: without a window there is nothing to play");
            error.WriteLine(CommandLineParser.Usage);
            return BadCommandLine;
        }

        if (!options.Headless)
        {
            StartupJitProfile.Start();
        }

        GameAssets.PrepareAhead();
        if (!options.Headless)
        {
            FontRaster.StartAhead();
            ModelMeshesAhead.Start(MeshPreparation.Shared);
        }
        string? script = null;
        if (options.ScenarioPath is { } path)
        {
            try
            {
                // An empty file yields an empty string, not null, so it still runs as a scenario.
                script = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"cannot read the scenario {path}: {e.Message}");
                return BadCommandLine;
            }
        }

        var dataDirectory = DataFolder.Resolve(options.DataDirectory);
        if (script is null)
        {
            return WindowLauncher.Run(options, SessionOpening.Start(dataDirectory, options.Seed, world => WindowLauncher.BuildFirstScene(options, world)), startup);
        }

        // Disposed after RunScenario returns, so the window, closed in its finally block, goes
        // before the session.
        using var session = GameSession.Open(dataDirectory, options.Seed, echoLog: false);
        AdSettings.Apply(options, session.World);
        return RunScenario(script, options, session, output, error);
    }

    private static int RunScenario(string script, LaunchOptions options, GameSession session, TextWriter output, TextWriter error)
    {
        if (WindowLauncher.RegisterScenes(session.World, options.StartScene) is { } problem)
        {
            error.WriteLine(problem);
            return BadCommandLine;
        }

        // Set from inside the host callback so the finally block can reach it; it stays null when
        // headless or when no window opened.
        WindowHost? window = null;
        try
        {
            var failure = new ScenarioRunner().Run(
                script,
                session.World,
                (world, scene) =>
                {
                    // A null scene from the runner falls back to the command line's, already
                    // checked above.
                    world.Scenes.LoadNow(scene ?? options.StartScene);
                    ConnectivityWatch.StartIfAsked(options, world);
                },
                world => options.Headless ? new HeadlessHost(world) : window = CreateWindow(options, session),
                output);
            if (failure is not null)
            {
                error.WriteLine(failure);
                return ScenarioFailed;
            }

            if (window?.Costs.Timeline is { } timeline)
            {
                output.WriteLine(timeline.Report());
            }

            return Success;
        }
        catch (WindowUnavailableException e)
        {
            error.WriteLine(e.Message);
            return ScenarioFailed;
        }
        finally
        {
            window?.Dispose();
        }
    }

    // A measured scenario runs as fast as the machine goes and keeps every frame's length.
    private static WindowHost CreateWindow(LaunchOptions options, GameSession session)
    {
        var window = WindowLauncher.CreateHost(session);
        if (options.BenchScriptPath is not null)
        {
            // Takes hold during the next RunFrame, which applies the frame rate after stepping the
            // world.
            window.Uncapped = true;
            window.Costs.Timeline = new FrameTimes(FrameCosts.PhaseNames, IGameHost.DriverFrameSeconds);
        }

        return window;
    }
}
