using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Animation;

/// <summary>
/// The walk of a simple humanoid: while the bool "Walk" is on, legs and arms swing about their
/// hips and shoulders, legs against each other and each arm against its leg; when it turns off
/// they ease back to rest. The trigger "MakeOffer" plays a short gesture of the right arm and
/// raises "MakeOffer" when it is done.
/// </summary>
public sealed class WalkCycleAnimation : AnimationBehaviour
{
    // How fast the swing fades in and out, in full swings per second, so starting and stopping do not snap.
    private const float BlendRate = 4f;
    private const float GestureLift = 110f;

    private Quaternion leftLegRest = Quaternion.Identity;
    private Quaternion rightLegRest = Quaternion.Identity;
    private Quaternion leftArmRest = Quaternion.Identity;
    private Quaternion rightArmRest = Quaternion.Identity;
    private float phase;
    private float weight;
    private float gestureTime = -1f;

    public SceneObject? LeftLeg { get; set; }

    public SceneObject? RightLeg { get; set; }

    public SceneObject? LeftArm { get; set; }

    public SceneObject? RightArm { get; set; }

    /// <summary>Degrees each limb swings to either side at full stride.</summary>
    public float SwingDegrees { get; set; } = 28f;

    /// <summary>Full strides (left and right) per second.</summary>
    public float StridesPerSecond { get; set; } = 1f;

    public float GestureSeconds { get; set; } = 1.4f;

    public string WalkParameter { get; set; } = "Walk";

    public string GestureParameter { get; set; } = "MakeOffer";

    public bool IsGesturing => gestureTime >= 0f;

    protected internal override void OnStart()
    {
        leftLegRest = RestOf(LeftLeg);
        rightLegRest = RestOf(RightLeg);
        leftArmRest = RestOf(LeftArm);
        rightArmRest = RestOf(RightArm);
    }

    protected internal override void OnUpdate()
    {
        var dt = DeltaTime;
        var walking = false;
        if (Controller is { } controller)
        {
            walking = controller.GetBool(WalkParameter);
            if (controller.ConsumeTrigger(GestureParameter))
            {
                gestureTime = 0f;
            }
        }

        weight = Math.Clamp(weight + ((walking ? BlendRate : -BlendRate) * dt), 0f, 1f);
        phase = (phase + (dt * StridesPerSecond)) % 1f;
        var swing = MathF.Sin(phase * 2f * MathF.PI) * SwingDegrees * weight;
        var lift = 0f;
        if (gestureTime >= 0f)
        {
            gestureTime += dt;
            var t = Math.Clamp(gestureTime / MathF.Max(GestureSeconds, 1e-3f), 0f, 1f);
            lift = MathF.Sin(t * MathF.PI) * GestureLift;
            if (t >= 1f)
            {
                gestureTime = -1f;
                RaiseAnimationEnded(GestureParameter);
            }
        }

        Pose(LeftLeg, leftLegRest, swing);
        Pose(RightLeg, rightLegRest, -swing);
        Pose(LeftArm, leftArmRest, -swing);

        // A negative pitch swings a hanging arm forward and up.
        Pose(RightArm, rightArmRest, (swing * (1f - (lift / GestureLift))) - lift);
    }

    private static Quaternion RestOf(SceneObject? limb) => limb?.Transform.LocalRotation ?? Quaternion.Identity;

    private static void Pose(SceneObject? limb, Quaternion rest, float pitch)
    {
        if (limb is not null)
        {
            limb.Transform.LocalRotation = rest * EulerMath.FromEuler(pitch, 0f, 0f);
        }
    }
}
