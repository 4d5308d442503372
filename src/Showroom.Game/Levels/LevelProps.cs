using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Levels;

/// <summary>
/// The things a level sets out on the lot, as low-poly meshes shared by every copy: the key, the safe
/// box with its door and its gold, the point markers and the finish pad, and the trails of
/// footprints. Each item stands under a tall soft beam so it can be found from across the lot.
/// </summary>
public static class LevelProps
{
    public const float PrintSpacing = 0.9f;

    public const float SafeDoorWidth = 0.9f;

    private static readonly Color KeyGold = Color.Hex("#f2c94c");
    private static readonly Color Beam = Color.Hex("#ffe066");
    private static readonly Color MarkerBlue = Color.Hex("#56ccf2");
    private static readonly Color FinishGreen = Color.Hex("#27ae60");
    private static readonly Color SafeSteel = Color.Hex("#4f5b6b");
    private static readonly Color Print = Color.Hex("#7fe7ff");

    private static readonly Lazy<Mesh> KeyMesh = new(() => new MeshBuilder()
        .Add(Meshes.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 0.12f, 0.6f), KeyGold, new Vector3(90f, 0f, 0f))
        .Box(new Vector3(0f, 0.95f, 0f), new Vector3(0.13f, 0.85f, 0.09f), KeyGold)
        .Box(new Vector3(0.13f, 0.62f, 0f), new Vector3(0.18f, 0.09f, 0.09f), KeyGold)
        .Box(new Vector3(0.11f, 0.8f, 0f), new Vector3(0.13f, 0.09f, 0.09f), KeyGold)
        .Add(Meshes.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.4f, 0.04f, 1.4f), KeyGold.WithAlpha(0.9f))
        .Build("Key"));

    private static readonly Lazy<Mesh> BeamMesh = new(() => new MeshBuilder()
        .Add(Meshes.Cylinder, new Vector3(0f, 4f, 0f), new Vector3(0.7f, 8f, 0.7f), Beam)
        .Build("ItemBeam"));

    // The dark of the inside lies within the closed door, so it shows only once the door swings open.
    private static readonly Lazy<Mesh> SafeMesh = new(() => new MeshBuilder()
        .Box(new Vector3(0f, 0.6f, 0.05f), new Vector3(1.1f, 1.2f, 0.9f), SafeSteel)
        .Box(new Vector3(0f, 0.02f, 0.05f), new Vector3(1.2f, 0.04f, 1f), SafeSteel.Scaled(0.7f))
        .Box(new Vector3(0f, 0.6f, -0.405f), new Vector3(SafeDoorWidth - 0.1f, 0.88f, 0.01f), Color.Hex("#15181d"))
        .Build("SafeBox"));

    // The door's origin is its hinge: the middle of its left edge as the safe is faced, so it swings
    // about that edge. Its dial and handle stand on its front (-Z).
    private static readonly Lazy<Mesh> SafeDoorMesh = new(() => new MeshBuilder()
        .Box(new Vector3(SafeDoorWidth / 2f, 0f, 0f), new Vector3(SafeDoorWidth, 1f, 0.08f), SafeSteel.Scaled(1.25f))
        .Add(Meshes.Cylinder, new Vector3(SafeDoorWidth / 2f, 0f, -0.06f), new Vector3(0.3f, 0.05f, 0.3f), Color.Hex("#c0c6cf"), new Vector3(90f, 0f, 0f))
        .Box(new Vector3(SafeDoorWidth - 0.15f, 0f, -0.07f), new Vector3(0.06f, 0.22f, 0.05f), Color.Hex("#c0c6cf"))
        .Build("SafeDoor"));

    // The gold comes up out of the opened safe and stands on its top, where the player sees it.
    private static readonly Lazy<Mesh> GoldMesh = new(() => new MeshBuilder()
        .Box(new Vector3(-0.2f, 1.28f, 0f), new Vector3(0.3f, 0.14f, 0.5f), KeyGold)
        .Box(new Vector3(0.2f, 1.28f, 0f), new Vector3(0.3f, 0.14f, 0.5f), KeyGold)
        .Box(new Vector3(0f, 1.42f, 0f), new Vector3(0.3f, 0.14f, 0.5f), KeyGold)
        .Build("SafeGold"));

    private static readonly Lazy<Mesh> MarkerMesh = new(() => new MeshBuilder()
        .Add(Meshes.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.4f, 0.06f, 2.4f), MarkerBlue)
        .Add(Meshes.Cylinder, new Vector3(0f, 3.5f, 0f), new Vector3(0.5f, 7f, 0.5f), MarkerBlue.WithAlpha(0.35f))
        .Build("PointMarker"));

    private static readonly Lazy<Mesh> FinishMesh = new(() => new MeshBuilder()
        .Add(Meshes.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.06f, 3f), FinishGreen)
        .Box(new Vector3(-1.6f, 1.4f, 0f), new Vector3(0.16f, 2.8f, 0.16f), Color.White)
        .Box(new Vector3(1.6f, 1.4f, 0f), new Vector3(0.16f, 2.8f, 0.16f), Color.White)
        .Box(new Vector3(0f, 2.8f, 0f), new Vector3(3.4f, 0.5f, 0.1f), FinishGreen)
        .Build("FinishPad"));

    public static void Key(SceneObject item)
    {
        Mesh(item, "Key", KeyMesh.Value, KeyGold.Scaled(0.5f));
        Mesh(item, "Beam", BeamMesh.Value, Beam.Scaled(0.6f), transparent: true);
    }

    /// <summary>The safe box; its first child is the gold inside, hidden until it opens, then its body and its door, which stands on its hinge.</summary>
    public static SceneObject SafeBox(SceneObject item)
    {
        var gold = Mesh(item, "Gold", GoldMesh.Value, KeyGold.Scaled(0.6f));
        gold.SetActive(false);
        Mesh(item, "Body", SafeMesh.Value, Color.Black);
        Mesh(item, "Beam", BeamMesh.Value, Beam.Scaled(0.6f), transparent: true);
        var door = Mesh(item, "Door", SafeDoorMesh.Value, Color.Black);
        door.Transform.LocalPosition = new Vector3(-SafeDoorWidth / 2f, 0.6f, -0.44f);
        return door;
    }

    public static void Marker(SceneObject zone) => Mesh(zone, "Marker", MarkerMesh.Value, MarkerBlue.Scaled(0.4f), transparent: true);

    public static void Finish(SceneObject zone)
    {
        Mesh(zone, "Pad", FinishMesh.Value, FinishGreen.Scaled(0.3f));
        var label = zone.World.CreateObject("Caption", zone);
        label.Transform.LocalPosition = new Vector3(0f, 2.8f, -0.08f);
        label.AddComponent<WorldLabel>(l =>
        {
            l.Text = "FINISH";
            l.Billboard = false;
            l.Size = 0.3f;
            l.Bold = true;
            l.Color = Color.White;
        });
    }

    /// <summary>Footprints from <paramref name="from"/> toward <paramref name="to"/>, left and right in turn, stopping short of both ends.</summary>
    public static Mesh Trail(string name, Vector2 from, Vector2 to)
    {
        var b = new MeshBuilder();
        var way = to - from;
        var length = way.Length();
        if (length < 1e-3f)
        {
            return b.Box(new Vector3(from.X, 0.06f, from.Y), new Vector3(0.16f, 0.02f, 0.3f), Print).Build(name);
        }

        var along = way / length;
        var side = new Vector2(along.Y, -along.X);
        var yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        var step = 0;
        for (var d = 1.5f; d < length - 1.2f; d += PrintSpacing, step++)
        {
            var at = from + (along * d) + (side * (step % 2 == 0 ? 0.16f : -0.16f));
            b.Box(new Vector3(at.X, 0.06f, at.Y), new Vector3(0.16f, 0.02f, 0.3f), Print, new Vector3(0f, yaw, 0f));
        }

        return b.Build(name);
    }

    public static SceneObject Mesh(SceneObject parent, string name, Mesh mesh, Color emission, bool transparent = false)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(transparent ? Color.White.WithAlpha(0.4f) : Color.White) { Emission = emission, Transparent = transparent };
        });
        return obj;
    }
}
