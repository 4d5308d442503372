/*
 * Builds the placement ghost hidden and hands it and its trigger to the game, whose Show_HandRamp
 * and Hide_HandRamp then switch it on and off.
 */
using System.Numerics;
using Showroom.Engine.Physics;
using Showroom.Engine.Rendering;
using Showroom.Game.Content;
using Showroom.Game.Content.Models;

namespace Showroom.Game.Gameplay;

/// <summary>The hand ramp: a see-through ramp on the floor ahead of the player, with the placement spot and the zone that tells whether it fits.</summary>
public static class HandRampBuilder
{
    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var game = scene.Game;
        var ghost = world.CreateObject("handvehicleRamp");
        ghost.SetActive(false);
        // The renderer and HandRamp share this one material, so the red or white that HandRamp
        // writes to it shows on the mesh.
        var material = Material.Glass(Color.White, 0.55f);
        ghost.AddComponent<MeshRenderer>(r => { r.Mesh = PropModels.RampMesh; r.Material = material; });
        ghost.AddComponent<PhysicsBody>();
        ghost.AddComponent<FloorFollow>(f => f.viewer = game.fpsMainCamera);
        ghost.AddComponent<HandRamp>(h => h.ramp_Material = material);

        var placement = world.CreateObject("RampPlacement", ghost);
        var trigger = world.CreateObject("handVehicleRamp_Trigger", placement);
        trigger.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = RampBuilder.PlatformSize with { Y = 2f };
            // Half the height of 2, so the box reaches from 0 to 2 above its own origin, over the
            // platform's footprint.
            c.Center = new Vector3(0f, 1f, 0f);
        });
        game.handvehicleRamp = ghost;
        game.handVehicleRamp_Trigger = trigger;
    }
}
