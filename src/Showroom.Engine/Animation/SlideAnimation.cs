using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Animation;

/// <summary>
/// A panel that slides between its closed place (where it stands when the animation starts) and
/// that place moved by <see cref="OpenOffset"/>: a sliding door, a shutter. The open parameter,
/// as a bool, opens while on and closes when it turns off, or, as a trigger, opens; the close
/// parameter, a bool turning on or a trigger, closes. Raises "Opened" or "Closed" when a slide ends.
/// </summary>
public sealed class SlideAnimation : AnimationBehaviour
{
    public const string OpenedEvent = "Opened";
    public const string ClosedEvent = "Closed";

    private ParameterEdge closeEdge;
    private bool lastOpen;
    private bool opening;
    private bool moving;
    private float progress;
    private Vector3 closedPosition;

    /// <summary>The object that slides; this object when unset.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The way from the closed place to the open one, in the panel's parent space.</summary>
    public Vector3 OpenOffset { get; set; } = new(1.2f, 0f, 0f);

    public float Duration { get; set; } = 0.8f;

    public string OpenParameter { get; set; } = "Open";

    /// <summary>Empty when only the open parameter drives the panel.</summary>
    public string CloseParameter { get; set; } = "";

    public bool IsOpen => opening && !moving;

    private Transform Target => (Panel ?? SceneObject).Transform;

    protected internal override void OnStart() => closedPosition = Target.LocalPosition;

    protected internal override void OnUpdate()
    {
        if (Controller is { } controller)
        {
            Read(controller);
        }

        if (!moving)
        {
            return;
        }

        var step = DeltaTime / MathF.Max(Duration, 1e-3f);
        progress = Math.Clamp(progress + (opening ? step : -step), 0f, 1f);
        var eased = progress * progress * (3f - (2f * progress));
        Target.LocalPosition = closedPosition + (OpenOffset * eased);
        if (progress is 0f or 1f)
        {
            moving = false;
            RaiseAnimationEnded(opening ? OpenedEvent : ClosedEvent);
        }
    }

    private void Read(Animator controller)
    {
        var open = controller.GetBool(OpenParameter);
        if (controller.ConsumeTrigger(OpenParameter) || (open && !lastOpen))
        {
            Head(true);
        }
        else if (!open && lastOpen)
        {
            Head(false);
        }

        lastOpen = open;
        if (CloseParameter.Length > 0 && closeEdge.Fired(controller, CloseParameter))
        {
            Head(false);
        }
    }

    private void Head(bool open)
    {
        if (open == opening && !moving)
        {
            return;
        }

        opening = open;
        moving = true;
    }
}
