using System.Numerics;
using Raylib_cs;
using Showroom.Desktop.Input;
using Showroom.Desktop.Links;
using Showroom.Desktop.Rendering;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Engine.Input;
using Showroom.Scenario.Hosting;
using DisplaySettings = Showroom.Engine.Rendering.DisplaySettings;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// Runs a world in a resizable Raylib window: feeds it the mouse and keys, steps it, and draws the
/// 3D view and the widgets. It follows the game's display settings: the window or borderless full
/// screen, and the graphics level the 3D view is drawn at. Links open on this desktop. The pace
/// follows the world's target frame rate.
/// </summary>
public sealed class WindowHost : IGameHost, IDisposable
{
    public const string Title = "Showroom";

    // A frame longer than this (a stall, a dragged window) is stepped as this long, so nothing jumps.
    private const float LongestStep = 0.1f;

    private readonly GameWindow window;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly ScaledView scaledView = new();
    private readonly Queue<Action> afterFirstFrame = new();
    private int appliedFrameRate = int.MinValue;
    private (bool CursorLocked, bool CursorVisible) appliedCursor = (false, true);
    private bool disposed;
    private bool fullscreen;
    private StartupTimeline? startup;
    private bool firstFrameShown;

    /// <summary>Plays <paramref name="world"/> in <paramref name="window"/>, which it closes when disposed.</summary>
    internal WindowHost(World world, GameWindow window, StartupTimeline? startup = null)
    {
        World = world;
        this.window = window;
        this.startup = startup;
        world.Services.Set<IUrlOpener>(new DesktopUrlOpener(DesktopUrlOpener.StartDetached, Raylib.SetClipboardText));
        var blocks = new TextBlocks(window.Fonts);
        var painter = new TextPainter(window.Fonts);
        scene = new SceneRenderer(blocks, painter);
        ui = new UiRenderer(blocks, painter, scene.Pictures);
        world.Scenes.SceneBuilt += OnSceneBuilt;

        // A scene built before the window had its host (the first, built beside the window) starts its meshes now.
        if (world.Scenes.ActiveScene is not null)
        {
            scene.PrepareAhead(world);
        }

        ApplyFrameRate();
    }

    public World World { get; }

    public bool IsWindowed => true;

    /// <summary>The OpenGL renderer's name, when it could be asked.</summary>
    public string? Renderer => window.Renderer;

    /// <summary>True when the window asked for 4× multisampling, which it does except on a software rasteriser.</summary>
    public bool Multisampled => window.Multisampled;

    /// <summary>Mesh parts the 3D view drew in the last frame.</summary>
    public int DrawCalls => scene.DrawCalls;

    /// <summary>Triangles the 3D view sent in the last frame.</summary>
    public int Triangles => scene.Triangles;

    /// <summary>True when the frames run as fast as they can, whatever pace the game asks for: for measuring.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Where the frames' time went.</summary>
    public FrameCosts Costs { get; } = new();

    public void RunFrame(InputFrame input, float seconds)
    {
        if (World.HasQuit)
        {
            return;
        }

        Costs.BeginFrame();

        // What waited for the first frame to be on screen runs one a frame from the next on, in the
        // frames' own time, so no frame carries all of it.
        if (firstFrameShown && afterFirstFrame.TryDequeue(out var next))
        {
            next();
        }

        World.Input.Feed(input);

        // A scenario's frames are simulated time; the ads' answers land on the frame their time says, as headless.
        World.Services.Find<AdReportChannel>()?.AwaitWorkers();
        World.Step(seconds);
        ApplyFrameRate();
        ApplyFullscreen();
        Costs.EndPhase();
        DrawFrame(null);
        Costs.EndFrame();
    }

