namespace Showroom.Engine.Core;

/// <summary>
/// Keeps each component's lifecycle calls in order. While a batch is open (a scene being built, a
/// template being cloned) calls are held back, so every component of the batch is set up before
/// any of them is created, and all are created before any is shown.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> updating = [];
    private List<Component> pendingStart = [];

    // The list the last start pass went through, kept to take the next pass's waiting components:
    // components on hidden objects wait there frame after frame, and a copy a frame would be garbage.
    private List<Component>? spareStart = [];
    private readonly Dictionary<Type, bool> overridesUpdate = [];
    private int batchDepth;
    private List<Component> batch = [];
    private bool updatingDirty;

    public Lifecycle(World world) => this.world = world;

    public int UpdatingCount => updating.Count;

    public IDisposable OpenBatch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    public void ComponentAdded(Component component)
    {
        if (batchDepth > 0)
        {
            batch.Add(component);
            return;
        }

        if (component.SceneObject.ActiveInHierarchy)
        {
            Create(component);
            RefreshComponent(component);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="root"/> and makes the calls that follow from it.</summary>
    public void RefreshActivation(SceneObject root)
    {
        var parentActive = root.Parent is null || root.Parent.ActiveInHierarchy;
        var toCreate = new List<Component>();
        var toRefresh = new List<Component>();
        Walk(root, parentActive, toCreate, toRefresh);
        if (batchDepth > 0)
        {
            batch.AddRange(toRefresh);
            return;
        }

        foreach (var c in toCreate)
        {
            Create(c);
        }

        foreach (var c in toRefresh)
        {
            RefreshComponent(c);
        }
    }

    /// <summary>Brings a component's shown state in line with its object and its enabled switch.</summary>
    public void RefreshComponent(Component component)
    {
        if (batchDepth > 0)
        {
            batch.Add(component);
            return;
        }

        var shouldBeLive = !component.IsDestroyed && component.Is(ComponentState.Created) && component.Enabled && component.SceneObject.ActiveInHierarchy;
        if (shouldBeLive == component.IsLive)
        {
            return;
        }

        if (shouldBeLive)
        {
            component.Mark(ComponentState.Live);
            world.ShownChanged();

            // An entry left from before the component was hidden this frame serves again.
            if (!component.Is(ComponentState.UpdateEntry) && HasUpdate(component))
            {
                component.Mark(ComponentState.UpdateEntry);
                updating.Add(component);
            }

            if (!component.Is(ComponentState.Started) && !component.Is(ComponentState.StartPending))
            {
                component.Mark(ComponentState.StartPending);
                pendingStart.Add(component);
            }

            world.Physics.ComponentShown(component);
            Call(component, static c => c.OnShown());
        }
        else
        {
            LeaveLive(component);
        }
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        var ready = pendingStart;
        pendingStart = spareStart ?? [];
        spareStart = null;
        foreach (var c in ready)
        {
            if (c.IsDestroyed)
            {
                c.Clear(ComponentState.StartPending);
                continue;
            }

            if (!c.IsLive)
            {
                pendingStart.Add(c);
                continue;
            }

            c.Clear(ComponentState.StartPending);
            c.Mark(ComponentState.Started);
            world.RaiseStarting(c);
            Call(c, static x => x.OnStart());
        }

        ready.Clear();
        spareStart = ready;
    }

    public void RunUpdates()
    {
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updating[i];
            if (c.Is(ComponentState.Live | ComponentState.Started) && !c.IsDestroyed)
            {
                Call(c, static x => x.OnUpdate());
            }
        }

        if (updatingDirty)
        {
            updating.RemoveAll(LeavesUpdates);
            updatingDirty = false;
        }
    }

    /// <summary>Final calls for a component whose destruction is due: hidden if it was shown, then destroyed if it was created.</summary>
    public void Retire(Component component)
    {
        component.Mark(ComponentState.DestroyRequested);
        if (component.IsLive)
        {
            LeaveLive(component);
        }

        component.StopAllRoutines();
        if (component.Is(ComponentState.Created))
        {
            Call(component, static c => c.OnDestroyed());
        }
    }

    // Only live components keep their entries; every entry belongs to a class that is updated.
    private static bool LeavesUpdates(Component component)
    {
        if (component.IsLive)
        {
            return false;
        }

        component.Clear(ComponentState.UpdateEntry);
        return true;
    }

    private static void Walk(SceneObject node, bool parentActive, List<Component> toCreate, List<Component> toRefresh)
    {
        var wasActive = node.ActiveInHierarchy;
        var nowActive = parentActive && node.ActiveSelf && !node.IsDestroyed;
        node.ActiveInHierarchy = nowActive;
        if (wasActive != nowActive)
        {
            foreach (var c in node.Components)
            {
                if (nowActive && !c.Is(ComponentState.Created))
                {
                    toCreate.Add(c);
                }

                toRefresh.Add(c);
                if (!nowActive)
                {
                    // Routines end with their object as soon as it is hidden.
                    c.StopAllRoutines();
                }
            }
        }

        foreach (var child in node.Children)
        {
            Walk(child, nowActive, toCreate, toRefresh);
        }
    }

    private void Create(Component component)
    {
        if (component.Is(ComponentState.Created) || component.IsDestroyed)
        {
            return;
        }

        component.Mark(ComponentState.Created);
        Call(component, static c => c.OnCreated());
    }

    // The entry in the update list stays until the frame's updates end, so a component shown again
    // before then is not listed twice.
    private void LeaveLive(Component component)
    {
        component.Clear(ComponentState.Live);
        world.ShownChanged();
        if (component.Is(ComponentState.UpdateEntry))
        {
            updatingDirty = true;
        }

        world.Physics.ComponentHidden(component);
        Call(component, static c => c.OnHidden());
    }

    private void CloseBatch()
    {
        batchDepth--;
        if (batchDepth > 0)
        {
            return;
        }

        var components = batch.Distinct().ToList();
        batch = [];
        foreach (var c in components)
        {
            if (c.SceneObject.ActiveInHierarchy)
            {
                Create(c);
            }
        }

        foreach (var c in components)
        {
            RefreshComponent(c);
        }
    }

    // Only components whose class overrides the every-frame call are called every frame.
    private bool HasUpdate(Component component)
    {
        var type = component.GetType();
        if (!overridesUpdate.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod(nameof(Component.OnUpdate), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
            overrides = method is not null && method.DeclaringType != typeof(Component);
            overridesUpdate[type] = overrides;
        }

        return overrides;
    }

    private void Call(Component component, Action<Component> call) => GuardedCall.Run(world, component, call, EntryPoint.Of(component));

    private sealed class BatchScope(Lifecycle owner) : IDisposable
    {
        private bool closed;

        public void Dispose()
        {
            if (closed)
            {
                return;
            }

            closed = true;
            owner.CloseBatch();
        }
    }
}
