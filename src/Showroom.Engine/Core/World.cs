using Showroom.Engine.Diagnostics;
using Showroom.Engine.Input;
using Showroom.Engine.Physics;
using Showroom.Engine.Storage;
using Showroom.Engine.Tweens;
using Showroom.Engine.UI;

namespace Showroom.Engine.Core;

/// <summary>
/// Everything of one running game: clocks, scenes, objects, the store and the services. The world
/// made last on a thread is that thread's current world, which is what the game's static
/// instances resolve through; a test makes a fresh world and nothing of an earlier one leaks in.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly List<SceneObject> roots = [];
    private IReadOnlyList<SceneObject>? shownWalk;
    private long shownWalkVersion = -1;
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly LateFrameHooks lateFrameHooks = new();
    private readonly bool ownsLog;
    private bool disposed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        ownsLog = options.Log is null;
        Log = options.Log ?? new EngineLog();
        Store = options.Store ?? new InMemoryPreferenceStore(Log);
        DataDirectory = options.DataDirectory;
        Random = new GameRandom(options.Seed);
        Clock = new Clock();
        MainThread = new MainThreadQueue();
        Managers = new ManagerRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneDirector(this);
        Physics = new PhysicsWorld();
        Ui = new UiSystem(this);
        Input = new InputState(Ui);
        Tweens = new TweenRunner(this);
        Services = new ServiceRegistry(this);
        StoreRetry.Attach(this);
        current = this;
    }

    /// <summary>The world running on this thread, or null when none is.</summary>
    public static World? Current => current;

    public Clock Clock { get; }

    public GameRandom Random { get; }

    public EngineLog Log { get; }

    public IPreferenceStore Store { get; }

    public string? DataDirectory { get; }

    public MainThreadQueue MainThread { get; }

    public ManagerRegistry Managers { get; }

    public RoutineScheduler Routines { get; }

    public SceneDirector Scenes { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    /// <summary>The input of the current frame; the host feeds it before each step.</summary>
    public InputState Input { get; }

    public TweenRunner Tweens { get; }

    public ServiceRegistry Services { get; }

    /// <summary>
    /// Called once per frame after the tweens, before the physics steps; engine services that need a tick
    /// hook in here. Each hook is guarded on its own: one that throws is logged and the frame goes on.
    /// </summary>
    public event Action? LateFrame
    {
        add
        {
            if (value is not null)
            {
                lateFrameHooks.Add(value);
            }
        }

        remove
        {
            if (value is not null)
            {
                lateFrameHooks.Remove(value);
            }
        }
    }

    /// <summary>Raised just before a component's first frame, so a test can see the order a scene comes to life in.</summary>
    public event Action<Component>? Starting;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True once the game has asked to quit; every host stops stepping the world and ends its run.</summary>
    public bool HasQuit { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Components that receive a call every frame.</summary>
    public int UpdatingComponentCount => Lifecycle.UpdatingCount;

    /// <summary>Makes this the world that static instances on this thread resolve through.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Asks the host to end the run as the window's close button does: the frame that asked finishes, no other follows.</summary>
    public void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            Log.Write("Quit");
        }
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null)
        {
            AddRoot(obj);
            obj.ActiveInHierarchy = true;
        }
        else
        {
            obj.SetParentDuringClone(parent);
            obj.ActiveInHierarchy = parent.ActiveInHierarchy;
        }

        return obj;
    }

    /// <summary>Holds back lifecycle calls until the scope ends, so a group of objects can be set up before any of them comes to life.</summary>
    public IDisposable BeginSetUp() => Lifecycle.OpenBatch();

    /// <summary>A copy of <paramref name="template"/> and everything below it, with references inside the tree pointing into the copy.</summary>
    public SceneObject Clone(SceneObject template, SceneObject? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject copy;
        using (Lifecycle.OpenBatch())
        {
            copy = CopyTree(template, parent, map);
            foreach (var (original, clone) in map)
            {
                if (clone is Component component)
                {
                    FieldRemapper.Remap(component, map);
                    component.OnCloned((Component)original);
                }
            }

            Lifecycle.RefreshActivation(copy);
        }

        return copy;
    }

    /// <summary>The first object of that name that is active in the hierarchy.</summary>
    public SceneObject? Find(string name) => ShownObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>Every object of every root, parents before children, in sibling order.</summary>
    public IReadOnlyList<SceneObject> AllObjects() => Walk(shownOnly: false);

    /// <summary>
    /// Raised whenever the objects <see cref="ShownObjects"/> lists, their order, or which of their
    /// components are live may have changed, so what is gathered from them can be kept until then.
    /// </summary>
    public long ShownVersion { get; private set; }

    /// <summary>
    /// Every object active in the hierarchy, parents before children; hidden branches are not walked at
    /// all. The list is kept, and handed out again, until <see cref="ShownVersion"/> changes; it is never
    /// changed once handed out.
    /// </summary>
    public IReadOnlyList<SceneObject> ShownObjects()
    {
        if (shownWalk is null || shownWalkVersion != ShownVersion)
        {
            shownWalk = Walk(shownOnly: true);
            shownWalkVersion = ShownVersion;
        }

        return shownWalk;
    }

    /// <summary>Every component of that kind on objects active in the hierarchy, or on all objects when asked.</summary>
    public IEnumerable<T> FindAll<T>(bool includeHidden = false)
        where T : class
    {
        foreach (var obj in includeHidden ? AllObjects() : ShownObjects())
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T match && !components[i].IsDestroyed)
                {
                    yield return match;
                }
            }
        }
    }

    public T? FindFirst<T>(bool includeHidden = false)
        where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    /// <summary>Asks for the object's destruction at the end of the frame; from now on it counts as absent.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        foreach (var o in obj.SelfAndDescendants())
        {
            o.IsDestroyed = true;
        }

        Ui.MarkChanged();
        destroyQueue.Add(obj);
    }

    public void Destroy(Component component)
    {
        if (component.Is(ComponentState.DestroyRequested))
        {
            return;
        }

        component.Mark(ComponentState.DestroyRequested);
        Ui.Destroyed(component);
        componentDestroyQueue.Add(component);
    }

    /// <summary>
    /// One frame, after the host has fed the input: reports from other threads, starts, every-frame
    /// calls, routines, tweens, physics steps, destruction, scene change, and the widgets' layout if
    /// anything that places them changed. Drawing follows in the host.
    /// </summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        Clock.Advance(realSeconds);
        MainThread.Drain(this);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.RunDue();
        Tweens.Advance();
        lateFrameHooks.Run(this);
        Physics.Advance(Clock.DeltaTime);
        FlushDestruction();
        if (Scenes.HasPendingChange)
        {
            Scenes.ApplyPending();
        }

        Ui.LayOutIfChanged();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Services.DisposeAll();
        Store.Dispose();
        if (ownsLog)
        {
            Log.Dispose();
        }

        if (current == this)
        {
            current = null;
        }
    }

    internal void FlushDestruction()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in components)
            {
                Lifecycle.Retire(c);
                c.SceneObject.DetachComponent(c);
            }

            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in objects)
            {
                var all = obj.SelfAndDescendants().ToList();
                foreach (var o in all)
                {
                    o.ActiveInHierarchy = false;
                    foreach (var c in o.Components.ToArray())
                    {
                        Lifecycle.Retire(c);
                    }
                }

                obj.DetachFromParent();
            }
        }
    }

    internal void RaiseStarting(Component component) => Starting?.Invoke(component);

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
        ShownChanged();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        roots.Remove(obj);
        ShownChanged();
    }

    internal void ShownChanged() => ShownVersion++;

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    // A snapshot, so callers may change the hierarchy while they go through it.
    private List<SceneObject> Walk(bool shownOnly)
    {
        var found = new List<SceneObject>();
        var pending = new Stack<SceneObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            pending.Push(roots[i]);
        }

        while (pending.Count > 0)
        {
            var obj = pending.Pop();
            if (obj.IsDestroyed || (shownOnly && !obj.ActiveInHierarchy))
            {
                continue;
            }

            found.Add(obj);
            var children = obj.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                pending.Push(children[i]);
            }
        }

        return found;
    }

    private SceneObject CopyTree(SceneObject template, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(this, template.Name) { Tag = template.Tag };
        copy.CopyActiveSelf(template);
        copy.Transform.CopyLocalFrom(template.Transform);
        if (parent is null)
        {
            AddRoot(copy);
        }
        else
        {
            copy.SetParentDuringClone(parent);
        }

        map[template] = copy;
        foreach (var component in template.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = component.CloneFor(copy);
            map[component] = clone;
            copy.Attach(clone);
        }

        foreach (var child in template.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, copy, map);
            }
        }

        return copy;
    }
}
