namespace Showroom.Game.Audio.Synth;

/// <summary>
/// A sine that starts at phase 0. At a steady pitch it turns a unit phasor by a fixed step, a few
/// multiplications a sample; a bending pitch follows a phase through the sine table instead.
/// </summary>
internal struct Oscillator
{
    private readonly double step;
    private readonly double cos;
    private readonly double sin;
    private double x = 1;
    private double y;
    private double phase;

    /// <param name="turnsPerSample">The frequency as whole turns per sample.</param>
    public Oscillator(double turnsPerSample)
    {
        step = turnsPerSample;
        cos = Math.Cos(2 * Math.PI * turnsPerSample);
        sin = Math.Sin(2 * Math.PI * turnsPerSample);
    }

    public float Next()
    {
        var value = y;
        var nextX = (x * cos) - (y * sin);
        y = (x * sin) + (y * cos);
        x = nextX;
        return (float)value;
    }

    /// <summary>The next sample with the frequency multiplied by <paramref name="bend"/>.</summary>
    public float NextBent(double bend)
    {
        var value = SineTable.At(phase);
        phase += step * bend;
        if (phase >= 1)
        {
            phase -= 1;
        }

        return value;
    }
}
