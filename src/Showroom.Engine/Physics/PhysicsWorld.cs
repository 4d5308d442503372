using Showroom.Engine.Core;

namespace Showroom.Engine.Physics;

/// <summary>
/// Runs the fixed physics steps: 50 a second of game time, so they stand still while the game
/// time scale is 0. Colliders register here while they are shown.
/// </summary>
public sealed class PhysicsWorld
{
    public const float FixedStep = 1f / 50f;

    // A slow frame may owe many steps; capping them keeps one hitch from snowballing into the next frame.
    private const int MaxStepsPerFrame = 10;

    private float owed;

    /// <summary>Physics steps run since the world started.</summary>
    public long StepCount { get; private set; }

    /// <summary>Called once per physics step, after the steps of the colliders.</summary>
    public event Action? Stepped;

    internal void ComponentShown(Component component)
    {
    }

    internal void ComponentHidden(Component component)
    {
    }

    internal void Advance(float gameSeconds)
    {
        owed += gameSeconds;
        var steps = 0;
        while (owed >= FixedStep - 1e-6f && steps < MaxStepsPerFrame)
        {
            owed -= FixedStep;
            steps++;
            StepCount++;
            Stepped?.Invoke();
        }

        if (steps == MaxStepsPerFrame)
        {
            owed = 0f;
        }
    }
}
