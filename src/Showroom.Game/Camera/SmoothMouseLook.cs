/*
 * Each running frame adds the look input to rotationX and rotationY, folds in recoil, clamps both,
 * then builds a target rotation from them on top of originalRotation and moves the transform
 * toward it. OnStart must run first, since it finds the input, stores the transform and fixes that
 * base orientation. The angles are the lasting state; the transform only follows them, so OnHidden
 * resets both together. Other code can steer the result through the public recoil, aiming and
 * playerMovedTime fields.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.Physics;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Camera;

/// <summary>
/// Turns the first-person camera from the kit's look amounts: yaw and pitch are gathered, clamped,
/// and the camera eases toward them, as fast as the saved sensitivity says and with the pitch the
/// saved way up. The first turn of the view moves the drag hint on.
/// </summary>
public sealed class SmoothMouseLook : Component
{
    private const float SnapWindowSeconds = 0.1f;
    /// <summary>
    /// The frame rate at which smoothSpeed is the exact share of the remaining turn covered per
    /// frame.
    /// </summary>
    private const float EaseFrameRate = 60f;

    public FirstPersonInput? InputComponent;
    public SceneObject? playerObj;
    public float sensitivity = 4f;
    public float sensitivityAmt = 4f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -85f;
    public float maximumY = 85f;
    public float rotationX;
    public float rotationY;
    public Quaternion xQuaternion = Quaternion.Identity;
    public Quaternion yQuaternion = Quaternion.Identity;
    public float inputY;
    public float horizontalDelta;
    public float smoothSpeed = 0.35f;
    public float playerMovedTime;
    public Quaternion originalRotation = Quaternion.Identity;
    public Transform? myTransform;
    public float recoilX;
    public float recoilY;
    public bool dzAiming;
    public bool invertVerticalLook;
    public bool thirdPerson;
    public bool tpIdleCamRotate;
    public float rotationX_New;

    /// <summary>Reduces an angle modulo 360, keeping its sign, then clamps it to [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // The remainder comes first, so 370 becomes 10 and -370 becomes -10; with bounds of -360
        // and 360 the clamp then changes nothing and yaw can turn without end.
        angle %= 360f;
        return Math.Clamp(angle, min, max);
    }

    protected override void OnStart()
    {
        // Kept as the starting yaw, against which OnUpdate detects the first sideways turn.
        rotationX_New = rotationX;
        playerObj = World.FindAll<FirstPersonCamera>().Select(c => c.Player).FirstOrDefault(p => p is not null);
        InputComponent = playerObj?.GetComponent<FirstPersonInput>();
        if (GetComponent<PhysicsBody>() is { } body)
        {
            body.FreezeRotation = true;
        }

        myTransform = Transform;
        var parentEuler = SceneObject.Parent?.Transform.EulerAngles ?? Vector3.Zero;
        // Only the parent's pitch and yaw form the base, so a tilted parent gives the view no
        // roll.
        originalRotation = EulerMath.FromEuler(parentEuler.X, parentEuler.Y, 0f);
        sensitivityAmt = sensitivity;
    }

    protected override void OnUpdate()
    {
        var clock = World.Clock;
        var ts = clock.TimeScale;
        // This guard also keeps the later division by ts from meeting zero.
        if (ts <= 0f || clock.SmoothDeltaTime <= 0f)
        {
            World.Input.CursorLocked = false;
            World.Input.CursorVisible = true;
            return;
        }

        // The player's saved look settings apply from the frame they are changed in.
        var s = sensitivityAmt;
        if (AppDataManager.Instance is { } data)
        {
            invertVerticalLook = data.INVERT_LOOK;
            s *= LookSensitivity.Scale(data.SENSITIVITY);
        }

        var lx = InputComponent?.LookX ?? 0f;
        var ly = InputComponent?.LookY ?? 0f;
        var rememberedYaw = rotationX;
        if (!dzAiming)
        {
            rotationX += lx * s * ts;
            rotationY += (invertVerticalLook ? -1f : 1f) * ly * s * ts;
        }

        // Moves recoil into the angle itself, leaving their sum unchanged until the clamp.
        if (maximumY - (ly * s * ts) < recoilY)
        {
            rotationY += recoilY;
            recoilY = 0f;
        }

        if (maximumX - (lx * s * ts) < recoilX)
        {
            rotationX += recoilX;
            recoilX = 0f;
        }

        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        // The limits shift by the recoil so that the sum stays in range: with recoilY 5, rotationY
        // may run from -90 to 80, and the view from -85 to 85.
        rotationY = ClampAngle(rotationY, minimumY - recoilY, maximumY - recoilY);
        inputY = rotationY + recoilY;
        xQuaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(rotationX + recoilX));
        yQuaternion = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, Radians(rotationY + recoilY));
        horizontalDelta = DeltaAngle(rememberedYaw, rotationX);
        if (rotationX != rotationX_New && AppDataManager.Instance is { DragHand_Id: 0 })
        {
            GameManager.Instance?.ShowHandTutorial();
        }

        if (thirdPerson || myTransform is null)
        {
            return;
        }

        // Pitch is applied first and yaw after it, so yaw turns about the base's upright axis
        // however far the view is tipped.
        var target = originalRotation * xQuaternion * yQuaternion;
        if (clock.GameTime > playerMovedTime + SnapWindowSeconds)
        {
            // At ts 1, a frame of 1/60 s gives 0.35 and one of 1/20 s gives 1.05, cut to 1 so the
            // turn cannot overshoot.
            var factor = Math.Min(1f, smoothSpeed * clock.SmoothDeltaTime * EaseFrameRate / ts);
            myTransform.Rotation = Quaternion.Slerp(myTransform.Rotation, target, factor);
        }
        else
        {
            myTransform.Rotation = target;
        }

        // Easing between two rotations can bring in roll, so it is zeroed.
        var euler = myTransform.EulerAngles;
        myTransform.EulerAngles = new Vector3(euler.X, euler.Y, 0f);
    }

    protected override void OnHidden()
    {
        Transform.Rotation = originalRotation;
        rotationX = 0f;
        rotationY = 0f;
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>The signed shortest turn from one angle to another, in (-180, 180].</summary>
    private static float DeltaAngle(float from, float to)
    {
        // A yaw that wraps from 359 to 2 gives -357 here, and 360 more makes it the true turn of
        // 3.
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            delta += 360f;
        }

        return delta;
    }
}
