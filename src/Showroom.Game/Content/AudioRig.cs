using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Game.Audio;

namespace Showroom.Game.Content;

/// <summary>
/// The audio managers a scene carries. Music and sound each get their own object so each manager
/// finds its own source; both come with every scene, and once they live from an earlier scene the
/// new copies remove themselves.
/// </summary>
public static class AudioRig
{
    /// <summary>The sound of each effect: loudness against the others, and pitch.</summary>
    private static readonly (SoundType Type, float Volume, float Pitch)[] Effects =
    [
        (SoundType.BUTTON, 0.8f, 1f),
        (SoundType.Button2, 0.9f, 1f),
        (SoundType.Achievement, 0.9f, 1f),
        (SoundType.DoorOPen, 0.8f, 1f),
        (SoundType.SoldVehicle, 1f, 1f),
        (SoundType.SmallPopup, 0.8f, 1f),
        (SoundType.Collect, 0.6f, 1f),
        (SoundType.Alert, 0.9f, 1f),
    ];

    /// <summary>Makes the music and sound managers, each on a root object with its source.</summary>
    public static void CreateAudioManagers(World world)
    {
        var music = world.CreateObject(nameof(QVMusicManager));
        music.AddComponent<AudioSource>(s => s.Loop = true);
        music.AddComponent<QVMusicManager>();

        var sound = world.CreateObject(nameof(QVSoundManager));
        sound.AddComponent<AudioSource>();
        sound.AddComponent<QVSoundManager>(m => m.sounds = Effects.Select(Entry).ToList());
    }

    /// <summary>Makes the scene's vibration manager.</summary>
    public static QVVibrationsManager CreateVibrationsManager(World world, SceneObject? parent = null) =>
        world.CreateObject(nameof(QVVibrationsManager), parent).AddComponent<QVVibrationsManager>();

    private static QVSound Entry((SoundType Type, float Volume, float Pitch) effect) => new()
    {
        type = effect.Type,
        clips = [ClipSynth.Effect(effect.Type)],
        volume = effect.Volume,
        pitch = effect.Pitch,
    };
}
