using System.Runtime.InteropServices;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Tells whether OpenGL is drawn by a graphics card or in software (Mesa's llvmpipe, softpipe or
/// swrast, as on a virtual display). Multisampling is nearly free on a card but multiplies the work
/// of a software rasteriser, so the window asks for it only on a card.
/// </summary>
internal static partial class GraphicsProbe
{
    private const uint GlRenderer = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>The renderer's name as the open window's OpenGL reports it; null where it cannot be asked.</summary>
    public static string? RendererName()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringAnsi(GlGetString(GlRenderer));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareRenderers.Any(s => rendererName.Contains(s, StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GlGetString(uint name);
}
