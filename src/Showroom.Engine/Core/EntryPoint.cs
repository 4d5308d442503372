namespace Showroom.Engine.Core;

/// <summary>
/// Where the engine entered game code, as the log names it when that code throws: a component, the
/// object a tween moves, or a part of the engine. The words are put together only for that line, so
/// passing one on every call costs nothing.
/// </summary>
internal readonly struct EntryPoint
{
    private readonly Component? component;
    private readonly SceneObject? owner;
    private readonly string? label;

    private EntryPoint(Component? component, SceneObject? owner, string? label)
    {
        this.component = component;
        this.owner = owner;
        this.label = label;
    }

    public static EntryPoint Of(Component component) => new(component, null, null);

    public static EntryPoint Named(string label, SceneObject? owner = null) => new(null, owner, label);

    public override string ToString() => (component, owner) switch
    {
        ({ } c, _) => $"{c.GetType().Name} on '{c.SceneObject.Name}'",
        (null, { } o) => $"{label} on '{o.Name}'",
        _ => label ?? string.Empty,
    };
}
