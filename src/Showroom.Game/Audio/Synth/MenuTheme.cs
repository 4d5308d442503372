using Showroom.Engine.Audio;

namespace Showroom.Game.Audio.Synth;

/// <summary>The menu's music: a slow, warm pad under a music-box arpeggio with a soft echo, twenty seconds that repeat without a seam.</summary>
internal static class MenuTheme
{
    // Nothing in this loop reaches above 4.5 kHz, so a lower rate loses nothing and costs less to make.
    private const int Rate = 16000;
    private static readonly Meter Time = new(96, 8);

    private static readonly Chord[] Chords =
    [
        new(48, [60, 64, 67, 71]),
        new(45, [57, 60, 64, 67]),
        new(41, [53, 57, 60, 64]),
        new(43, [55, 59, 62, 64]),
        new(48, [60, 64, 67, 71]),
        new(45, [57, 60, 64, 67]),
        new(50, [57, 60, 62, 65]),
        new(43, [55, 60, 62, 67]),
    ];

    /// <summary>Which chord note each eighth of the arpeggio plays, an octave above the pad; the second half of the loop turns the figure around.</summary>
    private static readonly int[][] Figures = [[0, 1, 2, 3, 2, 1, 3, 2], [3, 2, 1, 2, 0, 1, 2, 1]];

    private static readonly Timbre Pad = new([new(1, 1f), new(2, 0.18f)], new(0.8, 0, 1f, 1.0)) { DetuneCents = 7 };

    private static readonly Timbre Bass = new([new(1, 1f), new(2, 0.25f, 0.6)], new(0.03, 1.2, 0.5f, 0.5));

    private static readonly Timbre MusicBox = new([new(1, 1f), new(3, 0.12f, 0.3), new(4.2, 0.05f, 0.2)], new(0.002, 0.3, 0f, 0.1));

    /// <summary>The loop, handed out at once; its samples are made on a worker thread, and whatever plays them first waits for them.</summary>
    public static AudioClip Create() => new("MenuMusic", SynthBuffer.LengthOf(Time.Seconds, Rate), Rate, Task.Run(Make));

    private static float[] Make()
    {
        var mix = new SynthBuffer(Time.Seconds, loops: true, Rate);
        var arpeggio = new SynthBuffer(Time.Seconds, loops: true, Rate);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var chord = Chords[bar];
            var start = Time.At(bar, 0);
            foreach (var note in chord.Notes)
            {
                Tones.Play(mix, start, Pitch.Hz(note), 0.12f, Pad, hold: Time.Bar - 0.2);
            }

            Tones.Play(mix, start, Pitch.Hz(chord.Bass), 0.4f, Bass, hold: Time.Beat * 3);
            var figure = Figures[bar * Figures.Length / Chords.Length];
            for (var eighth = 0; eighth < figure.Length; eighth++)
            {
                var gain = eighth % 2 == 0 ? 0.25f : 0.18f;
                Tones.Play(arpeggio, Time.At(bar, eighth), Pitch.Hz(chord.Notes[figure[eighth]] + 12), gain, MusicBox, hold: 0.6);
            }
        }

        arpeggio.Echo(Time.Eighth * 3, 0.35f, 3);
        mix.Mix(arpeggio, 1f);
        return mix.ToSamples(0.5f);
    }
}
