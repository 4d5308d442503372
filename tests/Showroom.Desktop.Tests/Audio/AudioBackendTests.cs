/*
 * Plays a short tone through whichever audio backend the machine allows and checks the outcome
 * that applies. Install runs before the one world step, and HasOutput then picks the branch: a
 * device must have taken samples, while a silent run must have logged its line once.
 */
using Showroom.Desktop.Audio;
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.Diagnostics;

namespace Showroom.Desktop.Tests.Audio;

/// <summary>The real sound device: where the machine has one the mix streams into it, where it has none the game says so once and runs silent.</summary>
public sealed class AudioBackendTests
{
    [Fact]
    public void The_device_either_takes_whole_buffers_of_the_mix_or_the_log_says_the_game_runs_silent()
    {
        using var log = new EngineLog();
        using var world = new World(new WorldOptions { Log = log });
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();

        AudioBackendFactory.Install(world, log);
        var audio = AudioSystem.Of(world);
        // 4410 samples at 44100 Hz last 0.1 s, longer than the single 1/60 s step, so the source
        // is still playing when the silent branch looks.
        source.PlayOneShot(new AudioClip("tone", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.06f) * 0.2f).ToArray(), 44100));
        world.Step(1 / 60f);

        if (audio.HasOutput)
        {
            Assert.Equal(RaylibAudioOutput.Rate, audio.SampleRate);
            var voice = Assert.Single(audio.Voices);
            Assert.True(voice.Position > 0 && voice.Position % RaylibAudioOutput.BufferFrames == 0, $"the device took {voice.Position} samples");
            Assert.DoesNotContain(log.Tail(), l => l == AudioBackendFactory.UnavailableLine);
        }
        else
        {
            Assert.Single(log.Tail(), l => l == AudioBackendFactory.UnavailableLine);
            Assert.True(source.IsPlaying);
        }
    }
}
