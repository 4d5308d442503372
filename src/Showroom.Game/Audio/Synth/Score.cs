namespace Showroom.Game.Audio.Synth;

/// <summary>
/// The notes and bursts of a piece, written down first and then made side by side on worker threads.
/// Each is added to its buffer in the order it was written, so every sample is the same sum, to the
/// last bit, as playing them one after another; only the waiting is shorter.
/// </summary>
internal sealed class Score
{
    private readonly List<(SynthBuffer Buffer, int First, Func<float[]> Render)> parts = [];

    public void Tone(SynthBuffer buffer, double start, double hz, float gain, Timbre timbre, double hold) =>
        parts.Add((buffer, buffer.IndexAt(start), () => Tones.Render(buffer.SampleRate, hz, gain, timbre, hold)));

    public void Noise(SynthBuffer buffer, double start, float gain, NoiseColor color, double hold, uint seed) =>
        parts.Add((buffer, buffer.IndexAt(start), () => Synth.Noise.Render(buffer.SampleRate, gain, color, hold, seed)));

    /// <summary>Makes everything written so far and adds it to the buffers; the score is empty again after.</summary>
    public void Perform()
    {
        var made = new float[parts.Count][];
        Parallel.For(0, parts.Count, i => made[i] = parts[i].Render());
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].Buffer.AddFrom(parts[i].First, made[i]);
        }

        parts.Clear();
    }
}
