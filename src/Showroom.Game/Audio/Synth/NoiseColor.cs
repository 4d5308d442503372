namespace Showroom.Game.Audio.Synth;

/// <summary>How a burst of noise is filtered: the filter's kind, its cutoff gliding from one frequency to another over the burst, its resonance and the loudness shape.</summary>
internal sealed record NoiseColor(FilterKind Kind, double FromHz, double ToHz, double Resonance, Envelope Envelope);
