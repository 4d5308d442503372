namespace Showroom.Engine.Audio;

/// <summary>
/// One clip sounding on a source: the source's main clip, or a one-shot laid over it. The source's
/// volume and pitch apply live, so a volume change is heard at once on everything it plays.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>The loudness factor it was started with; 1 for a source's main clip.</summary>
    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    /// <summary>One-shots play once; the main clip follows its source's loop switch.</summary>
    public bool Loops => !IsOneShot && Source.Loop;

    /// <summary>The loudness it is heard at: the source's volume times the loudness factor.</summary>
    public float Volume => Source.Volume * VolumeScale;

    /// <summary>Where playback stands, in samples of the clip.</summary>
    public double Position { get; internal set; }

    /// <summary>Where playback stands, in seconds of the clip.</summary>
    public float Time => (float)(Position / Clip.SampleRate);

    internal bool Finished { get; set; }
}
