namespace Showroom.Engine.Audio;

/// <summary>Fills <paramref name="mono"/> with the next samples of the mix and moves every voice on by as much.</summary>
public delegate void AudioRenderer(Span<float> mono);

/// <summary>
/// A sound device as the desktop host provides it. Without one the game is silent and the audio
/// system moves its voices on by the frame's real time instead, so everything else behaves the same.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Samples per second the device plays; the mix is rendered at this rate.</summary>
    int SampleRate { get; }

    /// <summary>Called once a frame on the main thread: hands the device as many samples as it is ready to take.</summary>
    void Feed(AudioRenderer render);
}
