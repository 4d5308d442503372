using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Showroom.Desktop.Audio;
using Showroom.Desktop.CommandLine;
using Showroom.Engine.Analytics;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Game.Content;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: normal play, a screenshot of the first frames (<c>--screenshot</c>), or
/// a frame-rate measurement (<c>--bench</c>).
/// </summary>
public static class WindowLauncher
{
    public const int Success = 0;
    public const int Failed = 1;
    public const int BadScene = 2;

    /// <summary>Frames run before a screenshot is taken, so the first scene has settled.</summary>
    public const int ScreenshotFrames = 30;

    // Frames drawn before a measurement starts: the first ones upload meshes and lay text out.
    private const int BenchWarmUpFrames = 30;

    /// <summary>Opens the window for a world whose scenes are already started, as the scenario driver does.</summary>
    public static WindowHost CreateHost(GameSession session) => CreateHost(session, GameWindow.Open());

    private static WindowHost CreateHost(GameSession session, GameWindow window, StartupTimeline? startup = null)
    {
        var host = new WindowHost(session.World, window, startup);
        startup?.EndPhase("renderers");

        // The first frame is not held up by the sound device (what already plays carries on there)
        // or by the large texture world labels are drawn into, which is made before a scene change
        // can need it, so that frame is not held up either.
        host.AfterFirstFrame(() => AudioBackendFactory.Install(session.World, session.Log));
        host.AfterFirstFrame(host.MakeRoomForLabels);
        return host;
    }

    /// <summary>
    /// Plays the game in a window. The window opens while <paramref name="opening"/> opens the save and
    /// builds the first scene (<see cref="BuildFirstScene"/>) on another thread; the game starts once
    /// both are done. Every way out joins the save, and a problem is reported as when the save was
    /// opened first: a save that cannot be opened at all before anything of the window, then a bad
    /// scene name, then a window that does not open.
    /// </summary>
    internal static int Run(LaunchOptions options, SessionOpening opening, StartupTimeline? startup = null)
    {
        // A scene name that does not exist is a mistake on the command line: say so before a window opens.
        if (SceneProblem(options.StartScene) is { } problem)
        {
            opening.Close();
            Console.Error.WriteLine(problem);
            return BadScene;
        }

        GameWindow window;
        try
        {
            window = GameWindow.Open();
        }
        catch (WindowUnavailableException e)
        {
            opening.Close();
            Console.Error.WriteLine(e.Message);
            return Failed;
        }
        catch
        {
            opening.Close();
            throw;
        }

        GameSession session;
        try
        {
            startup?.EndPhase("window");
            session = opening.Join();
        }
        catch
        {
            window.Dispose();
            throw;
        }

        using (session)
        {
            startup?.EndPhase("save");
            using var host = CreateHost(session, window, startup);

            ConnectivityWatch.StartIfAsked(options, session.World);

            if (options.ScreenshotPath is { } path)
            {
                return Screenshot(host, path);
            }

            if (options.BenchSeconds is { } seconds)
            {
                return Bench(host, seconds);
            }

            host.Run();
            return Success;
        }
    }

    /// <summary>
    /// What <see cref="Run"/> has built on the session's thread while the window opens: the command
    /// line's ad settings, the first scene, and the analytics service its first frame would otherwise
    /// bring up (starting its writer thread; the file is not touched before the first event). A scene
    /// name that is none of the scenes is left alone, as the run reports it before any window opens.
    /// </summary>
    internal static void BuildFirstScene(LaunchOptions options, World world)
    {
        AdSettings.Apply(options, world);
        if (RegisterScenes(world, options.StartScene) is null)
        {
            world.Scenes.LoadNow(options.StartScene);
        }

        _ = AnalyticsService.Of(world);
    }

    /// <summary>Registers the game's scenes and the window's own; a first scene that is none of them comes back as a message.</summary>
    internal static string? RegisterScenes(World world, string name)
    {
        GameScenes.Register(world);
        DiagnosticScenes.Register(world);
        return SceneProblem(name);
    }

    /// <summary>Null when <paramref name="name"/> is one of the game's scenes or the window's own, else a message that lists them.</summary>
    internal static string? SceneProblem(string name)
    {
        string[] known = [.. GameScenes.Names, .. DiagnosticScenes.SceneNames];
        return known.Contains(name, StringComparer.Ordinal)
            ? null
            : $"unknown scene: {name} (known: {string.Join(", ", known.Order(StringComparer.Ordinal))})";
    }

    private static int Screenshot(WindowHost host, string path)
    {
        for (var i = 0; i < ScreenshotFrames; i++)
        {
            host.RunFrame(IdleInput(), IGameHost.DriverFrameSeconds);
        }

        if (host.SaveScreenshot(path))
        {
            return Success;
        }

        Console.Error.WriteLine($"the screenshot could not be written to {Path.GetFullPath(path)}");
        return Failed;
    }

    private static int Bench(WindowHost host, int seconds)
    {
        // Measuring means running uncapped, whatever pace the game asks for.
        host.Uncapped = true;
        for (var i = 0; i < BenchWarmUpFrames; i++)
        {
            host.RunFrame(IdleInput(), IGameHost.DriverFrameSeconds);
        }

        host.Costs.Reset();
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed;
        var frames = 0;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            var now = watch.Elapsed;
            host.RunFrame(IdleInput(), (float)(now - last).TotalSeconds);
            last = now;
            frames++;
        }

        var fps = frames / watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps: {fps:0}"));
        var sampling = host.Multisampled ? "4x multisampling" : "no multisampling";
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames: {frames}, mesh draws per frame: {host.DrawCalls}, triangles per frame: {host.Triangles}, renderer: {host.Renderer ?? "unknown"}, {sampling}"));
        Console.Error.WriteLine(host.Costs.Summary());
        return Success;
    }

    // The pointer rests outside the window, so no widget shows a hover look in a screenshot.
    private static InputFrame IdleInput() => InputFrame.Idle(new Vector2(-10f, -10f));
}
