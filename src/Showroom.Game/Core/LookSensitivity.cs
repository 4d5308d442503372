namespace Showroom.Game.Core;

/// <summary>
/// The range of the saved look sensitivity. <see cref="Default"/> turns the view as far as a drag
/// always did; the look scales with the saved value, so half of it turns half as far.
/// </summary>
public static class LookSensitivity
{
    public const float Min = 0.1f;
    public const float Max = 1.5f;
    public const float Default = 0.5f;

    /// <summary>The sensitivity the look takes for a saved value: clamped into the range, and the default for a value that is no number.</summary>
    public static float Nearest(float saved) => float.IsNaN(saved) ? Default : Math.Clamp(saved, Min, Max);

    /// <summary>How much farther than at the default a drag turns the view at a sensitivity already held to the range (as the saved value is read).</summary>
    public static float Scale(float sensitivity) => sensitivity / Default;
}
