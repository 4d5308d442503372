namespace Showroom.Game.Audio.Synth;

/// <summary>Note numbers to frequencies: 69 is the A at 440 Hz, 60 middle C, one step a semitone.</summary>
internal static class Pitch
{
    public static double Hz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    public static double Cents(double cents) => Math.Pow(2, cents / 1200);
}
