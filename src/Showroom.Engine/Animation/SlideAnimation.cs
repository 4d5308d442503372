using System.Numerics;

namespace Showroom.Engine.Animation;

/// <summary>A panel that slides from its closed place to that place moved by <see cref="OpenOffset"/>: a sliding door, a shutter.</summary>
public sealed class SlideAnimation : PanelAnimation
{
    private Vector3 closedPosition;

    /// <summary>The way from the closed place to the open one, in the panel's parent space.</summary>
    public Vector3 OpenOffset { get; set; } = new(1.2f, 0f, 0f);

    protected override void KeepClosedPose() => closedPosition = Target.LocalPosition;

    protected override void Pose(float open) => Target.LocalPosition = closedPosition + (OpenOffset * open);
}
