using Showroom.Engine.Core;

namespace Showroom.Engine.Animation;

/// <summary>
/// A panel that moves between its closed pose (the one it has when the animation starts) and an open
/// one, eased at both ends: a sliding door, a shutter, a hinged door. The open parameter, as a bool,
/// opens while on and closes when it turns off, or, as a trigger, opens; the close parameter, a bool
/// turning on or a trigger, closes. Raises "Opened" or "Closed" when a movement ends. How the panel
/// moves is the kind's own (<see cref="SlideAnimation"/>, <see cref="SwingAnimation"/>).
/// </summary>
public abstract class PanelAnimation : AnimationBehaviour
{
    public const string OpenedEvent = "Opened";
    public const string ClosedEvent = "Closed";

    private ParameterEdge closeEdge;
    private bool lastOpen;
    private bool opening;
    private bool moving;
    private float progress;

    /// <summary>The object that moves; this object when unset.</summary>
    public SceneObject? Panel { get; set; }

    public float Duration { get; set; } = 0.8f;

    public string OpenParameter { get; set; } = "Open";

    /// <summary>Empty when only the open parameter drives the panel.</summary>
    public string CloseParameter { get; set; } = "";

    public bool IsOpen => opening && !moving;

    protected Transform Target => (Panel ?? SceneObject).Transform;

    /// <summary>Keeps the panel's pose as it stands as the closed one.</summary>
    protected abstract void KeepClosedPose();

    /// <summary>Puts the panel <paramref name="open"/> of the way from closed (0) to open (1).</summary>
    protected abstract void Pose(float open);

    protected internal override void OnStart() => KeepClosedPose();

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
        Pose(progress * progress * (3f - (2f * progress)));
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
