using Showroom.Engine.Core;

namespace Showroom.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip at a time, plus any number of one-shots laid over
/// it. Hiding or destroying the object silences it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The highest pitch a source takes; beyond it resampling only smears the sound.</summary>
    public const float MaxPitch = 3f;

    private float volume = 1f;
    private float pitch = 1f;
    private AudioVoice? main;

    /// <summary>The clip <see cref="Play"/> starts; changing it leaves what is playing alone.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness of everything this source plays, kept in [0, 1]; a change is heard at once.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed of everything this source plays, kept in [0, <see cref="MaxPitch"/>]; 0 holds it still.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxPitch);
    }

    /// <summary>Whether the main clip starts over when it ends; one-shots always play once.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => World.Services.Find<AudioSystem>()?.IsPlaying(this) ?? false;

    /// <summary>Starts <see cref="Clip"/> from the beginning, in place of the main clip already playing; one-shots play on.</summary>
    public void Play()
    {
        if (main is not null)
        {
            World.Services.Find<AudioSystem>()?.Stop(main);
            main = null;
        }

        if (Clip is { } clip && IsActiveAndEnabled)
        {
            main = AudioSystem.Of(World).Start(this, clip, 1f, isOneShot: false);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
        {
            AudioSystem.Of(World).Start(this, clip, float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f), isOneShot: true);
        }
    }

    /// <summary>Silences everything this source plays: the main clip and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        World.Services.Find<AudioSystem>()?.StopAll(this);
    }

    protected internal override void OnHidden() => Stop();

    protected internal override void OnCloned(Component original) => main = null;
}
