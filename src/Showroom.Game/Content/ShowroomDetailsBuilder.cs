using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Camera;
using static Showroom.Game.Content.ShowroomLayout;

namespace Showroom.Game.Content;

/// <summary>
/// What makes the place look alive: lights running along the fascia toward the door, a coin
/// spinning over the for-sale sign while the showroom is for sale, and a security camera by the door
/// that turns to keep the player in view. It reads the sign and the player from the run's
/// controller, so it comes after the signs and the player's rig.
/// </summary>
public static class ShowroomDetailsBuilder
{
    /// <summary>The two runs of chevrons along the foot of the fascia, each pointing at the door.</summary>
    public const float TickerHeight = 0.18f;

    private const float FasciaFace = Front - 3.06f;
    private const float TickerY = Height - 0.8f;
    private const float ChevronsPerMetre = 4f;

    private static readonly Color TickerGold = Color.Hex("#ffd166");
    private static readonly Color CameraBody = Color.Hex("#e4e7ec");

    // A coin seen edge-on as it turns: a gold disc with a darker face inset, made once.
    private static readonly Lazy<Mesh> SaleCoinMesh = new(() =>
    {
        var round = MeshFactory.Cylinder(24);
        return new MeshBuilder()
            .Add(round, Vector3.Zero, new Vector3(0.7f, 0.08f, 0.7f), Palette.Gold, new Vector3(90f, 0f, 0f))
            .Add(round, Vector3.Zero, new Vector3(0.5f, 0.1f, 0.5f), Palette.Gold.Scaled(0.85f), new Vector3(90f, 0f, 0f))
            .Build("SaleCoin");
    });

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var root = world.CreateObject("ShowroomDetails");
        AddTicker(root, "FasciaTickerLeft", -1f);
        AddTicker(root, "FasciaTickerRight", 1f);
        AddSecurityCamera(root, scene.Game.fpsPlayer!.Transform);
        AddSaleCoin(scene.Game.showRoomPurchase!);
    }

    // Chevrons point along their texture's U, which runs up a box's front face; each run is laid on
    // its side so its U runs toward the door, and both scroll the way they point.
    private static void AddTicker(SceneObject root, string name, float side)
    {
        var length = HalfWidth - DoorHalfWidth;
        var ticker = root.World.CreateObject(name, root);
        ticker.Transform.Position = new Vector3(side * (DoorHalfWidth + (length / 2f)), TickerY, FasciaFace);
        ticker.Transform.LocalScale = new Vector3(TickerHeight, length, 0.02f);
        ticker.Transform.LocalEulerAngles = new Vector3(0f, 0f, side * 90f);
        ticker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Box;
            r.Material = new Material(TickerGold) { Texture = ProceduralTextures.Chevrons, TextureScale = new Vector2(length * ChevronsPerMetre, 1f), Unlit = true };
        });
        ticker.AddComponent<MaterialTilesRotator>(t => t.offset_X = -1f);
    }

    private static void AddSecurityCamera(SceneObject root, Transform player)
    {
        var world = root.World;
        var spot = new Vector3(DoorHalfWidth + 0.15f, DoorHeight + 0.55f, Front - 0.25f);
        var mount = world.CreateObject("SecurityCameraMount", root);
        mount.Transform.Position = spot;
        mount.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder()
                .Box(new Vector3(0f, 0.12f, 0.1f), new Vector3(0.06f, 0.3f, 0.06f), Palette.Steel)
                .Box(new Vector3(0f, 0.26f, 0.2f), new Vector3(0.16f, 0.16f, 0.04f), Palette.Steel)
                .Build("SecurityCameraMount");
            r.Material = new Material(Color.White);
        });
        var head = world.CreateObject("SecurityCamera", root);
        head.Transform.Position = spot;
        head.Transform.LookAt(PlayerStart);
        head.AddComponent<Gizmose>(g => g.gizmoseSize = 0.15f);
        head.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder()
                .Box(new Vector3(0f, 0f, 0f), new Vector3(0.2f, 0.17f, 0.42f), CameraBody)
                .Box(new Vector3(0f, 0.1f, 0.04f), new Vector3(0.26f, 0.03f, 0.5f), CameraBody.Scaled(0.9f))
                .Add(Meshes.Cylinder, new Vector3(0f, 0f, 0.22f), new Vector3(0.12f, 0.04f, 0.12f), Color.Hex("#14181f"), new Vector3(90f, 0f, 0f))
                .Add(Meshes.Sphere, new Vector3(0.07f, 0.05f, 0.215f), new Vector3(0.03f, 0.03f, 0.03f), Palette.Negative)
                .Build("SecurityCamera");
            r.Material = new Material(Color.White);
        });
        head.AddComponent<CameraFollow>(f => f.player = player);
    }

    // A child of the sign, so it goes with the sign once the showroom is bought.
    private static void AddSaleCoin(SceneObject sign)
    {
        var coin = sign.World.CreateObject("SaleCoin", sign);
        coin.Transform.LocalPosition = new Vector3(0f, 3.35f, 0f);
        coin.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = SaleCoinMesh.Value;
            r.Material = new Material(Color.White) { Emission = Color.Hex("#3a2e08") };
        });
        coin.AddComponent<ObjectRotator>(o => o.direction = new Vector3(0f, 0.25f, 0f));
    }
}
