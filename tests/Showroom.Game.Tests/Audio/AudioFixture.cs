using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Game.Audio;

namespace Showroom.Game.Tests.Audio;

/// <summary>
/// A world with the three audio managers, each effect answering with a tiny clip named after its
/// type. A second, later Collect entry sits at the end of the list to show that the first one wins.
/// </summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture(Action<World>? before = null)
    {
        before?.Invoke(World);
        var music = World.CreateObject(nameof(QVMusicManager));
        MusicSource = music.AddComponent<AudioSource>(s => s.Loop = true);
        Music = music.AddComponent<QVMusicManager>();

        var sound = World.CreateObject(nameof(QVSoundManager));
        EffectsSource = sound.AddComponent<AudioSource>();
        Sounds = sound.AddComponent<QVSoundManager>(m =>
        {
            m.sounds = Enum.GetValues<SoundType>().Select(t => Entry(t, t.ToString())).ToList();
            m.sounds.Add(Entry(SoundType.Collect, "later Collect"));
        });

        Vibrations = World.CreateObject(nameof(QVVibrationsManager)).AddComponent<QVVibrationsManager>();
    }

    public World World { get; } = new();

    public QVMusicManager Music { get; }

    public QVSoundManager Sounds { get; }

    public QVVibrationsManager Vibrations { get; }

    public AudioSource MusicSource { get; }

    public AudioSource EffectsSource { get; }

    /// <summary>What the effects source is playing, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Effects => AudioSystem.Of(World).Voices.Where(v => v.Source == EffectsSource).ToList();

    public IReadOnlyList<HapticsPreset> Haptics => Engine.Devices.Haptics.Of(World).Played;

    public void Dispose() => World.Dispose();

    private static QVSound Entry(SoundType type, string clipName) => new()
    {
        type = type,
        clips = [new AudioClip(clipName, new float[1000], 1000)],
        volume = 0.6f,
        pitch = 1.25f,
    };
}
