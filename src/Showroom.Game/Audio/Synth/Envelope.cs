namespace Showroom.Game.Audio.Synth;

/// <summary>
/// The loudness shape of a note: a linear rise over <paramref name="Attack"/>, an exponential fall with
/// time constant <paramref name="Decay"/> toward <paramref name="Sustain"/> (no fall when Decay is 0),
/// and after the note is let go a smooth fade to silence over <paramref name="Release"/>.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>The rise and the fade after letting go, <paramref name="t"/> seconds into a note held <paramref name="hold"/> seconds; the fall is left to <see cref="Fall"/>.</summary>
    public float Gate(double t, double hold)
    {
        if (t >= hold + Release)
        {
            return 0f;
        }

        var rise = t < Attack ? t / Attack : 1;
        var letGo = t <= hold ? 1 : 1 - ((t - hold) / Release);
        return (float)(rise * letGo * letGo);
    }

    /// <summary>
    /// The fall, stepped one sample at a time: it multiplies instead of calling exp, which is what keeps
    /// synthesis fast. A partial's fall lasts <paramref name="decayScale"/> times the note's.
    /// </summary>
    public Fall Fall(int sampleRate, double decayScale = 1) =>
        new(Sustain, Decay <= 0 ? 1 : Math.Exp(-1 / (Decay * decayScale * sampleRate)));
}
