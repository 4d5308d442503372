using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Hands the drawing queued so far to the GPU without waiting for it. On a software rasteriser this
/// starts its worker threads on the first part of the frame while the main thread still prepares the
/// rest, instead of all of it waiting for the end of the frame. Where the GL library cannot be reached
/// by its usual name, the queue simply goes at the end of the frame as before.
/// </summary>
internal static partial class GpuFlush
{
    private static bool unavailable;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (unavailable)
        {
            return;
        }

        try
        {
            GlFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();
}
