/*
 * Checks which audio managers remain when the rig builds them twice, in one scene or across two,
 * and that the rig has a clip for each sound type. The tests build the managers through AudioRig
 * in a bare world and read them back through the static Instance properties and the world's own
 * search.
 */
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Game.Audio;
using Showroom.Game.Content;

namespace Showroom.Game.Tests.Audio;

/// <summary>The managers' rule for the audio managers, with the rig the scenes are built from.</summary>
public sealed class AudioManagerRuleTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_second_copy_of_each_manager_removes_itself()
    {
        AudioRig.CreateAudioManagers(world);
        AudioRig.CreateVibrationsManager(world);
        // Kept before the second build, so the comparison below shows whether any instance was
        // replaced.
        var first = (QVMusicManager.Instance, QVSoundManager.Instance, QVVibrationsManager.Instance);

        AudioRig.CreateAudioManagers(world);
        AudioRig.CreateVibrationsManager(world);
        // One frame lets the surplus copies disappear before they are counted.
        world.Step(1 / 60f);

        Assert.Equal(first, (QVMusicManager.Instance, QVSoundManager.Instance, QVVibrationsManager.Instance));
        Assert.Single(world.FindAll<QVMusicManager>());
        Assert.Single(world.FindAll<QVSoundManager>());
        Assert.Single(world.FindAll<QVVibrationsManager>());
    }

    [Fact]
    public void Music_and_sound_live_across_scenes_and_the_vibration_manager_comes_with_each_scene()
    {
        void Build(World w)
        {
            AudioRig.CreateAudioManagers(w);
            AudioRig.CreateVibrationsManager(w);
        }

        // Both scenes build the same set, so loading the second creates rivals to the music and
        // sound managers that live on.
        world.Scenes.Register("First", Build);
        world.Scenes.Register("Second", Build);
        world.Scenes.LoadNow("First");
        var music = QVMusicManager.Instance!;
        var sounds = QVSoundManager.Instance;
        var vibrations = QVVibrationsManager.Instance;
        music.audioSource!.Clip = GameMusic.Clips()[GameMusic.MenuIndex];
        music.audioSource.Play();

        world.Scenes.Load("Second");
        // Load, unlike LoadNow, needs frames to take effect, so the world is stepped before the
        // managers are compared.
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Same(music, QVMusicManager.Instance);
        Assert.Same(sounds, QVSoundManager.Instance);
        Assert.True(music.audioSource.IsPlaying);
        Assert.NotNull(QVVibrationsManager.Instance);
        // A different instance shows that the old vibration manager went with its scene and the
        // new scene brought its own.
        Assert.NotSame(vibrations, QVVibrationsManager.Instance);
        Assert.Single(world.FindAll<QVMusicManager>());
    }

    [Fact]
    public void The_rig_answers_every_sound_type_and_loops_the_music()
    {
        AudioRig.CreateAudioManagers(world);

        foreach (var type in Enum.GetValues<SoundType>())
        {
            QVSoundManager.Instance!.Play(type);
        }

        // A type without a voice, or two types sharing a clip, would make the distinct count fall
        // short. The world is not stepped, so no voice has had time to finish.
        Assert.Equal(Enum.GetValues<SoundType>().Length, AudioSystem.Of(world).Voices.Select(v => v.Clip).Distinct().Count());
        Assert.True(QVMusicManager.Instance!.audioSource!.Loop);
    }
}
