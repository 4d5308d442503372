using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>An on/off switch; a click flips it and tells the listeners the new state.</summary>
public sealed class Toggle : Component, IPointerHandler
{
    private readonly List<Action<bool>> listeners = [];

    public bool IsOn { get; private set; }

    public bool Interactable { get; set; } = true;

    public bool AcceptsPointer => Interactable;

    public void AddListener(Action<bool> listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Sets the state and, when it changes, tells the listeners.</summary>
    public void Set(bool on)
    {
        if (IsOn == on)
        {
            return;
        }

        IsOn = on;
        ListenerCalls.Run(this, listeners, on, static (listener, on) => listener(on));
    }

    /// <summary>Shows a state without telling anyone, as screens do when they open.</summary>
    public void SetWithoutNotify(bool on) => IsOn = on;

    void IPointerHandler.PointerDown(Vector2 point)
    {
    }

    void IPointerHandler.PointerDrag(Vector2 point, Vector2 delta)
    {
    }

    void IPointerHandler.PointerUp(Vector2 point, bool inside)
    {
        if (inside && Interactable)
        {
            Set(!IsOn);
        }
    }
}
