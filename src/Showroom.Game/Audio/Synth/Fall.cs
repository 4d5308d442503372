namespace Showroom.Game.Audio.Synth;

/// <summary>An exponential fall toward a sustain level, one sample per <see cref="Next"/>.</summary>
internal struct Fall(float sustain, double perSample)
{
    private double remaining = 1;

    public float Next()
    {
        var level = sustain + ((1 - sustain) * remaining);
        remaining *= perSample;
        return (float)level;
    }
}
