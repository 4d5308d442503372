using Showroom.Engine.Audio;

namespace Showroom.Game.Audio.Synth;

/// <summary>
/// Samples being composed. A looping buffer folds whatever runs past its end back onto its start, so
/// the tails of the last notes ring on into the first bar and the loop has no seam; a one-shot buffer
/// drops what runs past its end and fades its last milliseconds so it never stops with a click.
/// </summary>
internal sealed class SynthBuffer
{
    private const double EndFadeSeconds = 0.005;
    private readonly float[] data;

    public SynthBuffer(double seconds, bool loops, int sampleRate)
    {
        SampleRate = sampleRate;
        Loops = loops;
        data = new float[LengthOf(seconds, sampleRate)];
    }

    public int SampleRate { get; }

    public bool Loops { get; }

    public int Length => data.Length;

    /// <summary>The samples a buffer of <paramref name="seconds"/> at <paramref name="sampleRate"/> holds.</summary>
    public static int LengthOf(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, float value)
    {
        if (Loops)
        {
            // Subtracting beats a division here: this runs for every sample of every note.
            while (index >= data.Length)
            {
                index -= data.Length;
            }
        }
        else if ((uint)index >= (uint)data.Length)
        {
            return;
        }

        data[index] += value;
    }

    /// <summary>Adds another buffer of the same length and rate, scaled by <paramref name="gain"/>.</summary>
    public void Mix(SynthBuffer other, float gain)
    {
        for (var i = 0; i < data.Length; i++)
        {
            data[i] += gain * other.data[i];
        }
    }

    /// <summary>Adds <paramref name="repeats"/> fading copies, each <paramref name="delaySeconds"/> after the one before.</summary>
    public void Echo(double delaySeconds, float feedback, int repeats)
    {
        var dry = (float[])data.Clone();
        var delay = IndexAt(delaySeconds);
        var level = 1f;
        for (var r = 1; r <= repeats; r++)
        {
            level *= feedback;
            for (var i = 0; i < dry.Length; i++)
            {
                Add(i + (r * delay), level * dry[i]);
            }
        }
    }

    /// <summary>The finished clip, scaled so its loudest sample reaches <paramref name="peak"/> and never beyond.</summary>
    public AudioClip ToClip(string name, float peak) => new(name, ToSamples(peak), SampleRate);

    /// <summary>The finished samples, scaled as <see cref="ToClip"/> scales them; the buffer's own array, so use the buffer no more.</summary>
    public float[] ToSamples(float peak)
    {
        if (!Loops)
        {
            var fade = Math.Min(IndexAt(EndFadeSeconds), data.Length);
            for (var i = 0; i < fade; i++)
            {
                data[data.Length - 1 - i] *= i / (float)fade;
            }
        }

        var loudest = 0f;
        foreach (var s in data)
        {
            loudest = Math.Max(loudest, Math.Abs(s));
        }

        var scale = loudest > 0 ? peak / loudest : 0f;
        for (var i = 0; i < data.Length; i++)
        {
            data[i] *= scale;
        }

        return data;
    }
}
