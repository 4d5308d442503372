namespace Showroom.Engine.Core;

/// <summary>
/// Scenes registered by name and built in code. A change asked for during a frame happens at its
/// end: every object not marked to survive is destroyed, the new scene is built, the survivors carry on.
/// </summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneDirector(World world) => this.world = world;

    public string? ActiveScene { get; private set; }

    public bool HasPendingChange => pending is not null;

    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneBuilt;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a change of scene at the end of this frame; a later request in the same frame wins.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.Write("Scene not found: " + name);
            return;
        }

        pending = name;
    }

    /// <summary>Builds a scene at once; for the first scene, before any frame has run.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (pending is not { } name)
        {
            return;
        }

        pending = null;
        foreach (var root in world.Roots.ToArray())
        {
            if (!root.KeepsAcrossScenes)
            {
                world.Destroy(root);
            }
        }

        world.FlushDestruction();
        ActiveScene = name;
        using (world.Lifecycle.OpenBatch())
        {
            builders[name](world);
        }

        SceneBuilt?.Invoke(name);
    }
}
