using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Finds out, before the real window opens, whether there is a display to open it on (Raylib ends the
/// process when there is none) and whether OpenGL is drawn by a graphics card or in software (Mesa's
/// llvmpipe, softpipe or swrast, as on a virtual display). Multisampling is nearly free on a card but
/// multiplies the work of a software rasteriser, so the window asks for it only on a card.
/// </summary>
internal static partial class GraphicsProbe
{
    private const uint GlRenderer = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>False on Linux when no X display can be reached; elsewhere the system always has one.</summary>
    public static bool DisplayReachable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The renderer's name as OpenGL reports it, from a small hidden window; null where it cannot be asked.</summary>
    public static string? RendererName()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(16, 16, "probe");
        try
        {
            return Raylib.IsWindowReady() ? Marshal.PtrToStringAnsi(GlGetString(GlRenderer)) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }
        }
    }

    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareRenderers.Any(s => rendererName.Contains(s, StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GlGetString(uint name);
}
