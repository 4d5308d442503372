using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Game.Audio;

/// <summary>Plays the background music on the sound source of its own object, at the saved music volume. It lives across scenes.</summary>
public sealed class QVMusicManager : SavedVolumeManager<QVMusicManager>
{
    /// <summary>The share of the music heard while a full-screen ad plays over it.</summary>
    public const float DuckedShare = 0.2f;

    public AudioSource? audioSource;

    private bool ducked;

    public static QVMusicManager? Instance => Managers.Get<QVMusicManager>();

    /// <summary>The saved music volume, kept in [0, 1]; writing it is heard at once.</summary>
    public float MUSIC_VOLUME
    {
        get => SavedVolume;
        set => SavedVolume = value;
    }

    private protected override float HeardShare => ducked ? DuckedShare : 1f;

    private protected override string VolumeKey => PrefKeys.MUSIC_VOLUME;

    private protected override AudioSource? Source
    {
        get => audioSource;
        set => audioSource = value;
    }

    public bool IsMusicEnabled() => MUSIC_VOLUME > 0f;

    public void SetMusic(bool enabled) => MUSIC_VOLUME = enabled ? 1f : 0f;

    /// <summary>Lowers the music under a full-screen ad, or brings it back to the saved volume.</summary>
    public void SetDucked(bool value)
    {
        ducked = value;
        ApplyVolume();
    }

    /// <summary>Puts the saved volume on the music source.</summary>
    public void SetAudioLister() => ApplyVolume();
}
