namespace Showroom.Engine.Core;

/// <summary>Reaches the managers of the world that runs on this thread; what a static Instance property reads.</summary>
public static class Managers
{
    public static T? Get<T>()
        where T : Component => World.Current?.Managers.Get<T>();

    /// <summary>Applies the managers' rule to <paramref name="candidate"/> in its own world.</summary>
    public static bool Claim<T>(T candidate)
        where T : Component => candidate.World.Managers.Claim(candidate);
}
