/*
 * Music and sound volume are followed from the setter or the saved value to what the audio sources
 * play at. The setters clamp to 0 to 1, store the result and pass it on to the source, while
 * values already in the store are brought into range as they are read. On and off are no separate
 * setting: a volume above 0 counts as on. The string Music or Sound picks the side to test, and
 * the small helpers at the end route it to the right manager, key and source.
 */
using CsCheck;
using Showroom.Engine.Audio;
using Showroom.Game.Audio;

namespace Showroom.Game.Tests.Audio;

public sealed class VolumeTests : IDisposable
{
    private const string Music = "music";
    private const string Sound = "sound";

    private readonly AudioFixture audio = new();

    public void Dispose() => audio.Dispose();

    [Theory]
    [InlineData(Music, 1.3f, 1f)]
    [InlineData(Music, -0.2f, 0f)]
    [InlineData(Music, 0.35f, 0.35f)]
    [InlineData(Music, float.NaN, 0f)]
    [InlineData(Sound, 1.3f, 1f)]
    [InlineData(Sound, -0.2f, 0f)]
    [InlineData(Sound, 0.35f, 0.35f)]
    public void A_volume_is_clamped_stored_and_heard_at_once(string which, float value, float expected)
    {
        // Setting NaN gives 0, unlike a NaN found in the store, which reads as 1.
        var (key, source) = Target(which);

        Set(which, value);

        Assert.Equal(expected, audio.World.Store.GetFloat(key, -1f));
        // No frame is stepped in between, so the setter itself has to reach the source.
        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected > 0f, Enabled(which));
    }

    [Fact]
    public void A_saved_volume_reads_back_and_is_heard_as_the_nearest_one_from_nothing_to_full()
    {
        var saved = Gen.OneOf(Gen.Float[-1f, 2f], Gen.Float, Gen.Const(float.NaN), Gen.Const(float.PositiveInfinity), Gen.Const(float.NegativeInfinity));

        // The samples share one fixture and overwrite the same two keys, so they have to run on a
        // single thread.
        saved.Sample(
            volume =>
            {
                // Written straight to the store, past the clamping setters, so the reading side
                // alone must bring the value into range.
                audio.World.Store.SetFloat("MUSIC_VOLUME", volume);
                audio.World.Store.SetFloat("SOUND_VOLUME", volume);
                // Infinity becomes 1 and negative infinity 0, but NaN has no nearest value and
                // falls back to full volume.
                var nearest = float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);

                Assert.Equal((nearest, nearest, nearest > 0f), (audio.Music.MUSIC_VOLUME, audio.Sounds.SOUND_VOLUME, audio.Music.IsMusicEnabled()));
                audio.Music.SetDucked(true);
                Assert.Equal(nearest * QVMusicManager.DuckedShare, audio.MusicSource.Volume);
                // Takes the ducking off again, which also leaves the shared fixture ready for the
                // next sample.
                audio.Music.SetDucked(false);
                Assert.Equal(nearest, audio.MusicSource.Volume);
            },
            threads: 1);
    }

    [Theory]
    [InlineData(Music)]
    [InlineData(Sound)]
    public void Switching_off_and_on_stores_zero_and_one(string which)
    {
        var (key, source) = Target(which);

        Switch(which, false);
        Assert.Equal(0f, audio.World.Store.GetFloat(key, -1f));
        Assert.Equal(0f, source.Volume);

        Switch(which, true);
        Assert.Equal(1f, audio.World.Store.GetFloat(key, -1f));
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_fresh_install_has_music_and_sound_at_full_volume_and_vibration_on()
    {
        Assert.Equal(1f, audio.Music.MUSIC_VOLUME);
        Assert.Equal(1f, audio.Sounds.SOUND_VOLUME);
        Assert.True(audio.Music.IsMusicEnabled());
        Assert.True(audio.Sounds.IsSoundEnabled());
        Assert.True(audio.Vibrations.IsVibrationEnabled());
    }

    [Fact]
    public void Saved_volumes_apply_to_the_sources_as_the_managers_come_to_life()
    {
        // The callback fills the store before the managers start, so the sources must pick the
        // volumes up without a setter being called.
        using var saved = new AudioFixture(world =>
        {
            world.Store.SetFloat("MUSIC_VOLUME", 0.25f);
            world.Store.SetFloat("SOUND_VOLUME", 0f);
        });

        Assert.Equal(0.25f, saved.MusicSource.Volume);
        Assert.Equal(0f, saved.EffectsSource.Volume);
        Assert.False(saved.Sounds.IsSoundEnabled());
    }

    private (string Key, AudioSource Source) Target(string which) =>
        which == Music ? ("MUSIC_VOLUME", audio.MusicSource) : ("SOUND_VOLUME", audio.EffectsSource);

    private void Set(string which, float value)
    {
        if (which == Music)
        {
            audio.Music.MUSIC_VOLUME = value;
        }
        else
        {
            audio.Sounds.SOUND_VOLUME = value;
        }
    }

    private void Switch(string which, bool on)
    {
        if (which == Music)
        {
            audio.Music.SetMusic(on);
        }
        else
        {
            audio.Sounds.SetSound(on);
        }
    }

    private bool Enabled(string which) => which == Music ? audio.Music.IsMusicEnabled() : audio.Sounds.IsSoundEnabled();
}