    /// <summary>Plays until the window is closed or the game quits, on the real time each frame took.</summary>
    public void Run()
    {
        while (!Raylib.WindowShouldClose() && !World.HasQuit)
        {
            ApplyCursor();
            RunFrame(InputReader.Read(), Math.Clamp(Raylib.GetFrameTime(), 0f, LongestStep));
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the first frame is on screen: at the start of a later frame,
    /// one waiting action a frame in the order they were given, or at once when the first frame is up
    /// and nothing waits.
    /// </summary>
    public void AfterFirstFrame(Action action)
    {
        if (firstFrameShown && afterFirstFrame.Count == 0)
        {
            action();
            return;
        }

        afterFirstFrame.Enqueue(action);
    }

    /// <summary>Makes the texture world labels are drawn into, which the first frame that shows a label makes otherwise.</summary>
    public void MakeRoomForLabels() => scene.MakeRoomForLabels();

    /// <summary>Draws the current state again and saves it as a PNG at <paramref name="path"/>.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        var saved = false;
        DrawFrame(() =>
        {
            var image = Raylib.LoadImageFromScreen();
            saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
        });
        return saved && File.Exists(full);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        World.Scenes.SceneBuilt -= OnSceneBuilt;
        scene.Dispose();
        scaledView.Dispose();
        window.Dispose();
    }

    private void OnSceneBuilt(string name) => scene.PrepareAhead(World);

    // The capture runs after the frame is drawn and before it is shown, while the back buffer still holds it.
    private void DrawFrame(Action? capture)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        World.Ui.ScreenSize = new Vector2(Math.Max(1, width), Math.Max(1, height));

        // A haptic preset shows on a desktop as a short nudge of the whole picture.
        var nudge = World.Services.Find<Haptics>()?.CurrentNudge ?? Vector2.Zero;
        var profile = QualityProfile.Of(DisplaySettings.Of(World).Quality);
        var (viewWidth, viewHeight) = profile.ViewSize(width, height);
        scene.Prepare(World, viewWidth, viewHeight, height);
        Costs.EndPhase();
        Raylib.BeginDrawing();
        var gizmos = DiagnosticScenes.Contains(World.Scenes.ActiveScene);
        if (profile.Scaled)
        {
            if (nudge != Vector2.Zero)
            {
                Raylib.ClearBackground(Color.Black);
            }

            scaledView.Begin(viewWidth, viewHeight, profile.Filter);
            scene.Draw(World, profile, gizmos);
            scaledView.Present(width, height, nudge);
        }
        else
        {
            Rlgl.Viewport((int)nudge.X, (int)-nudge.Y, width, height);
            scene.Draw(World, profile, gizmos);
        }

        // The rasteriser can fill the 3D view while the widgets are still being sent.
        GpuFlush.Now();
        Costs.EndPhase();
        Rlgl.Viewport(0, 0, width, height);
        ui.Draw(World, nudge);
        capture?.Invoke();
        Costs.EndPhase();
        Raylib.EndDrawing();
        Costs.EndPhase();
        if (startup is not null)
        {
            startup.EndPhase("drawing");
            World.Log.Write(startup.Summary());
            startup = null;
        }

        firstFrameShown = true;
    }

    private void ApplyFrameRate()
    {
        var target = Uncapped ? 0 : Math.Max(0, World.Clock.TargetFrameRate);
        if (target != appliedFrameRate)
        {
            Raylib.SetTargetFPS(target);
            appliedFrameRate = target;
        }
    }

    // The game says whether it wants the screen (the saved choice, flipped by F11); the window follows.
    private void ApplyFullscreen()
    {
        var wanted = DisplaySettings.Of(World).Fullscreen;
        if (wanted != fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullscreen = wanted;
        }
    }

    private void ApplyCursor()
    {
        var wanted = (World.Input.CursorLocked, World.Input.CursorVisible);
        if (wanted == appliedCursor)
        {
            return;
        }

        appliedCursor = wanted;
        if (wanted.CursorLocked)
        {
            Raylib.DisableCursor();
            return;
        }

        Raylib.EnableCursor();
        if (!wanted.CursorVisible)
        {
            Raylib.HideCursor();
        }
    }
}
