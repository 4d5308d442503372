using Showroom.Engine.Audio;
using Showroom.Game.Audio;

namespace Showroom.Game.Tests.Audio;

/// <summary>The synthesized clips must never clip, effects must end in silence, and the music loops must join without a click.</summary>
public sealed class ClipSynthTests
{
    public static TheoryData<SoundType> Effects => new(Enum.GetValues<SoundType>());

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_stays_inside_full_scale_and_ends_in_silence(SoundType type)
    {
        var clip = ClipSynth.Effect(type);

        Assert.InRange(clip.Length, 0.05f, 2f);
        Assert.InRange(Peak(clip), 0.2f, 0.95f);
        Assert.Equal(0f, clip.Samples[^1]);
    }

    [Fact]
    public void The_music_loops_menu_first_join_seamlessly()
    {
        var music = GameMusic.Clips();

        Assert.Equal([ClipSynth.MenuMusic, ClipSynth.PlayMusic], music);
        foreach (var clip in music)
        {
            Assert.InRange(clip.Length, 8f, 25f);
            Assert.InRange(Peak(clip), 0.2f, 0.95f);
            var seam = Math.Abs(clip.Samples[0] - clip.Samples[^1]);
            Assert.True(seam <= CommonStep(clip), $"{clip.Name} jumps by {seam} where it starts over");
        }
    }

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>A change between neighbouring samples that 99 in 100 steps inside the clip stay under: a seam no bigger than that is not heard as a click.</summary>
    private static float CommonStep(AudioClip clip)
    {
        var samples = clip.Samples;
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        return steps[steps.Length * 99 / 100];
    }
}
