namespace Showroom.Engine.Core;

/// <summary>
/// The rule every manager follows when it is created: the first one wins and becomes the
/// instance; a later copy, while the first is alive, destroys its own scene object. An instance
/// whose object has been destroyed counts as absent, so the next scene's manager can take over.
/// </summary>
public sealed class ManagerRegistry
{
    private readonly Dictionary<Type, Component> instances = [];

    /// <summary>The live instance of <typeparamref name="T"/>, or null when there is none or its object is destroyed.</summary>
    public T? Get<T>()
        where T : Component =>
        instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    /// <summary>Makes <paramref name="candidate"/> the instance when there is none, leaving any other live one alone.</summary>
    public bool Adopt<T>(T candidate)
        where T : Component
    {
        if (Get<T>() is not null)
        {
            return false;
        }

        instances[typeof(T)] = candidate;
        return true;
    }

    /// <summary>Makes <paramref name="latest"/> the instance whatever came before, for a component whose instance is simply the last one that took the place.</summary>
    public void Set<T>(T latest)
        where T : Component => instances[typeof(T)] = latest;

    /// <summary>
    /// Makes <paramref name="candidate"/> the instance when there is none; when another live one
    /// exists, destroys the candidate's scene object and returns false.
    /// </summary>
    public bool Claim<T>(T candidate)
        where T : Component
    {
        var current = Get<T>();
        if (current is null)
        {
            instances[typeof(T)] = candidate;
            return true;
        }

        if (ReferenceEquals(current, candidate))
        {
            return true;
        }

        candidate.SceneObject.Destroy();
        return false;
    }
}
