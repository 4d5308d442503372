/*
 * Picks which response Noise.Play asks its filter for, through NoiseColor.
 */
namespace Showroom.Game.Audio.Synth;

internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
