/*
 * Builds the showroom's vehicles and buyers out of coloured boxes, spheres and cylinders. Vehicle
 * looks up the entry's key in a shared mesh table and has Car or Bike build the mesh only when the
 * key is missing; the scene object that shows it is new on every call. Client builds a body mesh
 * and four Limb objects afresh each time and hands the limbs to the walk animation. In the vehicle
 * meshes y = 0 is the ground and +z is the front.
 */
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>Simple low-poly vehicles and people built from primitives, one shared mesh per kind.</summary>
public static class StandInModels
{
    /// <summary>
    /// Keyed by Entry.Key and touched only while Gate is held, because a Dictionary must not be
    /// changed by two threads at once.
    /// </summary>
    private static readonly Dictionary<string, Mesh> VehicleMeshes = [];
    private static readonly object Gate = new();

    private static readonly Color[] Paints =
    [
        Color.Hex("#e53935"), Color.Hex("#1e88e5"), Color.Hex("#fdd835"), Color.Hex("#43a047"), Color.Hex("#8e24aa"),
        Color.Hex("#f4511e"), Color.Hex("#546e7a"), Color.Hex("#00897b"), Color.Hex("#6d4c41"), Color.Hex("#3949ab"),
        Color.Hex("#c0ca33"), Color.Hex("#d81b60"), Color.Hex("#212121"), Color.Hex("#fb8c00"), Color.Hex("#eceff1"),
    ];

    private static readonly Color Tyre = Color.Hex("#1c1d20");
    private static readonly Color Glass = Color.Hex("#2b3d52");
    private static readonly Color Chrome = Color.Hex("#d7dce2");

