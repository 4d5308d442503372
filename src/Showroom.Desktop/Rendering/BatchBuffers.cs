using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Gives Raylib's batched drawing (widgets, text, world labels) a ring of vertex buffers instead of
/// its single one. Each time the batch is sent mid-frame (a clip, a new texture, a blend mode) the next
/// buffer takes the following quads; with one buffer, refilling it while the rasteriser still reads it
/// makes the driver wait for the rasteriser to finish.
/// </summary>
internal sealed unsafe class BatchBuffers : IDisposable
{
    private const int Buffers = 32;

    // Quads per buffer: a screen of widgets and text fits in a few buffers, and the ring stays small.
    private const int QuadsPerBuffer = 2048;

    private RenderBatch* batch;

    public BatchBuffers()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        if (batch == null)
        {
            return;
        }

        // Back to Raylib's own batch first, as it sends what is queued in this one on the way.
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
