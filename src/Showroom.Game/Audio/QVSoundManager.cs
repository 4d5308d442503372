using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Game.Audio;

/// <summary>
/// Plays the sound effects by identifier on the sound source of its own object, at the saved sound
/// volume; effects overlap rather than cut each other off. It lives across scenes.
/// </summary>
public sealed class QVSoundManager : SavedVolumeManager<QVSoundManager>
{
    /// <summary>The effects, looked up in list order: the first entry of a type answers for it.</summary>
    public List<QVSound> sounds = [];

    private AudioSource? audioSource;

    public static QVSoundManager? Instance => Managers.Get<QVSoundManager>();

    /// <summary>The saved sound volume, kept in [0, 1]; writing it is heard at once.</summary>
    public float SOUND_VOLUME
    {
        get => SavedVolume;
        set => SavedVolume = value;
    }

    private protected override string VolumeKey => PrefKeys.SOUND_VOLUME;

    private protected override AudioSource? Source
    {
        get => audioSource;
        set => audioSource = value;
    }

    public bool IsSoundEnabled() => SOUND_VOLUME > 0f;

    public void SetSound(bool enabled) => SOUND_VOLUME = enabled ? 1f : 0f;

    /// <summary>Puts the saved volume on the effects source.</summary>
    public void SetAudioLister() => ApplyVolume();

    public void Play(SoundType soundType) => Play((int)soundType);

    /// <summary>Plays one of the entry's clips, picked at random, over whatever is playing; an identifier without an entry plays nothing.</summary>
    public void Play(int soundType)
    {
        if (Find(soundType) is not { } sound || audioSource is null)
        {
            return;
        }

        if (sound.clips.Count == 0)
        {
            World.Log.Write("Sound has no clips: " + sound.type);
            return;
        }

        audioSource.Pitch = sound.pitch;
        var clip = sound.clips[World.Random.Range(0, sound.clips.Count)];
        audioSource.PlayOneShot(clip, sound.volume);
    }

    /// <summary>For an identifier with an entry, silences every effect that is playing, not only that one.</summary>
    public void Stop(int soundType)
    {
        if (Find(soundType) is not null)
        {
            audioSource?.Stop();
        }
    }

    private QVSound? Find(int soundType) => sounds.Find(s => (int)s.type == soundType);
}
