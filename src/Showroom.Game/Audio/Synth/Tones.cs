namespace Showroom.Game.Audio.Synth;

/// <summary>Plays pitched notes into a buffer: a sum of sines shaped by the instrument's envelope.</summary>
internal static class Tones
{
    private const float DetunedCopyLevel = 0.5f;

    /// <summary>A note of <paramref name="hz"/> starting at <paramref name="start"/> seconds, held <paramref name="hold"/> seconds and then released.</summary>
    public static void Play(SynthBuffer buffer, double start, double hz, float gain, Timbre timbre, double hold)
    {
        var rate = buffer.SampleRate;
        var envelope = timbre.Envelope;
        var count = (int)Math.Ceiling((hold + envelope.Release) * rate);
        var first = buffer.IndexAt(start);
        var copies = Copies(timbre.DetuneCents);
        var partials = timbre.Partials;
        var sines = partials.Length * copies.Length;
        Span<Oscillator> oscillators = stackalloc Oscillator[sines];
        Span<float> weights = stackalloc float[sines];
        Span<int> owners = stackalloc int[sines];
        Span<Fall> falls = stackalloc Fall[partials.Length];
        Span<float> levels = stackalloc float[partials.Length];
        var p = 0;
        for (var k = 0; k < partials.Length; k++)
        {
            falls[k] = envelope.Fall(rate, partials[k].DecayScale);
            foreach (var (ratio, weight) in copies)
            {
                var partialHz = hz * partials[k].Ratio * ratio;

                // Partials above what the rate can carry would fold back as harsh tones; leave them out.
                weights[p] = partialHz < rate * 0.45 ? weight * partials[k].Amplitude : 0f;
                oscillators[p] = new Oscillator(partialHz / rate);
                owners[p] = k;
                p++;
            }
        }

        var bends = timbre.GlideSeconds > 0 || timbre.VibratoDepth > 0;
        var secondsPerSample = 1.0 / rate;
        for (var i = 0; i < count; i++)
        {
            var t = i * secondsPerSample;
            var gate = envelope.Gate(t, hold);
            for (var k = 0; k < levels.Length; k++)
            {
                levels[k] = gate * falls[k].Next();
            }

            var sample = 0f;
            if (bends)
            {
                var bend = Bend(timbre, t);
                for (p = 0; p < sines; p++)
                {
                    sample += weights[p] * levels[owners[p]] * oscillators[p].NextBent(bend);
                }
            }
            else
            {
                for (p = 0; p < sines; p++)
                {
                    sample += weights[p] * levels[owners[p]] * oscillators[p].Next();
                }
            }

            buffer.Add(first + i, gain * sample);
        }
    }

    private static (double Ratio, float Weight)[] Copies(double detuneCents) =>
        detuneCents > 0 ? [(1, 1f), (Pitch.Cents(detuneCents), DetunedCopyLevel)] : [(1, 1f)];

    /// <summary>The frequency factor at <paramref name="t"/>: the glide into the note, then vibrato fading in.</summary>
    private static double Bend(Timbre timbre, double t)
    {
        var glide = timbre.GlideSeconds > 0 && t < timbre.GlideSeconds
            ? Math.Pow(timbre.GlideFrom, 1 - (t / timbre.GlideSeconds))
            : 1;
        var vibrato = timbre.VibratoDepth > 0
            ? 1 + (timbre.VibratoDepth * Math.Min(1, t * 10) * SineTable.At(timbre.VibratoHz * t))
            : 1;
        return glide * vibrato;
    }
}
