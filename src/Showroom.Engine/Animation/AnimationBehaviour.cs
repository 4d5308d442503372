using Showroom.Engine.Core;

namespace Showroom.Engine.Animation;

/// <summary>
/// An animation that reads an <see cref="Animator"/>'s parameters each frame and moves its object.
/// It runs on game time (standing still while the time scale is 0) unless <see cref="UseRealTime"/>
/// is set, and tells of each animation it finishes through <see cref="AnimationEnded"/> and the
/// controller's own event.
/// </summary>
public abstract class AnimationBehaviour : Component
{
    /// <summary>The controller read; the one on the same object when unset.</summary>
    public Animator? Animator { get; set; }

    public bool UseRealTime { get; set; }

    public event Action<string>? AnimationEnded;

    protected float DeltaTime => UseRealTime ? World.Clock.RealDeltaTime : World.Clock.DeltaTime;

    protected Animator? Controller => Animator ??= GetComponent<Animator>();

    protected void RaiseAnimationEnded(string name)
    {
        AnimationEnded?.Invoke(name);
        Controller?.RaiseAnimationEnded(name);
    }

    // A copy made from a template starts without the template's listeners.
    protected internal override void OnCloned(Component original) => AnimationEnded = null;
}
