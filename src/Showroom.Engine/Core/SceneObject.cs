namespace Showroom.Engine.Core;

/// <summary>
/// A named node of a world's hierarchy: a placement, a tag, an active switch, children and the
/// components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>True from the moment destruction was asked for; such an object counts as absent.</summary>
    public bool IsDestroyed
    {
        get;
        internal set
        {
            field = value;
            World.ShownChanged();
        }
    }

    /// <summary>Survives scene changes; only meaningful on a root object.</summary>
    public bool KeepsAcrossScenes { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get;
        internal set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            World.ShownChanged();

            // A destroyed object left the layout when its destruction was asked for.
            if (!IsDestroyed)
            {
                World.Ui.MarkChanged();
            }
        }
    }

    /// <summary>Marks the object, or the root above it, to survive scene changes.</summary>
    public void KeepAcrossScenes() => Root.KeepsAcrossScenes = true;

    public SceneObject Root => Parent is null ? this : Parent.Root;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        World.Lifecycle.RefreshActivation(this);
    }

    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot be placed under its own child '{parent.Name}'.");
        }

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Parent.RemoveChild(this);
        }

        Parent = parent;
        Transform.ParentChanged();
        if (parent is null)
        {
            World.AddRoot(this);
        }
        else
        {
            parent.AddChild(this);
        }

        World.Ui.MarkChanged();
        if (keepWorldPlacement)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }

        World.Lifecycle.RefreshActivation(this);
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public int SiblingIndex => Parent is null ? World.RootIndexOf(this) : Parent.children.IndexOf(this);

    /// <summary>Moves the object among its siblings; later siblings draw over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.ShownChanged();
        World.Ui.MarkChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child of that name, or, with a path "a/b", the descendant along it.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            current = current.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>The first descendant of that name, searched depth first.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (child.FindDescendant(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T AddComponent<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        setUp?.Invoke(component);
        Attach(component);
        return component;
    }

    /// <summary>
    /// Attaches a component made beforehand, so the code that builds a scene can fill in its
    /// references before the object that carries it exists.
    /// </summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"The {component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }

        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class
    {
        // By index, so the caller may add components while it walks these.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                yield return match;
            }
        }
    }

    /// <summary>The first component of that kind on this object or below it, hidden objects included when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false)
        where T : class => GetComponentsInChildren<T>(includeHidden).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeHidden = false)
        where T : class
    {
        if (IsDestroyed || (!includeHidden && !ActiveInHierarchy))
        {
            yield break;
        }

        foreach (var c in GetComponents<T>())
        {
            yield return c;
        }

        foreach (var child in children.ToArray())
        {
            foreach (var c in child.GetComponentsInChildren<T>(includeHidden))
            {
                yield return c;
            }
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object and every descendant, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var d in child.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    public void Destroy() => World.Destroy(this);

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        World.Ui.Attached(component);
        World.Lifecycle.ComponentAdded(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Parent.RemoveChild(this);
        }
    }

    internal void SetParentDuringClone(SceneObject parent)
    {
        Parent = parent;
        Transform.ParentChanged();
        parent.AddChild(this);
    }

    private void AddChild(SceneObject child)
    {
        children.Add(child);
        World.ShownChanged();
    }

    private void RemoveChild(SceneObject child)
    {
        children.Remove(child);
        World.ShownChanged();
    }

    internal void CopyActiveSelf(SceneObject template) => activeSelf = template.activeSelf;
}
