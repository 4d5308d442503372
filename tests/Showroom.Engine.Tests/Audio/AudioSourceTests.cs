/*
 * Checks how many voices a source holds and how long each one lasts, by reading IsPlaying and the
 * AudioSystem's Voices after a number of steps. Clip and Play govern the one main voice, while
 * PlayOneShot adds a voice beside it. The constructor makes a new source in a new world for each
 * test, and Run moves time on in steps of 10 ms.
 */
using Showroom.Engine.Audio;
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Audio;

/// <summary>How a source behaves in a silent world, where voices move on by the frames' real time.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly World world = new();
    private readonly AudioSource source;
    /// <summary>
    /// 500 samples at 1000 Hz last 0.5 seconds. The samples stay zero because only the length
    /// matters here.
    /// </summary>
    private readonly AudioClip halfSecond = new("half", new float[500], 1000);

    public AudioSourceTests() => source = world.CreateObject("speaker").AddComponent<AudioSource>();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1f, 0.4f, true)]
    [InlineData(1f, 0.6f, false)]
    [InlineData(2f, 0.3f, false)]
    [InlineData(0.5f, 0.9f, true)]
    public void AOneShotLastsItsLengthDividedByPitch(float pitch, float seconds, bool stillPlaying)
    {
        // Pitch 2 cuts 0.5 seconds to 0.25, so the sound is over by 0.3; pitch 0.5 stretches it to
        // 1 second, so it still plays at 0.9.
        source.Pitch = pitch;
        source.PlayOneShot(halfSecond);

        Run(seconds);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapTheMainClipAndEachOther()
    {
        source.Clip = halfSecond;
        source.Play();
        source.PlayOneShot(halfSecond);
        source.PlayOneShot(halfSecond);

        Assert.Equal(3, AudioSystem.Of(world).Voices.Count);
    }

    [Fact]
    public void PlayRestartsTheMainClipInsteadOfAddingAVoice()
    {
        source.Clip = halfSecond;
        source.Play();
        Run(0.3f);

        source.Play();
        Run(0.3f);

        // Without the restart the clip would have run out at 0.5 seconds. One voice at 0.3 shows
        // that the second Play began again from zero and left no old voice behind.
        var voice = Assert.Single(AudioSystem.Of(world).Voices);
        Assert.Equal(0.3f, voice.Time, 2);
    }

    [Fact]
    public void StopSilencesTheMainClipAndEveryOneShot()
    {
        source.Clip = halfSecond;
        // Looping keeps the main clip from ending by itself, so only Stop can account for the
        // empty list.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(halfSecond);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(AudioSystem.Of(world).Voices);
    }

    [Fact]
    public void ALoopingMainClipPlaysOnPastItsEnd()
    {
        source.Clip = halfSecond;
        source.Loop = true;
        source.Play();

        Run(2f);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsEveryVoiceWhereItIs()
    {
        var audio = AudioSystem.Of(world);
        source.PlayOneShot(halfSecond);
        Run(0.2f);

        audio.Paused = true;
        // The pause outlasts the clip, so a voice that kept moving would be gone. Afterwards 0.2 +
        // 0.4 = 0.6 seconds passes the clip's end.
        Run(1f);
        Assert.Equal(0.2f, Assert.Single(audio.Voices).Time, 2);

        audio.Paused = false;
        Run(0.4f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void HidingTheObjectSilencesItsSourceAndAHiddenSourceStaysSilent()
    {
        source.PlayOneShot(halfSecond);

        source.SceneObject.SetActive(false);
        // Covers both halves of the rule: hiding drops the voice already playing, and a one-shot
        // asked for while hidden adds none.
        source.PlayOneShot(halfSecond);

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Volume is held to 0 to 1 and pitch to 0 to MaxPitch. NaN needs a case of its own because it
    /// passes through an ordinary clamp: volume then falls to 0, and pitch to the normal 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1f, 1f, 0f)]
    [InlineData(float.NaN, float.NaN, 0f, 1f)]
    [InlineData(0.25f, 9f, 0.25f, AudioSource.MaxPitch)]
    public void VolumeAndPitchAreKeptInRange(float volume, float pitch, float expectedVolume, float expectedPitch)
    {
        source.Volume = volume;
        source.Pitch = pitch;

        Assert.Equal(expectedVolume, source.Volume);
        Assert.Equal(expectedPitch, source.Pitch);
    }

    [Fact]
    public void ManyQuickSoundsReplaceTheOldestOneShotButKeepTheMainClip()
    {
        source.Clip = halfSecond;
        source.Play();
        // With the main clip this asks for six voices more than the limit. The main clip is the
        // oldest of them all, so dropping purely by age would lose it first.
        for (var i = 0; i < AudioSystem.MaxVoices + 5; i++)
        {
            source.PlayOneShot(halfSecond);
        }

        var voices = AudioSystem.Of(world).Voices;
        Assert.Equal(AudioSystem.MaxVoices, voices.Count);
        Assert.Single(voices, v => !v.IsOneShot);
    }

    private void Run(float seconds)
    {
        // The margin keeps rounding in the summed t from adding one step too many.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.01f)
        {
            world.Step(0.01f);
        }
    }
}
