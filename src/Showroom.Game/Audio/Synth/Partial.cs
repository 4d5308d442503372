namespace Showroom.Game.Audio.Synth;

/// <summary>One sine of a tone: its frequency as a multiple of the note's, its loudness, and how long its fall lasts next to the note's (bright partials fade first).</summary>
internal readonly record struct Partial(double Ratio, float Amplitude, double DecayScale = 1);
