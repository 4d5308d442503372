using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Camera;

/// <summary>
/// Scrolls the texture of its object's own material with the game clock. The offset is worked out
/// from the clock each frame rather than added to, so it never drifts, and it stands still while
/// game time is stopped.
/// </summary>
public sealed class MaterialTilesRotator : Component
{
    public float offset_X;
    public float offset_Y;
    public float scrollSpeed = 0.5f;
    public MeshRenderer? rend;

    protected override void OnStart()
    {
        rend = GetComponent<MeshRenderer>();

        // A material is shared by every renderer that was handed it; this one scrolls alone.
        if (rend is not null)
        {
            rend.Materials = [rend.Material.Copy(), .. rend.Materials.Skip(1)];
        }
    }

    protected override void OnUpdate()
    {
        if (rend is null)
        {
            return;
        }

        var travelled = World.Clock.GameTime * scrollSpeed;
        rend.Material.MainTextureOffset = new Vector2((float)(travelled * offset_X), (float)(travelled * offset_Y));
    }
}
