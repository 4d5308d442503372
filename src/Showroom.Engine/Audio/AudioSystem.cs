using Showroom.Engine.Core;

namespace Showroom.Engine.Audio;

/// <summary>
/// The world's audio: every voice that is sounding, the global pause, and the device the mix goes
/// to. With a device the mix is rendered once a frame into it; without one the voices move on by
/// the frame's real time, so what plays and when it ends is the same with sound or without.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>Voices that can sound at once; a newer sound takes the place of the oldest one-shot.</summary>
    public const int MaxVoices = 32;

    /// <summary>The rate voices are counted at when there is no device.</summary>
    public const int SilentSampleRate = 44100;

    private readonly World world;
    private readonly List<AudioVoice> voices = [];
    private readonly AudioRenderer renderer;
    private IAudioOutput? output;

    public AudioSystem(World world)
    {
        this.world = world;
        renderer = Render;
        world.LateFrame += OnLateFrame;
    }

    /// <summary>Holds every voice where it is and silences the mix until lifted; sounds started meanwhile wait too.</summary>
    public bool Paused { get; set; }

    /// <summary>False when the game runs silent (headless, tests, or no sound device).</summary>
    public bool HasOutput => output is not null;

    public int SampleRate => output?.SampleRate ?? SilentSampleRate;

    /// <summary>What is sounding now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The world's audio system, made silent on first use.</summary>
    public static AudioSystem Of(World world) => world.Services.Get<AudioSystem>(w => new AudioSystem(w));

    /// <summary>Sends the mix to <paramref name="device"/> from the next frame on; what is sounding carries on there. The system owns the device from now on.</summary>
    public void Attach(IAudioOutput device)
    {
        output?.Dispose();
        output = device;
    }

    public void Dispose()
    {
        world.LateFrame -= OnLateFrame;
        voices.Clear();
        output?.Dispose();
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        if (voices.Count >= MaxVoices)
        {
            var oldestOneShot = voices.FindIndex(static v => v.IsOneShot);
            voices.RemoveAt(Math.Max(oldestOneShot, 0));
        }

        var voice = new AudioVoice(source, clip, volumeScale, isOneShot);
        voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice) => voices.Remove(voice);

    internal void StopAll(AudioSource source) => voices.RemoveAll(v => v.Source == source);

    internal bool IsPlaying(AudioSource source) => voices.Exists(v => v.Source == source);

    private void Render(Span<float> mono)
    {
        mono.Clear();
        if (Paused)
        {
            return;
        }

        AudioMixer.Render(voices, mono, SampleRate);
        RemoveFinished();
    }

    private void OnLateFrame()
    {
        if (output is not null)
        {
            output.Feed(renderer);
            return;
        }

        if (!Paused)
        {
            AudioMixer.Advance(voices, world.Clock.RealDeltaTime);
            RemoveFinished();
        }
    }

    private void RemoveFinished() => voices.RemoveAll(static v => v.Finished);
}
