using Showroom.Engine.Audio;

namespace Showroom.Game.Audio.Synth;

/// <summary>The recipes of the sound effects: short, soft-edged, each with a character of its own.</summary>
internal static class SoundEffects
{
    private const int Rate = 44100;

    private static readonly Timbre Tick = new([new(1, 1f), new(2.01, 0.35f, 0.5)], new(0.0015, 0.012, 0f, 0.01));

    private static readonly NoiseColor TickNoise = new(FilterKind.BandPass, 4000, 2500, 1.2, new(0.0005, 0.003, 0f, 0.004));

    private static readonly Timbre Buzz = new(
        [new(1, 1f), new(2, 0.25f, 0.7), new(3, 0.3f, 0.6), new(5, 0.1f, 0.5)],
        new(0.006, 0.25, 0.55f, 0.06));

    private static readonly Timbre Bell = new(
        [new(1, 1f), new(2, 0.35f, 0.55), new(2.76, 0.22f, 0.4), new(4.07, 0.1f, 0.25), new(5.4, 0.06f, 0.2)],
        new(0.002, 0.35, 0f, 0.08));

    private static readonly Timbre Ding = new(
        [new(1, 1f), new(2, 0.5f, 0.6), new(3, 0.25f, 0.4), new(4.2, 0.2f, 0.3), new(5.43, 0.1f, 0.2)],
        new(0.001, 0.45, 0f, 0.1));

    private static readonly NoiseColor Rattle = new(FilterKind.BandPass, 3200, 2600, 2.5, new(0.0005, 0.01, 0f, 0.01));

    private static readonly NoiseColor Air = new(FilterKind.BandPass, 350, 2200, 0.9, new(0.28, 0, 1f, 0.45));

    private static readonly NoiseColor Hiss = new(FilterKind.HighPass, 3000, 5000, 0.7, new(0.3, 0, 1f, 0.4));

    private static readonly Timbre Bubble = new([new(1, 1f), new(2, 0.15f, 0.5)], new(0.003, 0.05, 0f, 0.03))
    {
        GlideFrom = 0.35,
        GlideSeconds = 0.05,
    };

    // A squeaky, slightly wobbling voice that swoops up into each note, like a startled little one.
    private static readonly Timbre Squeak = new([new(1, 1f), new(2, 0.3f, 0.6), new(3, 0.12f, 0.4)], new(0.004, 0.12, 0.5f, 0.04))
    {
        GlideFrom = 0.7,
        GlideSeconds = 0.06,
        VibratoHz = 14,
        VibratoDepth = 0.015,
    };

    private static readonly Timbre Coin = new([new(1, 1f), new(2, 0.3f, 0.5), new(3.01, 0.12f, 0.3)], new(0.001, 0.06, 0f, 0.02));

