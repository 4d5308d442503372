using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Game.Gameplay;

/// <summary>Keeps its object on the floor a set distance ahead of where the viewer faces, turned with the viewer: the hand ramp in front of the player.</summary>
public sealed class FloorFollow : Component
{
    public SceneObject? viewer;
    public float distance = 4.2f;
    public float floorY;

    protected override void OnShown() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (viewer is null)
        {
            return;
        }

        var yaw = viewer.Transform.EulerAngles.Y;
        var heading = EulerMath.FromEuler(0f, yaw, 0f);
        var ahead = Vector3.Transform(Vector3.UnitZ, heading);
        Transform.Position = (viewer.Transform.Position + (ahead * distance)) with { Y = floorY };
        Transform.Rotation = heading;
    }
}
