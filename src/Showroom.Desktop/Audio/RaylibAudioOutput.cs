using Raylib_cs;
using Showroom.Engine.Audio;

namespace Showroom.Desktop.Audio;

/// <summary>
/// The sound device: one mono float stream that the mix is written into from the main loop. Each
/// frame every half of the stream's double buffer that has been played is refilled, so the mix
/// runs about one to two buffers (46 to 93 ms) ahead of what is heard.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const int Rate = 44100;

    /// <summary>Frames per half of the double buffer: long enough to ride out a slow frame, short enough that a click is heard on time.</summary>
    public const int BufferFrames = 2048;

    private const uint BitsPerSample = 32;
    private const uint Channels = 1;

    private readonly float[] buffer = new float[BufferFrames];
    private AudioStream stream;
    private bool disposed;

    private RaylibAudioOutput(AudioStream stream) => this.stream = stream;

    public int SampleRate => Rate;

    /// <summary>Opens a stream on the device that is already open; null when the device refuses it.</summary>
    public static RaylibAudioOutput? Open()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(Rate, BitsPerSample, Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            return null;
        }

        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    public void Feed(AudioRenderer render)
    {
        // At most both halves per frame: a device that drains faster than real time must not hold the frame up.
        for (var half = 0; half < 2 && Raylib.IsAudioStreamProcessed(stream); half++)
        {
            render(buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        stream = default;
        Raylib.CloseAudioDevice();
    }
}
