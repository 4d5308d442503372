/*
 * CsCheck draws a loop flag and 1 to 24 random parts, and the test renders them twice into buffers
 * of the same shape. One buffer takes each part at once through Noise.Play or Tones.Play, the
 * other goes through a Score that is performed at the end. Both become clips with the same second
 * argument, and their samples must match with no tolerance.
 */
using CsCheck;
using Showroom.Game.Audio.Synth;

namespace Showroom.Game.Tests.Audio;

/// <summary>Music made side by side from a score is, sample for sample and bit for bit, the music played note after note.</summary>
public sealed class ScoreTests
{
    private const int Rate = 8000;

    private static readonly Timbre[] Timbres =
    [
        new([new(1, 1f), new(2, 0.3f, 0.5)], new(0.01, 0.2, 0.3f, 0.05)) { DetuneCents = 7 },
        new([new(1, 1f), new(3, 0.2f)], new(0.003, 0.1, 0f, 0.02)) { VibratoHz = 5, VibratoDepth = 0.01, GlideFrom = 2, GlideSeconds = 0.05 },
    ];

    private static readonly NoiseColor Hiss = new(FilterKind.BandPass, 2000, 600, 0.7, new(0.001, 0.05, 0f, 0.02));

    /// <summary>
    /// Timbres has to stay declared above this field: static initializers run in textual order, and
    /// its length is read here.
    /// </summary>
    private static readonly Gen<Part> Parts =
        Gen.Select(Gen.Bool, Gen.Double[0, 1.3], Gen.Double[40, 3000], Gen.Float[0.05f, 1f], Gen.Int[0, Timbres.Length - 1], Gen.Double[0, 0.3], Gen.UInt)
            .Select(p => new Part(p.Item1, p.Item2, p.Item3, p.Item4, p.Item5, p.Item6, p.Item7));

    [Fact]
    public void A_score_sounds_exactly_as_its_notes_played_one_after_another()
    {
        Gen.Select(Gen.Bool, Parts.Array[1, 24]).Sample(t =>
        {
            var (loops, parts) = t;
            var oneByOne = new SynthBuffer(1, loops, Rate);
            var scored = new SynthBuffer(1, loops, Rate);
            var score = new Score();
            foreach (var p in parts)
            {
                if (p.IsNoise)
                {
                    Noise.Play(oneByOne, p.Start, p.Gain, Hiss, p.Hold, p.Seed);
                    score.Noise(scored, p.Start, p.Gain, Hiss, p.Hold, p.Seed);
                }
                else
                {
                    Tones.Play(oneByOne, p.Start, p.Hz, p.Gain, Timbres[p.Timbre], p.Hold);
                    score.Tone(scored, p.Start, p.Hz, p.Gain, Timbres[p.Timbre], p.Hold);
                }
            }

            // Comes after the last part has been handed over and before the scored buffer is read.
            score.Perform();
            return oneByOne.ToClip("a", 0.5f).Samples.SequenceEqual(scored.ToClip("b", 0.5f).Samples);
        });
    }

    /// <summary>
    /// Hz and Timbre, an index into Timbres, count only for tones, and Seed only for noise.
    /// </summary>
    private sealed record Part(bool IsNoise, double Start, double Hz, float Gain, int Timbre, double Hold, uint Seed);
}
