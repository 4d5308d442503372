/*
 * Sounds are played through the fixture's sound manager, and the tests look at the effects then
 * sounding and at the volume and pitch they have. The int and the enum overload of Play must lead
 * to the same entry. Stopping acts on the effects as a whole and leaves the music source alone.
 */
using Showroom.Game.Audio;

namespace Showroom.Game.Tests.Audio;

public sealed class SoundPlayTests : IDisposable
{
    private readonly AudioFixture audio = new();

    public void Dispose() => audio.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-1)]
    public void An_identifier_without_an_entry_plays_nothing(int soundType)
    {
        audio.Sounds.Play(soundType);
        audio.Sounds.Stop(soundType);

        Assert.Empty(audio.Effects);
    }

    [Fact]
    public void The_int_7_and_Collect_play_the_same_first_entry()
    {
        audio.Sounds.Play(7);
        audio.Sounds.Play(SoundType.Collect);

        Assert.Equal(["Collect", "Collect"], audio.Effects.Select(v => v.Clip.Name));
    }

    [Fact]
    public void Two_quick_plays_overlap()
    {
        audio.Sounds.Play(SoundType.BUTTON);
        audio.World.Step(1 / 60f);
        audio.Sounds.Play(SoundType.BUTTON);
        audio.World.Step(1 / 60f);

        Assert.Equal(2, audio.Effects.Count);
    }

    [Fact]
    public void An_effect_is_heard_at_the_sound_volume_times_its_entry_volume_and_at_its_pitch()
    {
        audio.Sounds.SOUND_VOLUME = 0.5f;

        audio.Sounds.Play(SoundType.SoldVehicle);

        // 0.5 from the setting times the entry's own 0.6 gives 0.3, compared to five decimals.
        Assert.Equal(0.3f, Assert.Single(audio.Effects).Volume, 5);
        Assert.Equal(1.25f, audio.EffectsSource.Pitch);
    }

    [Fact]
    public void Stop_of_any_existing_type_silences_every_effect_but_not_the_music()
    {
        audio.MusicSource.Clip = audio.Sounds.sounds[0].clips[0];
        audio.MusicSource.Play();
        audio.Sounds.Play(SoundType.BUTTON);
        audio.Sounds.Play(SoundType.SoldVehicle);

        // Collect was not played here, yet stopping it must end both other effects.
        audio.Sounds.Stop((int)SoundType.Collect);

        Assert.Empty(audio.Effects);
        Assert.True(audio.MusicSource.IsPlaying);
    }
}
