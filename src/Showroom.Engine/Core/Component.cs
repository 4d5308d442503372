using System.Collections;

namespace Showroom.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The world calls, in this order over a component's life:
/// <see cref="OnCreated"/> once, <see cref="OnShown"/> each time it becomes active and enabled,
/// <see cref="OnStart"/> once before its first frame, <see cref="OnUpdate"/> every frame,
/// the zone reports from the physics step, <see cref="OnHidden"/> each time it stops being active,
/// and <see cref="OnDestroyed"/> at the end of the frame in which its destruction was asked for.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    internal HashSet<Routine> Routines { get; private set; } = [];

    /// <summary>The lifecycle's marks, all in one value so a clone starts its life from <see cref="ComponentState.None"/> in one step.</summary>
    internal ComponentState State { get; private set; }

    internal bool IsLive => Is(ComponentState.Live);

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    public World World => SceneObject.World;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>True from the moment destruction of the component or its object was asked for.</summary>
    public bool IsDestroyed => Is(ComponentState.DestroyRequested) || sceneObject is null || sceneObject.IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            World.Lifecycle.RefreshComponent(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled: receives frames and zone reports.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray())
        {
            r.Stop();
        }
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public void Destroy() => World.Destroy(this);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnShown()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnHidden()
    {
    }

    /// <summary>From the physics step: an overlap between a trigger zone and another collider began; <paramref name="other"/> is the collider of the other party.</summary>
    protected internal virtual void OnZoneEnter(Physics.BoxCollider other)
    {
    }

    /// <summary>From every physics step while the overlap lasts, the step that began it included.</summary>
    protected internal virtual void OnZoneStay(Physics.BoxCollider other)
    {
    }

    /// <summary>The overlap ended: the colliders parted, or either was switched off, hidden or destroyed.</summary>
    protected internal virtual void OnZoneLeave(Physics.BoxCollider other)
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Called on a fresh clone after its references were mapped, before it comes to life.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    internal bool IsAttached => sceneObject is not null;

    internal void Bind(SceneObject owner) => sceneObject = owner;

    /// <summary>True when every mark of <paramref name="marks"/> is set.</summary>
    internal bool Is(ComponentState marks) => (State & marks) == marks;

    internal void Mark(ComponentState marks) => State |= marks;

    internal void Clear(ComponentState marks) => State &= ~marks;

    internal Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.sceneObject = owner;
        copy.Routines = [];
        copy.State = ComponentState.None;
        return copy;
    }
}
