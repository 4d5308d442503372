using Raylib_cs;
using Showroom.Desktop.Rendering;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// The window itself, on its own display connection, with the fonts its text is drawn in: all of it
/// made without the game's world, so the save can open on another thread meanwhile.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const ConfigFlags Hidden = ConfigFlags.HiddenWindow;

    private readonly DisplayConnection display;
    private bool disposed;

    private GameWindow(DisplayConnection display, string? renderer, bool multisampled)
    {
        this.display = display;
        Renderer = renderer;
        Multisampled = multisampled;

        // Escape belongs to the game (it closes panels); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Fonts = new FontCache();
    }

    /// <summary>The OpenGL renderer's name, when it could be asked.</summary>
    public string? Renderer { get; }

    /// <summary>True when the window asked for 4× multisampling, which it does except on a software rasteriser.</summary>
    public bool Multisampled { get; }

    public FontCache Fonts { get; }

    /// <summary>Opens the window, shown; without a display that answers it throws <see cref="WindowUnavailableException"/> saying why.</summary>
    public static GameWindow Open()
    {
        var (connection, problem) = DisplayConnection.Open(Console.Error);
        var display = connection ?? throw new WindowUnavailableException(problem!);
        try
        {
            var (renderer, multisampled) = OpenWindow();
            return new GameWindow(display, renderer, multisampled);
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Fonts.Dispose();
        Raylib.CloseWindow();
        display.Dispose();
    }

    // The window opens hidden, so that it can be fitted to a small screen and, on a graphics card,
    // opened again with multisampling before anyone sees it; a software rasteriser keeps the first.
    // Only on Linux can the renderer be asked; elsewhere there is a card, and multisampling from the start.
    private static (string? Renderer, bool Multisampled) OpenWindow()
    {
        var askRenderer = OperatingSystem.IsLinux();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | Hidden | (askRenderer ? 0 : ConfigFlags.Msaa4xHint));
        InitWindow(StartSize.Width, StartSize.Height);
        var renderer = askRenderer ? GraphicsProbe.RendererName() : null;
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = StartSize.Fit(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var multisampled = !GraphicsProbe.IsSoftware(renderer);
        var fitted = (width, height) != (StartSize.Width, StartSize.Height);
        if (multisampled && askRenderer)
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | Hidden | ConfigFlags.Msaa4xHint);
            InitWindow(width, height);
        }
        else if (fitted)
        {
            Raylib.SetWindowSize(width, height);
        }

        if (fitted)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)corner.X + ((Raylib.GetMonitorWidth(monitor) - width) / 2), (int)corner.Y + ((Raylib.GetMonitorHeight(monitor) - height) / 2));
        }

        Raylib.ClearWindowState(Hidden);

        // The new size reaches the drawing size once the window's events have been read.
        Raylib.PollInputEvents();
        return (renderer, multisampled);
    }

    private static void InitWindow(int width, int height)
    {
        Raylib.InitWindow(width, height, WindowHost.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("The window could not be opened; is a display available?");
        }
    }
}
