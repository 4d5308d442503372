using Showroom.Engine.Audio;

namespace Showroom.Engine.Tests.Audio;

/// <summary>A device that takes one buffer of a fixed size per frame and keeps what it was given.</summary>
internal sealed class CapturingOutput(int frames, int sampleRate = 1000) : IAudioOutput
{
    public int SampleRate { get; } = sampleRate;

    public float[] Last { get; } = new float[frames];

    public bool Disposed { get; private set; }

    public void Feed(AudioRenderer render) => render(Last);

    public void Dispose() => Disposed = true;
}
