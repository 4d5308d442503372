namespace Showroom.Game.Audio.Synth;

/// <summary>
/// A two-pole filter in the trapezoidal state-variable form, which stays stable however fast its
/// cutoff moves; that is what lets a whoosh sweep smoothly.
/// </summary>
internal struct StateVariableFilter
{
    private double low;
    private double band;

    public float Process(float input, FilterKind kind, double cutoffHz, double resonance, int sampleRate)
    {
        var g = Math.Tan(Math.PI * Math.Min(cutoffHz, sampleRate * 0.45) / sampleRate);
        var k = 1 / resonance;
        var a1 = 1 / (1 + (g * (g + k)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - low;
        var v1 = (a1 * band) + (a2 * v3);
        var v2 = low + (a2 * band) + (a3 * v3);
        band = (2 * v1) - band;
        low = (2 * v2) - low;
        return (float)(kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            _ => input - (k * v1) - v2,
        });
    }
}
