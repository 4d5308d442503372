/*
 * Builds a looping music clip by synthesis. Create returns the clip with its length already worked
 * out, while Make fills in the samples on a worker. Make lays bass, hats, chords and drums into
 * one buffer, eighth by eighth, then plays Tune into a second buffer so that only the lead is
 * echoed, and mixes the two. Time and Rate are shared by the declared length and both buffers, so
 * they have to change together.
 */
using Showroom.Engine.Audio;

namespace Showroom.Game.Audio.Synth;

/// <summary>The showroom's music: a light, bouncy pop loop (kick, snare, hats, a plucked bass, off-beat chords and a sing-along lead), sixteen seconds that repeat without a seam.</summary>
internal static class PlayTheme
{
    private const int Rate = 22050;
    /// <summary>
    /// At 120 beats a minute an eighth lasts 0.25 s and a bar 2 s, so 8 bars make 16 s. Tune is
    /// written for exactly these bars.
    /// </summary>
    private static readonly Meter Time = new(120, 8);

    /// <summary>
    /// Four chords cover eight bars by wrapping: bar 5 takes entry 5 % 4 = 1.
    /// </summary>
    private static readonly Chord[] Chords =
    [
        new(43, [59, 62, 67]),
        new(38, [57, 62, 66]),
        new(40, [59, 64, 67]),
        new(36, [60, 64, 67]),
    ];

    /// <summary>The bass line of a bar as steps above the chord's root, one an eighth: root, octave and fifth bouncing.</summary>
    private static readonly int[] BassSteps = [0, 0, 12, 0, 7, 0, 12, 7];

    /// <summary>The lead tune: bar, eighth, note, length in eighths.</summary>
    private static readonly (int Bar, int Eighth, int Note, int Eighths)[] Tune =
    [
        (0, 0, 71, 2), (0, 2, 74, 2), (0, 4, 76, 1), (0, 5, 74, 1), (0, 6, 71, 2),
        (1, 0, 69, 3), (1, 3, 74, 1), (1, 4, 78, 2), (1, 6, 76, 2),
        (2, 0, 79, 2), (2, 2, 76, 2), (2, 4, 74, 1), (2, 5, 76, 1), (2, 6, 71, 2),
        (3, 0, 72, 2), (3, 2, 76, 2), (3, 4, 74, 4),
        (4, 0, 71, 1), (4, 1, 74, 1), (4, 2, 79, 2), (4, 4, 78, 1), (4, 5, 79, 1), (4, 6, 81, 2),
        (5, 0, 78, 2), (5, 2, 74, 2), (5, 4, 69, 2), (5, 6, 74, 2),
        (6, 0, 76, 2), (6, 2, 79, 2), (6, 4, 83, 2), (6, 6, 81, 2),
        (7, 0, 79, 3), (7, 3, 76, 1), (7, 4, 74, 4),
    ];

    private static readonly Timbre Pluck = new([new(1, 1f), new(2, 0.5f, 0.6), new(3, 0.25f, 0.4)], new(0.004, 0.16, 0.15f, 0.06));

    private static readonly Timbre Stab = new([new(1, 1f), new(2, 0.2f, 0.6), new(3, 0.11f, 0.5), new(5, 0.04f, 0.4)], new(0.003, 0.07, 0.2f, 0.05));

    private static readonly Timbre Lead = new([new(1, 1f), new(2, 0.18f, 0.8), new(3, 0.22f, 0.7), new(5, 0.07f, 0.5)], new(0.01, 0.4, 0.6f, 0.08))
    {
        VibratoHz = 5.5,
        VibratoDepth = 0.004,
    };

    /// <summary>
    /// The pitch glides down from three times the note, about 156 Hz for the 52 Hz played below,
    /// which gives the drum its thump.
    /// </summary>
    private static readonly Timbre Kick = new([new(1, 1f)], new(0.002, 0.12, 0f, 0.05)) { GlideFrom = 3, GlideSeconds = 0.06 };

    private static readonly Timbre SnareBody = new([new(1, 1f)], new(0.001, 0.05, 0f, 0.02));

    private static readonly NoiseColor SnareNoise = new(FilterKind.BandPass, 1800, 1200, 0.8, new(0.001, 0.06, 0f, 0.05));

    /// <summary>
    /// Equal ends make the glide ratio 1, so the cutoff stays put.
    /// </summary>
    private static readonly NoiseColor Hat = new(FilterKind.HighPass, 7000, 7000, 0.7, new(0.001, 0.018, 0f, 0.02));

    /// <summary>The loop, handed out at once; its samples are made on a worker thread, and whatever plays them first waits for them.</summary>
    public static AudioClip Create() => new("PlayMusic", SynthBuffer.LengthOf(Time.Seconds, Rate), Rate, Task.Run(Make));

    private static float[] Make()
    {
        var mix = new SynthBuffer(Time.Seconds, loops: true, Rate);
        for (var bar = 0; bar < Time.Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var at = Time.At(bar, eighth);
                // The position varies the noise from hit to hit yet repeats on every run; adding 1
                // keeps the first seed off 0, which NoiseSource replaces.
                var seed = (uint)mix.IndexAt(at) + 1;
                Tones.Play(mix, at, Pitch.Hz(chord.Bass + BassSteps[eighth]), 0.4f, Pluck, hold: 0.2);
                Noise.Play(mix, at, eighth % 2 == 0 ? 0.06f : 0.12f, Hat, hold: 0.05, seed);
                if (eighth % 2 == 1)
                {
                    foreach (var note in chord.Notes)
                    {
                        Tones.Play(mix, at, Pitch.Hz(note), 0.12f, Stab, hold: 0.1);
                    }
                }

                // Eighths 0 and 4 get the kick, 2 and 6 the snare.
                if (eighth % 4 == 0)
                {
                    Tones.Play(mix, at, 52, 0.7f, Kick, hold: 0.3);
                }
                else if (eighth % 4 == 2)
                {
                    // The offset keeps the snare's noise from copying the hat's at the same
                    // instant.
                    Noise.Play(mix, at, 0.35f, SnareNoise, hold: 0.15, seed + 7);
                    Tones.Play(mix, at, 190, 0.25f, SnareBody, hold: 0.08);
                }
            }
        }

        var lead = new SynthBuffer(Time.Seconds, loops: true, Rate);
        foreach (var (bar, eighth, note, eighths) in Tune)
        {
            // A two-eighth note is held 0.47 s; its 0.08 s release then slightly overlaps the next
            // note.
            Tones.Play(lead, Time.At(bar, eighth), Pitch.Hz(note), 0.3f, Lead, hold: (eighths * Time.Eighth) - 0.03);
        }

        // The echo has to come before the mix; the delay is 0.75 s.
        lead.Echo(Time.Eighth * 3, 0.25f, 2);
        mix.Mix(lead, 1f);
        return mix.ToSamples(0.5f);
    }
}
