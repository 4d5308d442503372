using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>A button: a press released over it runs its click handlers in the order they were added.</summary>
public sealed class Button : Component, IPointerHandler
{
    private readonly List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer rests over the button; the renderer lightens it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while a press that began on the button is held; the renderer darkens it.</summary>
    public bool IsPressed { get; private set; }

    public bool AcceptsPointer => Interactable;

    public int HandlerCount => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveListener(Action handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Runs every handler, as a completed press does. Handlers added meanwhile wait for the next click.</summary>
    public void Click()
    {
        ListenerCalls.Run(this, handlers, 0, static (handler, _) => handler());
    }

    void IPointerHandler.PointerDown(Vector2 point) => IsPressed = true;

    void IPointerHandler.PointerDrag(Vector2 point, Vector2 delta)
    {
    }

    void IPointerHandler.PointerUp(Vector2 point, bool inside)
    {
        IsPressed = false;
        if (inside && Interactable && SceneObject.ActiveInHierarchy)
        {
            Click();
        }
    }

    protected internal override void OnHidden() => IsPressed = false;
}
