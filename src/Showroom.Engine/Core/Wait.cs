namespace Showroom.Engine.Core;

/// <summary>What a timed routine yields to say how long it waits.</summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame; yielding null means the same.</summary>
    public static Wait NextFrame { get; } = new WaitFrame();

    /// <summary>Real seconds: the wait runs on while the game time scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new WaitRealSeconds(seconds);

    /// <summary>Game seconds: the wait stands still while the game time scale is 0.</summary>
    public static Wait GameSeconds(float seconds) => new WaitGameSeconds(seconds);

    /// <summary>Checked once a frame until it holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}

internal sealed class WaitFrame : Wait;

internal sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

internal sealed class WaitGameSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
