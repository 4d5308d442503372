using System.Collections;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Engine.Physics;

namespace Showroom.Game.Camera;

/// <summary>
/// A turntable worked by touch, sitting on the camera that looks at it: a drag turns the
/// <see cref="target"/> about the vertical axis, and only that turn reaches it; zoom and pitch are
/// followed but move nothing. On the desktop the mouse is the one finger and the wheel the scroll axis.
/// </summary>
public sealed class MoveCamera : Component
{
    private const float OneFingerFactor = 0.02f;
    private const float TwoFingerFactor = 0.005f;
    private const float StartDelaySeconds = 0.3f;

    public Transform? target;
    public float distance = 1.5f;
    public int cameraSpeed = 5;
    public float xSpeed = 175f;
    public float ySpeed = 75f;
    public float pinchSpeed;
    public float lastDist;
    public float curDist;
    public int yMinLimit = 10;
    public int yMaxLimit = 80;
    public int xLimMin = -90;
    public int xLimMax = 140;
    public float minDistance = 0.5f;
    public float maxDistance = 1.5f;
    public float x;
    public float y;
    public Touch touch;
    public bool canDrag;
    public bool isGarage;
    public float newXValue = -15f;
    public bool isFirstTime = true;
    public float yOffset;

    /// <summary>The last turntable whose start routine has finished.</summary>
    public static MoveCamera? instance => Managers.Get<MoveCamera>();

    private Engine.Rendering.Camera? view;

    protected override void OnStart()
    {
        view = GetComponent<Engine.Rendering.Camera>();
        StartRoutine(Begin());
    }

    protected override void OnUpdate()
    {
        if (!canDrag || target is null || view is null)
        {
            return;
        }

        var input = World.Input;
        if (input.TouchCount == 1 && input.GetTouch(0) is { Phase: TouchPhase.Moved, BeganOnWidget: false } moved)
        {
            touch = moved;
            x += moved.DeltaPosition.X * xSpeed * OneFingerFactor;
            y = Math.Clamp(y - (moved.DeltaPosition.Y * ySpeed * OneFingerFactor), yMinLimit, yMaxLimit);
        }

        // One mouse never makes two touches; the rule stands for a screen that can.
        if (input.TouchCount == 2)
        {
            x += input.GetAxis("Mouse X") * xSpeed * TwoFingerFactor;
            Pinch(input.GetTouch(0), input.GetTouch(1));
        }
        else
        {
            lastDist = 0f;
        }

        distance = Math.Clamp(distance - (input.GetAxis("Mouse ScrollWheel") * pinchSpeed), minDistance, maxDistance);
        target.Rotation = EulerMath.FromEuler(0f, -x, 0f);
    }

    private IEnumerator Begin()
    {
        var own = Transform.EulerAngles;
        x = own.Y;
        y = own.X;
        if (GetComponent<PhysicsBody>() is { } body)
        {
            body.FreezeRotation = true;
        }

        yield return Wait.GameSeconds(StartDelaySeconds);
        if (!isGarage)
        {
            x = newXValue;
        }

        World.Managers.Set(this);
    }

    private void Pinch(Touch first, Touch second)
    {
        curDist = Vector2.Distance(first.Position, second.Position);
        if (lastDist > 0f)
        {
            distance = Math.Clamp(distance - ((curDist - lastDist) * pinchSpeed * OneFingerFactor), minDistance, maxDistance);
        }

        lastDist = curDist;
    }
}
