using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;

namespace Showroom.Engine.Animation;

/// <summary>
/// Takes a panel away when its close parameter fires (the trigger, or the bool turning on): the
/// panel slides by <see cref="SlideBy"/> reference pixels and, with <see cref="Fade"/>, fades out
/// with everything on it, then raises the parameter's name as its end. Shown again, the panel is
/// back in its place. Runs on real time, as screens must work while the game time scale is 0.
/// </summary>
public sealed class UiSlideAnimation : AnimationBehaviour
{
    private readonly List<(Graphic Graphic, Color Color)> faded = [];
    private ParameterEdge closeEdge;
    private Vector2 rest;
    private float elapsed = -1f;
    private bool displaced;

    public UiSlideAnimation() => UseRealTime = true;

    public string CloseParameter { get; set; } = "Close";

    /// <summary>Reference pixels the panel travels; y grows downward.</summary>
    public Vector2 SlideBy { get; set; } = new(0f, 720f);

    public bool Fade { get; set; } = true;

    public float Duration { get; set; } = 0.35f;

    public bool IsPlaying => elapsed >= 0f;

    protected internal override void OnShown()
    {
        if (displaced && GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = rest;
            foreach (var (graphic, color) in faded)
            {
                graphic.Color = color;
            }
        }

        displaced = false;
        elapsed = -1f;
        faded.Clear();
        if (Controller is { } controller)
        {
            closeEdge.Settle(controller, CloseParameter);
        }
    }

    protected internal override void OnUpdate()
    {
        if (Controller is { } controller && closeEdge.Fired(controller, CloseParameter) && !IsPlaying)
        {
            Begin();
        }

        if (!IsPlaying || GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        elapsed += DeltaTime;
        var t = Math.Clamp(elapsed / MathF.Max(Duration, 1e-3f), 0f, 1f);
        var eased = t * t * (3f - (2f * t));
        rect.AnchoredPosition = rest + (SlideBy * eased);
        if (Fade)
        {
            foreach (var (graphic, color) in faded)
            {
                graphic.Color = color.WithAlpha(color.A * (1f - eased));
            }
        }

        if (t >= 1f)
        {
            elapsed = -1f;
            RaiseAnimationEnded(CloseParameter);
        }
    }

    // A copy made from a template mid-play must not put back the template's widgets when shown.
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        faded.Clear();
        displaced = false;
        elapsed = -1f;
    }

    private void Begin()
    {
        rest = GetComponent<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
        faded.Clear();
        foreach (var graphic in SceneObject.GetComponentsInChildren<Graphic>())
        {
            faded.Add((graphic, graphic.Color));
        }

        displaced = true;
        elapsed = 0f;
    }
}
