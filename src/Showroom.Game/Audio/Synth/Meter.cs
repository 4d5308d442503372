namespace Showroom.Game.Audio.Synth;

/// <summary>The timing of a loop in four-four: its tempo and how many bars it runs before it starts over.</summary>
internal readonly record struct Meter(double BeatsPerMinute, int Bars)
{
    public double Beat => 60 / BeatsPerMinute;

    public double Eighth => Beat / 2;

    public double Bar => Beat * 4;

    public double Seconds => Bar * Bars;

    /// <summary>Seconds from the loop's start to eighth note <paramref name="eighth"/> of bar <paramref name="bar"/>.</summary>
    public double At(int bar, double eighth) => (bar * Bar) + (eighth * Eighth);
}
