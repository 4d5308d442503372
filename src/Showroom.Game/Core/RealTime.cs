using Showroom.Engine.Core;

namespace Showroom.Game.Core;

/// <summary>Real seconds, untouched by the game time scale.</summary>
public static class RealTime
{
    /// <summary>Real seconds since the application started.</summary>
    public static float time => (float)(World.Current?.Clock.RealTime ?? 0.0);

    /// <summary>Real seconds taken by the last frame.</summary>
    public static float deltaTime => World.Current?.Clock.RealDeltaTime ?? 0f;
}
