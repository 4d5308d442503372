using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Camera;
using Showroom.Game.Content.Models;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>
/// The turntable behind the main menu: the catalogue's dearest vehicle on a round podium in a dark
/// studio, under two soft spot lights, with a light band running round the podium's rim. The menu's
/// camera carries the turntable's drag, so a drag anywhere off the widgets turns the vehicle; the
/// platter also turns slowly by itself. The camera looks past the podium's left, so the vehicle
/// stands in the centre-right of the window, clear of the menu's column of buttons on the left.
/// </summary>
public static class MenuShowcaseBuilder
{
    public const float PodiumRadius = 2.8f;
    public const float PodiumHeight = 0.3f;

    /// <summary>How far one step of the wheel moves the zoom the turntable keeps (it moves no camera).</summary>
    public const float ZoomPerWheelStep = 0.1f;
    public const float DragSpeed = 25f;

    private const int RoundSides = 40;

    // The podium's slabs and its rim are one cylinder, made once.
    private static readonly Lazy<Mesh> RoundCylinder = new(() => MeshFactory.Cylinder(RoundSides));

    // Each beam is blended over every pixel it covers, which a software rasteriser pays for in full.
    private const float BeamWidth = 1.2f;

    private static readonly Vector3 CameraAt = new(0f, 2.4f, -8.8f);
    private static readonly Vector3 CameraLooksAt = new(-1.6f, 0.55f, 0f);
    private static readonly Color Sky = Color.Hex("#0d121b");
    private static readonly Color FloorLit = Color.Hex("#4a5568");
    private static readonly Color FloorDark = Color.Hex("#1a212d");
    private static readonly Color PodiumSide = Color.Hex("#232a36");
    private static readonly Color PlatterTop = Color.Hex("#aeb6c2");
    private static readonly Color RimLight = Color.Hex("#7fd4ff");
    private static readonly Color SpotLight = Color.Hex("#fff1d6");

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var root = world.CreateObject("MenuShowcase");
        root.AddComponent<SceneLighting>(l =>
        {
            l.SunDirection = new Vector3(0.35f, -1f, 0.55f);
            l.SunIntensity = 0.9f;
            l.AmbientColor = Color.Hex("#5d6678");
            l.FogColor = Sky;
            l.FogStart = 12f;
            l.FogEnd = 34f;
        });
        ShowroomEnvironmentBuilder.AddMesh(root, "Floor", Floor(), new Material(Color.White));
        ShowroomEnvironmentBuilder.AddMesh(root, "Podium", Round("Podium", PodiumRadius, PodiumHeight / 2f, PodiumHeight, PodiumSide), new Material(Color.White));
        AddRim(root);
        AddSpotLight(root, "SpotLightLeft", new Vector3(-3.4f, 6f, 1.2f));
        AddSpotLight(root, "SpotLightRight", new Vector3(3.2f, 6f, -0.6f));

        var turntable = world.CreateObject("Turntable", root);
        turntable.AddComponent<Gizmose>(g => g.gizmoseSize = 0.3f);
        var platter = world.CreateObject("Platter", turntable);
        platter.AddComponent<ObjectRotator>(r => r.direction = new Vector3(0f, 0.012f, 0f));
        var top = Round("PlatterTop", PodiumRadius - 0.25f, PodiumHeight + 0.03f, 0.06f, PlatterTop);
        ShowroomEnvironmentBuilder.AddMesh(platter, "PlatterTop", top, Material.Textured(Color.White, ProceduralTextures.Grid, 6f));
        var vehicle = VehicleModels.Create(world, ShowcaseVehicle, platter);
        vehicle.Transform.LocalPosition = new Vector3(0f, PodiumHeight + 0.06f, 0f);
        vehicle.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        AddUnveiling(platter);