    public static SceneObject Vehicle(World world, VehicleCatalogue.Entry entry, int index, SceneObject parent)
    {
        var obj = world.CreateObject(entry.Key, parent);
        Mesh mesh;
        lock (Gate)
        {
            if (!VehicleMeshes.TryGetValue(entry.Key, out var built))
            {
                // The paint is built into the cached mesh, so the index of the first call for a
                // key settles the colour of later vehicles with that key. The remainder wraps the
                // index round the 15 paints, so 17 gives paint 2; a negative index could give a
                // negative remainder and fail.
                built = entry.Type == VehicleType.Bike ? Bike(entry, Paints[index % Paints.Length]) : Car(entry, Paints[index % Paints.Length]);
                VehicleMeshes[entry.Key] = built;
            }

            mesh = built;
        }

        // The colours are already in the mesh, so the material stays white in order not to tint
        // them.
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(Color.White); });
        return obj;
    }

    /// <summary>A person with a walk cycle and an offer gesture: bool "Walk", trigger "MakeOffer".</summary>
    public static SceneObject Client(World world, int index, SceneObject? parent)
    {
        Color[] shirts = [Color.Hex("#3f51b5"), Color.Hex("#e91e63"), Color.Hex("#009688"), Color.Hex("#ff9800"), Color.Hex("#795548"), Color.Hex("#607d8b")];
        Color[] skins = [Color.Hex("#f1c27d"), Color.Hex("#c68642"), Color.Hex("#8d5524"), Color.Hex("#ffdbac"), Color.Hex("#e0ac69"), Color.Hex("#a1665e")];
        // Shirts and skins both hold six colours and use the same index, which makes six fixed
        // pairs: index 7 takes entry 1 of each.
        var shirt = shirts[index % shirts.Length];
        var skin = skins[index % skins.Length];
        // The brightness steps through 0.8, 0.9 and 1.0 and then repeats, so neighbours in shirt
        // order also differ in trousers.
        var trousers = Color.Hex("#263238").Scaled(0.8f + (0.1f * (index % 3)));
        var root = world.CreateObject("Client" + index, parent);
        // Each part is given by its centre and full size: the torso at 1.25 with height 0.62 spans
        // 0.94 to 1.56, which takes in the shoulder joints at 1.52.
        var body = new MeshBuilder()
            .Box(new Vector3(0f, 1.25f, 0f), new Vector3(0.46f, 0.62f, 0.26f), shirt)
            .Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.44f, 0.16f, 0.25f), trousers)
            .Add(Meshes.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.3f, 0.32f, 0.3f), skin)
            .Add(Meshes.Sphere, new Vector3(0f, 1.84f, -0.02f), new Vector3(0.31f, 0.18f, 0.31f), Color.Hex("#3e2723").Scaled(1f + (0.3f * (index % 2))))
            .Build("ClientBody" + index);
        root.AddComponent<MeshRenderer>(r => { r.Mesh = body; r.Material = new Material(Color.White); });
        // The hip height equals the leg length, so the foot ends at about y = 0. Changing one
        // without the other makes the client float or sink.
        var leftLeg = Limb(world, root, "LeftLeg", new Vector3(-0.11f, 0.85f, 0f), 0.85f, 0.17f, trousers, Color.Hex("#1b1b1b"));
        var rightLeg = Limb(world, root, "RightLeg", new Vector3(0.11f, 0.85f, 0f), 0.85f, 0.17f, trousers, Color.Hex("#1b1b1b"));
        var leftArm = Limb(world, root, "LeftArm", new Vector3(-0.3f, 1.52f, 0f), 0.62f, 0.12f, shirt, skin);
        var rightArm = Limb(world, root, "RightArm", new Vector3(0.3f, 1.52f, 0f), 0.62f, 0.12f, shirt, skin);
        root.AddComponent<Animator>();
        root.AddComponent<WalkCycleAnimation>(w =>
        {
            w.LeftLeg = leftLeg;
            w.RightLeg = rightLeg;
            w.LeftArm = leftArm;
            w.RightArm = rightArm;
        });
        return root;
    }

    /// <summary>
    /// The mesh hangs down from the object's own origin, which sits at the joint, so turning the
    /// object swings the limb from hip or shoulder and not about its middle. The upper part covers
    /// 0 to 0.9 of the length and the end part 0.89 to 1.01, a small overlap that leaves no gap.
    /// </summary>
    private static SceneObject Limb(World world, SceneObject root, string name, Vector3 joint, float length, float width, Color upper, Color end)
    {
        var limb = world.CreateObject(name, root);
        limb.Transform.LocalPosition = joint;
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, -length * 0.45f, 0f), new Vector3(width, length * 0.9f, width), upper)
            .Box(new Vector3(0f, -length * 0.95f, 0.02f), new Vector3(width * 1.05f, length * 0.12f, width * 1.3f), end)
            .Build(name);
        limb.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(Color.White); });
        return limb;
    }

    private static Mesh Car(VehicleCatalogue.Entry entry, Color paint)
    {
        // A positive cabinShift moves the cabin forward: the pickup's 0.9 puts it at z 0.1 to 1.7
        // and leaves the bed free behind it. Keys without a line of their own, such as "supercar",
        // take the low, wide default.
        var (length, width, body, cabin, cabinLength, cabinShift) = entry.Key switch
        {
            "hatchback" => (3.6f, 1.65f, 0.6f, 0.55f, 1.9f, -0.25f),
            "retro" => (3.3f, 1.6f, 0.55f, 0.5f, 1.5f, -0.1f),
            "sedan" => (4.5f, 1.8f, 0.6f, 0.5f, 2.2f, 0f),
            "estate" => (4.7f, 1.8f, 0.62f, 0.55f, 2.9f, -0.45f),
            "pickup" => (5.0f, 1.9f, 0.8f, 0.65f, 1.6f, 0.9f),
            "minivan" => (4.7f, 1.9f, 0.75f, 0.7f, 3.4f, -0.2f),
            "suv" => (4.6f, 1.9f, 0.85f, 0.65f, 2.6f, -0.2f),
            "jeep" => (4.0f, 1.85f, 0.85f, 0.7f, 2.0f, -0.4f),
            "coupe" => (4.4f, 1.85f, 0.5f, 0.42f, 1.7f, -0.2f),
            "roadster" => (4.0f, 1.8f, 0.48f, 0.25f, 0.9f, -0.3f),
            _ => (4.6f, 2.0f, 0.45f, 0.38f, 1.6f, -0.3f),
        };
        var b = new MeshBuilder();
        var wheel = 0.34f;
        // The parts stack upwards from wheel-centre height. For the sedan the body spans 0.34 to
        // 0.94, the cabin 0.94 to 1.44 and the roof 1.44 to 1.50, so a new height in the table
        // moves everything above it.
        b.Box(new Vector3(0f, wheel + (body / 2f), 0f), new Vector3(width, body, length), paint);
        b.Box(new Vector3(0f, wheel + body + (cabin / 2f), cabinShift), new Vector3(width * 0.86f, cabin, cabinLength), Glass);
        b.Box(new Vector3(0f, wheel + body + cabin + 0.03f, cabinShift), new Vector3(width * 0.84f, 0.06f, cabinLength * 0.92f), paint.Scaled(0.92f));
        b.Box(new Vector3(0f, wheel + 0.12f, (length / 2f) + 0.03f), new Vector3(width * 0.9f, 0.14f, 0.08f), Chrome);
        b.Box(new Vector3(0f, wheel + 0.12f, (-length / 2f) - 0.03f), new Vector3(width * 0.9f, 0.14f, 0.08f), Chrome);
        foreach (var side in new[] { -1f, 1f })
        {
            // The lamps reach 0.01 into the body and stand 0.03 proud of it, so their faces never
            // share a plane with the paint and flicker.
            b.Box(new Vector3(side * width * 0.33f, wheel + (body * 0.7f), (length / 2f) + 0.01f), new Vector3(0.3f, 0.12f, 0.04f), Color.Hex("#fffbea"));
            b.Box(new Vector3(side * width * 0.33f, wheel + (body * 0.7f), (-length / 2f) - 0.01f), new Vector3(0.3f, 0.12f, 0.04f), Color.Hex("#ff2a2a"));
            foreach (var end in new[] { -1f, 1f })
            {
                // The 90 degree turn about z lays the upright cylinder along x as an axle. The
                // axles sit at 0.32 of the length either way, for example z = 1.44 and -1.44 on
                // the sedan.
                b.Add(Meshes.Cylinder, new Vector3(side * ((width / 2f) - 0.1f), wheel, end * length * 0.32f), new Vector3(wheel * 2f, 0.26f, wheel * 2f), Tyre, new Vector3(0f, 0f, 90f));
                b.Add(Meshes.Cylinder, new Vector3(side * ((width / 2f) - 0.02f), wheel, end * length * 0.32f), new Vector3(wheel * 1.1f, 0.1f, wheel * 1.1f), Chrome, new Vector3(0f, 0f, 90f));
            }
        }

        return b.Build("Car_" + entry.Key);
    }

    private static Mesh Bike(VehicleCatalogue.Entry entry, Color paint)
    {
        var (length, wheel, tank) = entry.Key switch
        {
            "scooter" => (1.7f, 0.26f, 0.35f),
            "dirtbike" => (2.0f, 0.4f, 0.3f),
            "naked" => (2.0f, 0.34f, 0.32f),
            "sportbike" => (2.1f, 0.33f, 0.4f),
            "cruiser" => (2.4f, 0.36f, 0.5f),
            _ => (2.1f, 0.34f, 0.45f),
        };
        var b = new MeshBuilder();
        foreach (var end in new[] { -1f, 1f })
        {
            b.Add(Meshes.Cylinder, new Vector3(0f, wheel, end * length * 0.36f), new Vector3(wheel * 2f, 0.14f, wheel * 2f), Tyre, new Vector3(0f, 0f, 90f));
            // The hub is slightly thicker than the tyre, 0.16 against 0.14, so that it shows on
            // both sides of the wheel.
            b.Add(Meshes.Cylinder, new Vector3(0f, wheel, end * length * 0.36f), new Vector3(wheel * 1.1f, 0.16f, wheel * 1.1f), Chrome, new Vector3(0f, 0f, 90f));
        }

        b.Box(new Vector3(0f, wheel + 0.25f, 0f), new Vector3(0.28f, 0.3f, length * 0.55f), Chrome.Scaled(0.6f));
        // Only the height follows the table, and the centre stays put, so a taller tank grows up
        // and down alike: the cruiser's 0.5 spans 0.56 to 1.06.
        b.Box(new Vector3(0f, wheel + 0.45f, length * 0.1f), new Vector3(0.34f, tank, length * 0.3f), paint);
        b.Box(new Vector3(0f, wheel + 0.55f, -length * 0.15f), new Vector3(0.3f, 0.1f, length * 0.3f), Color.Hex("#262626"));
        b.Box(new Vector3(0f, wheel + 0.75f, length * 0.3f), new Vector3(0.7f, 0.05f, 0.05f), Chrome);
        b.Box(new Vector3(0f, wheel + 0.5f, length * 0.33f), new Vector3(0.05f, 0.55f, 0.05f), Chrome, new Vector3(-20f, 0f, 0f));
        b.Box(new Vector3(0f, wheel + 0.62f, length * 0.38f), new Vector3(0.18f, 0.14f, 0.08f), Color.Hex("#fffbea"));
        return b.Build("Bike_" + entry.Key);
    }
}
