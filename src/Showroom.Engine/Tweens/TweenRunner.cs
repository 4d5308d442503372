using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tweens;

/// <summary>The tween facility: starts tweens and steps them once a frame, after the timed routines.</summary>
public sealed class TweenRunner
{
    private readonly World world;
    private readonly List<Tween> running = [];

    internal TweenRunner(World world) => this.world = world;

    public int RunningCount => running.Count;

    /// <summary>Eases a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="apply"/>.</summary>
    public Tween Value(SceneObject owner, float from, float to, float duration, Action<float> apply, Ease ease = Ease.Linear, bool realTime = true)
    {
        var tween = new Tween(owner, duration, ease, realTime, t => apply(from + ((to - from) * t)));
        running.Add(tween);
        return tween;
    }

    /// <summary>
    /// Counts whole numbers from <paramref name="from"/> to <paramref name="to"/>, handing each step to
    /// <paramref name="apply"/>: every step lies between the two ends, never turns back, and the last is
    /// <paramref name="to"/> itself, over the whole int range.
    /// </summary>
    public Tween Count(SceneObject owner, int from, int to, float duration, Action<int> apply, Ease ease = Ease.Linear, bool realTime = true)
    {
        var tween = new Tween(owner, duration, ease, realTime, t => apply(Between(from, to, t)));
        running.Add(tween);
        return tween;
    }

    /// <summary>Counts a whole number on a label, showing each step in <paramref name="format"/> with the invariant culture.</summary>
    public Tween CountTo(Label label, int from, int to, float duration, string format = "N0", Ease ease = Ease.Linear, bool realTime = true) =>
        Count(label.SceneObject, from, to, duration, v => label.Text = v.ToString(format, CultureInfo.InvariantCulture), ease, realTime);

    /// <summary>Moves a widget's anchored position to <paramref name="target"/>.</summary>
    public Tween MoveTo(UiRect rect, Vector2 target, float duration, Ease ease = Ease.Linear, bool realTime = true)
    {
        var start = rect.AnchoredPosition;
        return Value(rect.SceneObject, 0f, 1f, duration, t => rect.AnchoredPosition = Vector2.Lerp(start, target, t), ease, realTime);
    }

    /// <summary>Moves an object's world position to <paramref name="target"/>.</summary>
    public Tween MoveTo(Transform transform, SceneObject owner, Vector3 target, float duration, Ease ease = Ease.Linear, bool realTime = true)
    {
        var start = transform.Position;
        return Value(owner, 0f, 1f, duration, t => transform.Position = Vector3.Lerp(start, target, t), ease, realTime);
    }

    internal void Advance()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!GuardedCall.Run(world, (Tween: tween, world.Clock), static step => step.Tween.Advance(step.Clock.RealDeltaTime, step.Clock.DeltaTime), EntryPoint.Named("tween", tween.Owner)))
            {
                tween.Kill();
            }
        }

        running.RemoveAll(static t => t.IsFinished);
    }

    // A float holds whole numbers exactly only up to 2^24, so the step is taken on the distance between
    // the ends as a long; an ease that overshoots is held at the ends, so the count never passes its target.
    private static int Between(int from, int to, float t) =>
        t >= 1f ? to : t <= 0f ? from : (int)(from + (long)Math.Round(((long)to - from) * (double)t, MidpointRounding.AwayFromZero));
}
