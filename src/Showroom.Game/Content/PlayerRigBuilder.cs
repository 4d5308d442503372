/*
 * Builds three nested objects, so that moving the root carries the body and the camera along. The
 * input is added first because the walking body is handed it, and the body takes its yaw from the
 * camera. The three objects end up on the scene's controller, where later builders such as the
 * showroom details look for the player.
 */
using System.Numerics;
using Showroom.Engine.FirstPerson;
using Showroom.Game.Camera;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>The first-person rig: a root, the walking body tagged "Player", and the camera at eye height looking out of it.</summary>
public static class PlayerRigBuilder
{
    public const string PlayerTag = "Player";
    public const float EyeHeight = 1.65f;

    public static void Build(SceneContext scene, Vector3 start, float yawDegrees)
    {
        var world = scene.World;
        var main = world.CreateObject("fpsMain");
        main.Transform.Position = start;
        main.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        var player = world.CreateObject("fpsPlayer", main);
        player.Tag = PlayerTag;
        var camera = world.CreateObject("fpsMainCamera", player);
        camera.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);

        var input = player.AddComponent<FirstPersonInput>();
        player.AddComponent<WalkingBody>(w =>
        {
            w.Input = input;
            w.YawSource = camera;
        });
        player.AddComponent<PlayerController>();
        camera.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.FieldOfView = 62f;
            c.Far = 300f;
        });
        camera.AddComponent<FirstPersonCamera>(c => c.Player = player);
        var look = camera.AddComponent<SmoothMouseLook>();
        camera.AddComponent<PointerCapture>(p => p.look = look);
        // Reading the controller throws when the scene has none, so this rig can only be built for
        // a scene made with a GameManager.
        scene.Game.fpsMain = main;
        scene.Game.fpsPlayer = player;
        scene.Game.fpsMainCamera = camera;
    }
}
