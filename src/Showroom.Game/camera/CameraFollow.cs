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

        var look = EulerMath.LookRotation(System.Numerics.Vector3.Normalize(toward));
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, look, speed * World.Clock.DeltaTime);
    }
}
