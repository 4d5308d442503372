using Showroom.Engine.Core;

namespace Showroom.Engine.Animation;

/// <summary>
/// An animation controller: named bool and trigger parameters that the game sets and the
/// animation behaviours on the same object read each frame. A trigger stays set until a behaviour
/// consumes it, so it plays its animation once. Hidden, the controller starts afresh: its
/// parameters go back to off, unless <see cref="KeepStateWhenHidden"/> is set.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);

    public bool KeepStateWhenHidden { get; set; }

    /// <summary>Raised with the animation's name when any behaviour driven by this controller finishes one.</summary>
    public event Action<string>? AnimationEnded;

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The bool's value; one never set reads false.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>For behaviours: true if the trigger was set, which clears it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    internal void RaiseAnimationEnded(string name) => AnimationEnded?.Invoke(name);

    protected internal override void OnHidden()
    {
        if (!KeepStateWhenHidden)
        {
            bools.Clear();
            triggers.Clear();
        }
    }

    protected internal override void OnCloned(Component original)
    {
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        AnimationEnded = null;
    }
}
