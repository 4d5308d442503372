namespace Showroom.Game.Audio.Synth;

/// <summary>What an instrument sounds like: its partials and envelope, with an optional detuned copy (a slow, warm beating), vibrato, and a pitch glide into the note.</summary>
internal sealed record Timbre(Partial[] Partials, Envelope Envelope)
{
    /// <summary>Cents above the note of a quieter second copy; 0 for none.</summary>
    public double DetuneCents { get; init; }

    public double VibratoHz { get; init; }

    /// <summary>Vibrato swing as a fraction of the frequency; it fades in over the first tenth of a second.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>The note starts at this multiple of its frequency and glides to it over <see cref="GlideSeconds"/>.</summary>
    public double GlideFrom { get; init; } = 1;

    public double GlideSeconds { get; init; }
}
