using Showroom.Engine.Core;

namespace Showroom.Engine.Tweens;

/// <summary>A value eased from a start to an end over a duration; it dies with the object it works on.</summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private float elapsed;

    internal Tween(SceneObject owner, float duration, Ease ease, bool realTime, Action<float> apply)
    {
        Owner = owner;
        Duration = duration;
        Ease = ease;
        RealTime = realTime;
        this.apply = apply;
    }

    public SceneObject Owner { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    /// <summary>Counts real seconds, so it runs on while the game time scale is 0.</summary>
    public bool RealTime { get; }

    public bool IsFinished { get; private set; }

    public event Action? Completed;

    public Tween OnComplete(Action callback)
    {
        Completed += callback;
        return this;
    }

    public void Kill() => IsFinished = true;

    /// <summary>Steps the tween; returns false once it is over.</summary>
    internal bool Advance(float realSeconds, float gameSeconds)
    {
        if (IsFinished)
        {
            return false;
        }

        if (Owner.IsDestroyed)
        {
            IsFinished = true;
            return false;
        }

        elapsed += RealTime ? realSeconds : gameSeconds;
        var t = Duration <= 0f ? 1f : Math.Min(1f, elapsed / Duration);
        apply(EaseCurves.Apply(Ease, t));
        if (t < 1f)
        {
            return true;
        }

        IsFinished = true;
        Completed?.Invoke();
        return false;
    }
}
