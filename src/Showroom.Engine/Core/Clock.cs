namespace Showroom.Engine.Core;

/// <summary>
/// The clocks of one world. Real time follows the host's frames untouched; game time is real
/// time scaled by <see cref="TimeScale"/>, so a scale of 0 freezes it while real time runs on.
/// </summary>
public sealed class Clock
{
    private const float SmoothingFactor = 0.1f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since the world started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds taken by the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds taken by the last frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>A running average of <see cref="DeltaTime"/> that evens out frame spikes.</summary>
    public float SmoothDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the host should pace itself to; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float realSeconds)
    {
        RealDeltaTime = realSeconds;
        RealTime += realSeconds;
        DeltaTime = realSeconds * TimeScale;
        GameTime += DeltaTime;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + ((DeltaTime - SmoothDeltaTime) * SmoothingFactor);
        FrameCount++;
    }
}
