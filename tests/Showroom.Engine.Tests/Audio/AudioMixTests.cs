/*
 * Plays made-up clips through one AudioSource, steps the world and compares the buffer the device
 * was given sample by sample. The constructor attaches the device to the world's AudioSystem
 * before a test plays anything, and a later step overwrites what an earlier one left in Last.
 * Constant clips show gain and summing, while Ramp clips show which positions were read.
 */
using Showroom.Engine.Audio;
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Audio;

/// <summary>What reaches the device: loudness, pitch, loops, overlap and pause, with clips at the device's own rate so each sample can be checked.</summary>
public sealed class AudioMixTests : IDisposable
{
    private const int Rate = 1000;
    private readonly World world = new();
    /// <summary>
    /// Eight samples at 1000 Hz are 8 ms, though the tests step by 10 ms. The expected positions
    /// count whole buffers, so with a device attached a voice moves on by the samples read and not
    /// by the frame's time.
    /// </summary>
    private readonly CapturingOutput device = new(frames: 8, Rate);
    private readonly AudioSource source;

    public AudioMixTests()
    {
        AudioSystem.Of(world).Attach(device);
        source = world.CreateObject("speaker").AddComponent<AudioSource>();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void HeardLoudnessIsSourceVolumeTimesTheOneShotFactor()
    {
        source.Volume = 0.5f;
        source.PlayOneShot(Constant(0.8f, 100), 0.5f);

        world.Step(0.01f);

        // 0.8 in the clip, times 0.5 volume, times 0.5 for the one-shot, is 0.2.
        Assert.All(device.Last, s => Assert.Equal(0.2f, s, 5));
    }

    [Fact]
    public void PitchTwoPlaysTheClipAtDoubleSpeed()
    {
        source.Pitch = 2f;
        source.PlayOneShot(Ramp(32));

        world.Step(0.01f);

        Assert.Equal([0f, 2f, 4f, 6f, 8f, 10f, 12f, 14f], Hundredths(device.Last));
    }

    [Fact]
    public void ALoopingClipStartsOverWithoutAGap()
    {
        source.Clip = Ramp(3);
        source.Loop = true;
        source.Play();

        world.Step(0.01f);
        world.Step(0.01f);

        // The first buffer reads 0 1 2 0 1 2 0 1, so the second must go on with 2 and not begin
        // the clip anew.
        Assert.Equal([2f, 0f, 1f, 2f, 0f, 1f, 2f, 0f], Hundredths(device.Last));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OverlappingSoundsAddUpAndAreHeldInsideFullScale()
    {
        for (var i = 0; i < 3; i++)
        {
            source.PlayOneShot(Constant(0.6f, 100));
        }

        world.Step(0.01f);

        Assert.Equal(3, AudioSystem.Of(world).Voices.Count);
        // Three times 0.6 is 1.8, which must be cut to 1.
        Assert.All(device.Last, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void PauseSilencesTheMixAndResumesWhereItStopped()
    {
        var audio = AudioSystem.Of(world);
        source.PlayOneShot(Ramp(32));
        world.Step(0.01f);

        audio.Paused = true;
        world.Step(0.01f);
        Assert.All(device.Last, s => Assert.Equal(0f, s));

        audio.Paused = false;
        world.Step(0.01f);
        // The first buffer used samples 0 to 7 and the paused one used none, so playback resumes
        // at sample 8, which holds 0.08.
        Assert.Equal(0.08f, device.Last[0], 5);
    }

    [Fact]
    public void AOneShotThatRunsOutIsDroppedAndTheRestOfTheBufferIsSilent()
    {
        source.PlayOneShot(Constant(0.5f, 5));

        world.Step(0.01f);

        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f], device.Last);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisposingTheWorldClosesTheDevice()
    {
        // The class's own Dispose runs after the test as well, so the world must accept being
        // disposed twice.
        world.Dispose();

        Assert.True(device.Disposed);
    }

    /// <summary>
    /// Scales ramp values back to sample numbers and rounds off float error, so they can be
    /// compared exactly.
    /// </summary>
    private static IEnumerable<float> Hundredths(float[] samples) => samples.Select(s => MathF.Round(s * 100f));

    private static AudioClip Constant(float value, int samples) => new("constant", Enumerable.Repeat(value, samples).ToArray(), Rate);

    /// <summary>Sample i holds i / 100, so the output shows which samples were read.</summary>
    private static AudioClip Ramp(int samples) => new("ramp", Enumerable.Range(0, samples).Select(i => i / 100f).ToArray(), Rate);
}