    public static AudioClip Create(SoundType type) => type switch
    {
        SoundType.BUTTON => Button(),
        SoundType.Button2 => Fail(),
        SoundType.Achievement => Achievement(),
        SoundType.DoorOPen => DoorOpen(),
        SoundType.SoldVehicle => Sold(),
        SoundType.SmallPopup => Popup(),
        SoundType.Collect => Collect(),
        SoundType.Alert => Alert(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No sound is made for this identifier."),
    };

    /// <summary>Four key clicks, one every 0.065 s, each a little different, so the loop keeps time with the letters.</summary>
    public static AudioClip Typing()
    {
        var b = new SynthBuffer(0.26, loops: true, Rate);
        for (var i = 0; i < 4; i++)
        {
            Noise.Play(b, i * 0.065, i % 2 == 0 ? 0.8f : 0.6f, TickNoise, hold: 0.006, seed: (uint)(31 + i));
            Tones.Play(b, i * 0.065, 900 + (i * 60), 0.25f, Tick, hold: 0.01);
        }

        return b.ToClip("Typing", 0.4f);
    }

    /// <summary>A soft tick: a short high blip with a breath of noise on its edge.</summary>
    private static AudioClip Button()
    {
        var b = new SynthBuffer(0.08, loops: false, Rate);
        Tones.Play(b, 0, 1850, 0.7f, Tick, hold: 0.05);
        Noise.Play(b, 0, 0.25f, TickNoise, hold: 0.004, seed: 11);
        return b.ToClip("Button", 0.55f);
    }

    /// <summary>Two low tones stepping down, the second sagging a little: something did not work.</summary>
    private static AudioClip Fail()
    {
        var b = new SynthBuffer(0.5, loops: false, Rate);
        Tones.Play(b, 0, Pitch.Hz(62), 1f, Buzz, hold: 0.14);
        Tones.Play(b, 0.17, Pitch.Hz(57), 1f, Buzz with { GlideFrom = 1.04, GlideSeconds = 0.18 }, hold: 0.22);
        return b.ToClip("Fail", 0.7f);
    }

    /// <summary>A rising major arpeggio of bells with a soft sparkle on top.</summary>
    private static AudioClip Achievement()
    {
        var b = new SynthBuffer(1.6, loops: false, Rate);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            Tones.Play(b, i * 0.075, Pitch.Hz(notes[i]), 1f, Bell, hold: 0.9);
        }

        Tones.Play(b, 0.3, Pitch.Hz(88), 0.3f, Bell, hold: 1.1);
        return b.ToClip("Achievement", 0.75f);
    }

    /// <summary>A breath of air swelling and sliding up, as a glass door glides aside.</summary>
    private static AudioClip DoorOpen()
    {
        var b = new SynthBuffer(0.8, loops: false, Rate);
        Noise.Play(b, 0, 1f, Air, hold: 0.3, seed: 4);
        Noise.Play(b, 0.02, 0.25f, Hiss, hold: 0.3, seed: 5);
        return b.ToClip("DoorOpen", 0.55f);
    }

    /// <summary>The drawer of a till rattling open, then its bright ding.</summary>
    private static AudioClip Sold()
    {
        var b = new SynthBuffer(1.3, loops: false, Rate);
        Noise.Play(b, 0, 0.5f, Rattle, hold: 0.02, seed: 21);
        Noise.Play(b, 0.035, 0.4f, Rattle, hold: 0.02, seed: 22);
        Noise.Play(b, 0.07, 0.6f, Rattle, hold: 0.02, seed: 23);
        Tones.Play(b, 0.1, Pitch.Hz(91), 0.8f, Ding, hold: 1.0);
        Tones.Play(b, 0.13, Pitch.Hz(96), 0.6f, Ding, hold: 1.0);
        return b.ToClip("Sold", 0.75f);
    }

    /// <summary>Two bubbles popping, each a quick upward swoop.</summary>
    private static AudioClip Popup()
    {
        var b = new SynthBuffer(0.25, loops: false, Rate);
        Tones.Play(b, 0, 950, 1f, Bubble, hold: 0.1);
        Tones.Play(b, 0.06, 1300, 0.5f, Bubble with { GlideFrom = 0.4, GlideSeconds = 0.04 }, hold: 0.08);
        return b.ToClip("Popup", 0.65f);
    }

    /// <summary>A coin: two bright high blips a fourth apart, short enough to repeat quickly.</summary>
    private static AudioClip Collect()
    {
        var b = new SynthBuffer(0.22, loops: false, Rate);
        Tones.Play(b, 0, Pitch.Hz(95), 0.7f, Coin, hold: 0.04);
        Tones.Play(b, 0.045, Pitch.Hz(100), 1f, Coin, hold: 0.13);
        return b.ToClip("Collect", 0.5f);
    }

    /// <summary>Two quick squeaks swooping up a fifth apart, the second higher and longer: he has seen you.</summary>
    private static AudioClip Alert()
    {
        var b = new SynthBuffer(0.45, loops: false, Rate);
        Tones.Play(b, 0, Pitch.Hz(81), 0.8f, Squeak, hold: 0.08);
        Tones.Play(b, 0.12, Pitch.Hz(88), 1f, Squeak, hold: 0.16);
        return b.ToClip("Alert", 0.6f);
    }
}