        var camera = world.CreateObject("MenuCamera", root);
        camera.Transform.Position = CameraAt;
        camera.Transform.LookAt(CameraLooksAt);
        camera.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.FieldOfView = 42f;
            c.Far = 60f;
            // The studio's dark is the cleared screen: no sky dome, which would cost a fill of its own.
            c.ClearColor = Sky;
            c.HorizonColor = null;
        });
        camera.AddComponent<MoveCamera>(m =>
        {
            m.target = turntable.Transform;
            m.canDrag = true;
            m.isGarage = false;
            m.pinchSpeed = ZoomPerWheelStep;

            // A mouse crosses many more pixels than a thumb: half a degree a pixel turns the vehicle
            // round once over about half the window, where a phone's speed would spin it in a flick.
            m.xSpeed = DragSpeed;
        });
    }

    /// <summary>The catalogue's dearest vehicle, the one worth showing off.</summary>
    public static string ShowcaseVehicle => VehicleCatalogue.Entries.MaxBy(e => e.Price)!.Key;

    // A flat round slab of the podium, smooth enough round its edge to read as a circle up close.
    private static Mesh Round(string name, float radius, float centerY, float height, Color color) =>
        new MeshBuilder().Add(RoundCylinder.Value, new Vector3(0f, centerY, 0f), new Vector3(radius * 2f, height, radius * 2f), color).Build(name);

    // The spot lights' pool on the floor is a gradient in the vertex colours: bright under the
    // podium, fading into the dark studio floor, so it costs no light of its own.
    private static Mesh Floor()
    {
        var b = new MeshBuilder();
        float[] radii = [0f, PodiumRadius + 0.6f, PodiumRadius + 4.5f, 40f];
        Color[] shades = [FloorLit, FloorLit.Scaled(0.85f), FloorDark, FloorDark];
        var rings = new int[radii.Length];
        for (var r = 0; r < radii.Length; r++)
        {
            rings[r] = b.VertexCount;
            var count = r == 0 ? 1 : RoundSides;
            for (var i = 0; i < count; i++)
            {
                var angle = i * MathF.Tau / RoundSides;
                b.AddVertex(new Vector3(MathF.Sin(angle) * radii[r], 0f, MathF.Cos(angle) * radii[r]), Vector3.UnitY, shades[r]);
            }
        }

        for (var i = 0; i < RoundSides; i++)
        {
            var next = (i + 1) % RoundSides;
            b.AddTriangle(rings[0], rings[1] + i, rings[1] + next);
            for (var r = 1; r + 1 < radii.Length; r++)
            {
                b.AddTriangle(rings[r] + i, rings[r + 1] + i, rings[r + 1] + next);
                b.AddTriangle(rings[r] + i, rings[r + 1] + next, rings[r] + next);
            }
        }

        return b.Build("ShowcaseFloor");
    }

    // A band of light round the podium, its stripes running round the rim.
    private static void AddRim(SceneObject root)
    {
        var rim = root.World.CreateObject("PodiumRim", root);
        rim.Transform.LocalPosition = new Vector3(0f, PodiumHeight - 0.07f, 0f);
        rim.Transform.LocalScale = new Vector3((PodiumRadius + 0.02f) * 2f, 0.06f, (PodiumRadius + 0.02f) * 2f);
        rim.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = RoundCylinder.Value;
            r.Material = new Material(RimLight) { Texture = ProceduralTextures.Stripes, TextureScale = new Vector2(30f, 0.25f), Unlit = true };
        });
        rim.AddComponent<MaterialTilesRotator>(t => t.offset_X = 1f);
    }

    // A lamp overhead aimed at the podium, its beam a faint cone of light that leaves the depth alone.
    private static void AddSpotLight(SceneObject root, string name, Vector3 at)
    {
        var lamp = root.World.CreateObject(name, root);
        lamp.Transform.Position = at;
        lamp.Transform.LookAt(new Vector3(0f, 0f, 0.4f));
        ShowroomEnvironmentBuilder.AddMesh(lamp, "Housing", new MeshBuilder()
            .Add(Meshes.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.7f, 0.5f), Color.Hex("#1b1f27"), new Vector3(90f, 0f, 0f))
            .Add(Meshes.Cylinder, new Vector3(0f, 0f, 0.36f), new Vector3(0.42f, 0.02f, 0.42f), SpotLight, new Vector3(90f, 0f, 0f))
            .Build(name + "Housing"), new Material(Color.White) { Emission = Color.Hex("#403a30") });
        var reach = Vector3.Distance(at, Vector3.Zero);
        ShowroomEnvironmentBuilder.AddMesh(lamp, "Beam", new MeshBuilder()
            .Add(MeshFactory.Cone(20), new Vector3(0f, 0f, reach / 2f), new Vector3(BeamWidth, reach, BeamWidth), Color.White, new Vector3(-90f, 0f, 0f))
            .Build(name + "Beam"), new Material(SpotLight.WithAlpha(0.09f)) { Transparent = true, Unlit = true });
    }

    // A few seconds of sparkle over the vehicle as the menu opens, gone by itself.
    private static void AddUnveiling(SceneObject platter)
    {
        var sparkle = platter.World.CreateObject("ShowcaseSparkle", platter);
        sparkle.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        sparkle.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Sparkle;
            p.PlayOnShown = true;
            p.BurstCount = 70;
            p.Radius = 2.2f;
            p.Lifetime = 2.4f;
            p.Colors = [Color.White, Color.Hex("#ffe7a8"), RimLight];
        });
        sparkle.AddComponent<ObjectDestroyer>(d => d.timeToDestroy = 3f);
    }
}
