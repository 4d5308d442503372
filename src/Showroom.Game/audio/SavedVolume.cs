namespace Showroom.Game.Audio;

/// <summary>The rule both saved volumes follow: out-of-range values are brought into [0, 1], never refused.</summary>
internal static class SavedVolume
{
    public static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
