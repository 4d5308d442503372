namespace Showroom.Game.Audio.Synth;

/// <summary>Plays filtered noise bursts into a buffer: air, drawer rattles, drums.</summary>
internal static class Noise
{
    /// <summary>A burst starting at <paramref name="start"/> seconds, held <paramref name="hold"/> seconds; the filter's cutoff glides across the whole burst.</summary>
    public static void Play(SynthBuffer buffer, double start, float gain, NoiseColor color, double hold, uint seed)
    {
        var rate = buffer.SampleRate;
        var envelope = color.Envelope;
        var length = hold + envelope.Release;
        var count = (int)Math.Ceiling(length * rate);
        var first = buffer.IndexAt(start);
        var noise = new NoiseSource(seed);
        var filter = default(StateVariableFilter);
        var fall = envelope.Fall(rate);
        var glide = color.ToHz / color.FromHz;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var cutoff = color.FromHz * Math.Pow(glide, t / length);
            var sample = filter.Process(noise.Next(), color.Kind, cutoff, color.Resonance, rate);
            buffer.Add(first + i, gain * sample * envelope.Gate(t, hold) * fall.Next());
        }
    }
}
