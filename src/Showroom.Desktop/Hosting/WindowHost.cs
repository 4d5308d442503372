using System.Numerics;
using Raylib_cs;
using Showroom.Desktop.Input;
using Showroom.Desktop.Rendering;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Engine.Input;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// Runs a world in a resizable Raylib window: feeds it the mouse and keys, steps it, and draws the
/// 3D view and the widgets. F11 switches between the window and borderless full screen. The pace
/// follows the world's target frame rate.
/// </summary>
public sealed class WindowHost : IGameHost, IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Showroom";

    // A frame longer than this (a stall, a dragged window) is stepped as this long, so nothing jumps.
    private const float LongestStep = 0.1f;

    private readonly FontCache fonts;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private int appliedFrameRate = int.MinValue;
    private (bool CursorLocked, bool CursorVisible) appliedCursor = (false, true);
    private bool disposed;

    public WindowHost(World world)
    {
        World = world;
        if (!GraphicsProbe.DisplayReachable())
        {
            throw new InvalidOperationException("No display to open the window on (DISPLAY is unset or unreachable); use --headless --script FILE to play without one.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Renderer = GraphicsProbe.RendererName();
        Multisampled = !GraphicsProbe.IsSoftware(Renderer);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (Multisampled ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened; is a display available?");
        }

        // Escape belongs to the game (it closes panels); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        fonts = new FontCache();
        var blocks = new TextBlocks(fonts);
        var painter = new TextPainter(fonts);
        scene = new SceneRenderer(blocks, painter);
        ui = new UiRenderer(blocks, painter);
        ApplyFrameRate();
    }

    public World World { get; }

    public bool IsWindowed => true;

    /// <summary>The OpenGL renderer's name, when it could be asked.</summary>
    public string? Renderer { get; }

    /// <summary>True when the window asked for 4× multisampling, which it does except on a software rasteriser.</summary>
    public bool Multisampled { get; }

    /// <summary>Mesh parts the 3D view drew in the last frame.</summary>
    public int DrawCalls => scene.DrawCalls;

    /// <summary>Triangles the 3D view sent in the last frame.</summary>
    public int Triangles => scene.Triangles;

    /// <summary>Where the frames' time went.</summary>
    public FrameCosts Costs { get; } = new();

    public void RunFrame(InputFrame input, float seconds)
    {
        Costs.BeginFrame();
        World.Input.Feed(input);
        World.Step(seconds);
        ApplyFrameRate();
        Costs.EndPhase();
        DrawFrame(null);
        Costs.EndFrame();
    }

    /// <summary>Plays until the window is closed, on the real time each frame took.</summary>
    public void Run()
    {
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            ApplyCursor();
            RunFrame(InputReader.Read(), Math.Clamp(Raylib.GetFrameTime(), 0f, LongestStep));
        }
    }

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
        scene.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    // The capture runs after the frame is drawn and before it is shown, while the back buffer still holds it.
    private void DrawFrame(Action? capture)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        World.Ui.ScreenSize = new Vector2(Math.Max(1, width), Math.Max(1, height));

        // A haptic preset shows on a desktop as a short nudge of the whole picture.
        var nudge = World.Services.Find<Haptics>()?.CurrentNudge ?? Vector2.Zero;
        scene.Prepare(World, width, height);
        Costs.EndPhase();
        Raylib.BeginDrawing();
        Rlgl.Viewport((int)nudge.X, (int)-nudge.Y, width, height);
        scene.Draw(World);

        // The rasteriser can fill the 3D view while the widgets are still being sent.
        GpuFlush.Now();
        Costs.EndPhase();
        Rlgl.Viewport(0, 0, width, height);
        ui.Draw(World, nudge);
        capture?.Invoke();
        Costs.EndPhase();
        Raylib.EndDrawing();
        Costs.EndPhase();
    }

    private void ApplyFrameRate()
    {
        var target = Math.Max(0, World.Clock.TargetFrameRate);
        if (target != appliedFrameRate)
        {
            Raylib.SetTargetFPS(target);
            appliedFrameRate = target;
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
