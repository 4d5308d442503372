using System.Numerics;

namespace Showroom.Engine.Devices;

/// <summary>
/// What a desktop shows in place of a motor: a short, small shift of the picture for the presets a
/// player should notice (a refused entry, a win, a loss). The light taps of every button stay unseen.
/// </summary>
public static class HapticsNudge
{
    /// <summary>Real seconds a nudge lasts.</summary>
    public const float Duration = 0.15f;

    public static bool Moves(HapticsPreset preset) =>
        preset is HapticsPreset.HeavyImpact or HapticsPreset.Success or HapticsPreset.Failure;

    /// <summary>The offset in window pixels <paramref name="elapsed"/> real seconds into the nudge; zero once it is over.</summary>
    public static Vector2 At(HapticsPreset preset, float elapsed)
    {
        if (!Moves(preset) || elapsed is < 0f or >= Duration)
        {
            return Vector2.Zero;
        }

        var left = 1f - (elapsed / Duration);
        var fade = left * left;
        return preset switch
        {
            // A jolt: starts displaced and rings out quickly, mostly sideways.
            HapticsPreset.HeavyImpact => new Vector2(4f * fade * MathF.Cos(Turns(27f, elapsed)), 1.5f * fade * MathF.Sin(Turns(19f, elapsed))),

            // A small hop up and back, like a nod.
            HapticsPreset.Success => new Vector2(0f, -3f * MathF.Sin(MathF.PI * elapsed / Duration)),

            // A side-to-side shake, like a head saying no.
            _ => new Vector2(3f * fade * MathF.Sin(Turns(20f, elapsed)), 0f),
        };
    }

    private static float Turns(float hertz, float seconds) => 2f * MathF.PI * hertz * seconds;
}
