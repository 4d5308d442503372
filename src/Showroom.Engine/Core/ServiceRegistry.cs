namespace Showroom.Engine.Core;

/// <summary>
/// The engine services of a world beyond its core (audio, haptics, ads, analytics, device services),
/// each created on first use so a world carries only what it needs. A host can put a real
/// implementation in place before the game asks for it.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly World world;
    private readonly Dictionary<Type, object> services = [];

    internal ServiceRegistry(World world) => this.world = world;

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public void Remove<T>()
        where T : class => services.Remove(typeof(T));

    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of that kind, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T Get<T>(Func<World, T> create)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var made = create(world);
        services[typeof(T)] = made;
        return made;
    }

    internal void DisposeAll()
    {
        foreach (var s in services.Values.OfType<IDisposable>())
        {
            s.Dispose();
        }

        services.Clear();
    }
}
