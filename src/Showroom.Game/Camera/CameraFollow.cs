using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Game.Camera;

/// <summary>Turns its object toward <see cref="player"/> a little each frame, so it keeps the player in view without snapping.</summary>
public sealed class CameraFollow : Component
{
    public Transform? player;
    public float speed = 5f;

    protected override void OnUpdate()
    {
        if (player is null)
        {
            return;
        }

        var toward = player.Position - Transform.Position;
        if (toward.LengthSquared() < 1e-10f)
        {
            return;
        }

        // Past a factor of 1 the interpolation would swing beyond the player; a long frame faces it.
        var look = EulerMath.LookRotation(Vector3.Normalize(toward));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(speed * World.Clock.DeltaTime, 0f, 1f));
    }
}
