using System.Numerics;

namespace Showroom.Engine.Animation;

/// <summary>
/// A hinged door: the panel turns about its own up axis through its origin, which the model puts on
/// the hinge line, by up to <see cref="OpenAngle"/> degrees; the hinge edge stays where it is.
/// </summary>
public sealed class SwingAnimation : PanelAnimation
{
    private Quaternion closedRotation = Quaternion.Identity;

    /// <summary>Degrees the door turns to stand open; seen from above, a positive angle turns its +X edge toward -Z.</summary>
    public float OpenAngle { get; set; } = 100f;

    protected override void KeepClosedPose() => closedRotation = Target.LocalRotation;

    protected override void Pose(float open) =>
        Target.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, OpenAngle * open * MathF.PI / 180f), closedRotation);
}
