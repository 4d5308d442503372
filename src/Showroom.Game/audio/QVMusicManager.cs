using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Game.Audio;

/// <summary>Plays the background music on the sound source of its own object, at the saved music volume. It lives across scenes.</summary>
public sealed class QVMusicManager : Component
{
    public AudioSource? audioSource;

    public static QVMusicManager? Instance => Managers.Get<QVMusicManager>();

    /// <summary>The saved music volume, kept in [0, 1]; writing it is heard at once.</summary>
    public float MUSIC_VOLUME
    {
        get => World.Store.GetFloat(PrefKeys.MUSIC_VOLUME, 1f);
        set
        {
            World.Store.SetFloat(PrefKeys.MUSIC_VOLUME, SavedVolume.Clamp(value));
            SetAudioLister();
        }
    }

    public bool IsMusicEnabled() => MUSIC_VOLUME > 0f;

    public void SetMusic(bool enabled) => MUSIC_VOLUME = enabled ? 1f : 0f;

    /// <summary>Puts the saved volume on the music source.</summary>
    public void SetAudioLister()
    {
        if (audioSource is not null)
        {
            audioSource.Volume = MUSIC_VOLUME;
        }
    }

    protected override void OnCreated()
    {
        if (!Managers.Claim(this))
        {
            return;
        }

        SceneObject.KeepAcrossScenes();
        audioSource = GetComponent<AudioSource>();
        SetAudioLister();
    }
}
