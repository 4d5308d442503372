namespace Showroom.Game.Audio.Synth;

/// <summary>One bar's harmony: the bass note and the notes voiced above it.</summary>
internal sealed record Chord(int Bass, int[] Notes);
