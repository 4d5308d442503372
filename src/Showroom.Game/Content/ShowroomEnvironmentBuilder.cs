/*
 * Lays out the scene's surroundings from the measures in ShowroomLayout, in two separate passes:
 * meshes to look at and invisible boxes to bump into. Build sets the light and fog, adds the
 * merged lot, building and glass, then the greenery, and last the solids. Nothing links a drawn
 * shape to its box except shared measures and spot lists, so a change to one usually needs the
 * same change in the other. BuildMainDoor is a separate call that fills the doorway both passes
 * leave open and gives its animator to the scene's controller.
 */
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Engine.Rendering;
using static Showroom.Game.Content.ShowroomLayout;

namespace Showroom.Game.Content;

/// <summary>
/// The place itself: the lot with its street and greenery, the glass showroom with its sliding main
/// door, the sky and the sun. Static geometry is merged into a few meshes so it draws in a few calls.
/// </summary>
public static class ShowroomEnvironmentBuilder
{
    /// <summary>The daylight of the lot, which the model gallery shows the models in too.</summary>
    public static readonly Vector3 SunDirection = new(-0.45f, -1f, 0.35f);
    public static readonly Color Ambient = Color.Hex("#9aa6b8");

    private static readonly Color Asphalt = Color.Hex("#5b6068");
    private static readonly Color Paving = Color.Hex("#c9c4bb");
    private static readonly Color Grass = Color.Hex("#6fa35a");
    private static readonly Color Wall = Color.Hex("#eef0f3");
    private static readonly Color FloorTile = Color.Hex("#dfe3e8");
    private static readonly Color Stripe = Color.Hex("#f4f4f0");
    private static readonly Color Bark = Color.Hex("#7a5a3a");
    private static readonly Color Leaves = Color.Hex("#4f8f45");
    private static readonly Color GlassTint = Color.Hex("#bfe3f5");

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var root = world.CreateObject("Environment");
        // Fog ends at 160, well inside the player camera's far plane of 300, so distant things
        // fade out before they could be cut off.
        root.AddComponent<SceneLighting>(l =>
        {
            l.SunDirection = SunDirection;
            l.AmbientColor = Ambient;
            l.FogColor = Color.Hex("#dcecf7");
            l.FogStart = 45f;
            l.FogEnd = 160f;
        });

        // The material is plain white because the colours are already in the mesh, given part by
        // part to the builder. Glass is the reverse: white boxes tinted by their material, and a
        // mesh of its own because it needs that material.
        AddMesh(root, "Lot", BuildLot(), new Material(Color.White));
        AddMesh(root, "Building", BuildShell(), new Material(Color.White));
        AddMesh(root, "Glass", BuildGlass(), Material.Glass(GlassTint, 0.28f));
        AddGreenery(root);
        AddSolids(root);
    }

    /// <summary>The sliding glass door panels in the middle of the front, each with a solid box while closed.</summary>
    public static void BuildMainDoor(SceneContext scene)
    {
        // Needs a scene with a GameManager, as the animator is stored on it; Build never touches
        // the controller and works without one.
        var world = scene.World;
        var door = world.CreateObject("MainDoor");
        door.Transform.Position = new Vector3(0f, 0f, Front);
        var animator = door.AddComponent<Animator>(a => a.KeepStateWhenHidden = true);
        scene.Game.animator_MainDoor = animator;
        foreach (var (name, side) in new[] { ("DoorLeft", -1f), ("DoorRight", 1f) })
        {
            var panel = world.CreateObject(name, door);
            // Each panel is as wide as half the opening and centred a quarter of the way across,
            // so the two meet at x 0 when closed.
            panel.Transform.LocalPosition = new Vector3(side * DoorHalfWidth / 2f, DoorHeight / 2f, 0f);
            // The upright sits flush with the panel's outer edge, and the handle is a quarter
            // metre from the panel's middle toward the meeting line. Its negative z puts it on the
            // street side.
            var frame = new MeshBuilder()
                .Box(new Vector3(side * ((DoorHalfWidth / 2f) - 0.04f), 0f, 0f), new Vector3(0.08f, DoorHeight, 0.1f), Palette.Steel)
                .Box(new Vector3(0f, (DoorHeight / 2f) - 0.04f, 0f), new Vector3(DoorHalfWidth, 0.08f, 0.1f), Palette.Steel)
                .Box(new Vector3(0f, -(DoorHeight / 2f) + 0.04f, 0f), new Vector3(DoorHalfWidth, 0.08f, 0.1f), Palette.Steel)
                .Box(new Vector3(-side * 0.25f, 0f, -0.08f), new Vector3(0.06f, 0.9f, 0.06f), Color.Hex("#c0c6cf"))
                .Build(name + "Frame");
            panel.AddComponent<MeshRenderer>(r => { r.Mesh = frame; r.Material = new Material(Color.White); });
            // A child of its own, so the scale that stretches the unit box touches neither the
            // frame nor the collider. The pane stops 0.05 short of the panel's edges, which tucks
            // it behind the 0.08 wide frame bars.
            var pane = world.CreateObject("Pane", panel);
            pane.Transform.LocalScale = new Vector3(DoorHalfWidth - 0.1f, DoorHeight - 0.1f, 0.03f);
            pane.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box; r.Material = Material.Glass(GlassTint, 0.35f); });
            panel.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(DoorHalfWidth, DoorHeight, 0.2f);
                c.IsObstacle = true;
            });
            // Both panels listen to the one animator on the door. Each slides outward by 95% of
            // its width, leaving a twentieth of it in the opening, and its collider rides along
            // and clears the way.
            panel.AddComponent<SlideAnimation>(a =>
            {
                a.Animator = animator;
                a.OpenOffset = new Vector3(side * DoorHalfWidth * 0.95f, 0f, 0f);
            });
        }
    }

    /// <summary>
    /// The position is local to the parent and defaults to its origin, which suits meshes already
    /// modelled in place. Callers may pass one mesh and material many times, as the greenery does.
    /// </summary>
    internal static void AddMesh(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position = default)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }

    private static Mesh BuildLot()
    {
        // Surfaces that overlap have their tops at different heights, so they do not flicker
        // through one another: grass at 0, street at 0.03, parking asphalt at 0.04, paving at
        // 0.06. Keep such a step when adding a layer.
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.05f, 6f), new Vector3(120f, 0.1f, 110f), Grass);
        b.Box(new Vector3(0f, -0.02f, -34f), new Vector3(120f, 0.1f, 10f), Asphalt);
        // Nineteen dashes along the middle of the street, each 2.4 long with a gap of 3.6.
        for (var x = -54f; x <= 54f; x += 6f)
        {
            b.Box(new Vector3(x, 0.035f, -34f), new Vector3(2.4f, 0.02f, 0.18f), Stripe);
        }

        b.Box(new Vector3(0f, 0f, -13f), new Vector3(56f, 0.08f, 26f), Asphalt);
        b.Box(new Vector3(0f, 0.01f, -1.6f), new Vector3(32f, 0.1f, 3.2f), Paving);
        b.Box(new Vector3(0f, 0.01f, -27.5f), new Vector3(56f, 0.1f, 3f), Paving);
        for (var x = -24f; x <= 24f; x += 3f)
        {
            // Skips the lines at -3, 0 and 3, which leaves a drive 12 wide between the bays at -6
            // and 6, in line with the door.
            if (MathF.Abs(x) < 4f)
            {
                continue;
            }

            b.Box(new Vector3(x, 0.05f, -16f), new Vector3(0.14f, 0.02f, 5f), Stripe);
        }

        b.Box(new Vector3(0f, 0.04f, -8f), new Vector3(1.2f, 0.02f, 8f), Stripe.Scaled(0.95f));
        return b.Build("Lot");
    }

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        var width = HalfWidth * 2f;
        var depth = Back - Front;
        var midZ = (Front + Back) / 2f;
        // The floor's top comes to 0.08, and the joints drawn below start there and rise 0.01
        // above it.
        b.Box(new Vector3(0f, 0.03f, midZ), new Vector3(width, 0.1f, depth), FloorTile);
        for (var x = -HalfWidth + 2f; x < HalfWidth; x += 2f)
        {
            b.Box(new Vector3(x, 0.085f, midZ), new Vector3(0.03f, 0.01f, depth), Color.Hex("#cdd2d9"));
        }

        b.Box(new Vector3(0f, Height / 2f, Back), new Vector3(width, Height, WallThickness), Wall);
        b.Box(new Vector3(0f, 2.2f, Back - 0.17f), new Vector3(width - 2f, 0.4f, 0.05f), Palette.Navy);
        b.Box(new Vector3(HalfWidth, Height / 2f, midZ), new Vector3(WallThickness, Height, depth), Wall);
        // Only a metre high: the glass of this side stands on it and fills the rest up to the
        // roof.
        b.Box(new Vector3(-HalfWidth, 0.5f, midZ), new Vector3(WallThickness, 1f, depth), Wall);
        // Shifted forward and lengthened so that it reaches from 3 in front of the glass to 1
        // behind the back wall; the outer columns stand under that overhang.
        b.Box(new Vector3(0f, Height + 0.15f, midZ - 1f), new Vector3(width + 1f, 0.3f, depth + 4f), Wall.Scaled(0.92f));
        // Its street face lies at Front - 3.05. ShowroomDetailsBuilder lays the running chevrons
        // at Front - 3.06 by a constant of its own, so moving or thickening this board means
        // changing that too.
        b.Box(new Vector3(0f, Height - 0.4f, Front - 2.9f), new Vector3(width + 1f, 1.1f, 0.3f), Palette.Navy);
        // The two inner posts are 0.3 wide and centred 0.15 outside the door, so their inner faces
        // line up with the opening's edges. AddSolids repeats this list for the outer columns.
        foreach (var x in new[] { -HalfWidth, -DoorHalfWidth - 0.15f, DoorHalfWidth + 0.15f, HalfWidth })
        {
            b.Box(new Vector3(x, Height / 2f, Front), new Vector3(0.3f, Height, 0.3f), Palette.Steel);
            b.Box(new Vector3(x, Height / 2f, Front - 2.9f), new Vector3(0.35f, Height, 0.35f), Wall.Scaled(0.9f));
        }

        for (var x = -HalfWidth + 3f; x < HalfWidth; x += 3f)
        {
            // Leaves out the bars that would cross the doorway or crowd the posts beside it.
            if (MathF.Abs(x) > DoorHalfWidth + 0.5f)
            {
                b.Box(new Vector3(x, Height / 2f, Front), new Vector3(0.1f, Height, 0.12f), Palette.Steel);
            }
        }

        // Its underside is 0.01 above the door panels, so they slide beneath without touching it.
        b.Box(new Vector3(0f, DoorHeight + 0.1f, Front), new Vector3(width, 0.18f, 0.16f), Palette.Steel);
        b.Box(new Vector3(0f, 0.12f, Front), new Vector3(width, 0.24f, 0.2f), Palette.Steel);
        for (var z = Front + 3f; z < Back; z += 3f)
        {
            b.Box(new Vector3(-HalfWidth, Height / 2f, z), new Vector3(0.12f, Height, 0.1f), Palette.Steel);
        }

        return b.Build("Building");
    }

    private static Mesh BuildGlass()
    {
        var b = new MeshBuilder();
        // Takes off the 0.3 wide door post, so the pane starts at the post's outer face and ends
        // at the corner, HalfWidth.
        var sideWidth = HalfWidth - DoorHalfWidth - 0.3f;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * (DoorHalfWidth + 0.3f + (sideWidth / 2f)), Height / 2f, Front), new Vector3(sideWidth, Height - 0.3f, 0.04f), Color.White);
        }

        // Fills the front above the door, from DoorHeight + 0.2 to the roof, and runs 0.15 into
        // the post on either side.
        b.Box(new Vector3(0f, (Height + DoorHeight + 0.2f) / 2f, Front), new Vector3(DoorHalfWidth * 2f + 0.3f, Height - DoorHeight - 0.2f, 0.04f), Color.White);
        b.Box(new Vector3(-HalfWidth, (Height + 1f) / 2f, (Front + Back) / 2f), new Vector3(0.04f, Height - 1f, Back - Front), Color.White);
        return b.Build("Glass");
    }

    // Each tree, lamp and shrub stands on its own, so those out of view are not drawn and those far
    // off are drawn coarser; the shapes are shared.
    private static void AddGreenery(SceneObject root)
    {
        // Crowns and hedges are rounder than they need to be at full sphere detail; a coarser ball keeps
        // their soft look at half the triangles, which a software rasteriser pays for every frame.
        var crown = MeshFactory.Sphere(segments: 9, rings: 6);
        var material = new Material(Color.White);
        // Modelled with its foot at y 0, so a spot needs only x and z. The trunk ends at 2.2 and
        // the crown begins at 1.9, which hides the join.
        var tree = new MeshBuilder()
            .Add(Meshes.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.35f, 2.2f, 0.35f), Bark)
            .Add(crown, new Vector3(0f, 3.1f, 0f), new Vector3(2.6f, 2.4f, 2.6f), Leaves)
            .Add(crown, new Vector3(0.5f, 3.8f, -0.3f), new Vector3(1.7f, 1.6f, 1.7f), Leaves.Scaled(1.1f))
            .Build("Tree");
        foreach (var (x, z) in TreeSpots())
        {
            AddMesh(root, "Tree", tree, material, new Vector3(x, 0f, z));
        }

        var lamp = new MeshBuilder()
            .Add(Meshes.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(0.16f, 5f, 0.16f), Palette.Steel)
            .Box(new Vector3(0f, 5f, 0.5f), new Vector3(0.3f, 0.16f, 1.2f), Palette.Steel)
            .Box(new Vector3(0f, 4.9f, 0.9f), new Vector3(0.26f, 0.05f, 0.4f), Color.Hex("#fff6d0"))
            .Build("Lamp");
        foreach (var (x, z) in LampSpots())
        {
            AddMesh(root, "Lamp", lamp, material, new Vector3(x, 0f, z));
        }

        // Shrubs stand on the strip of paving between lot and street, 4 apart. They get no box in
        // AddSolids, unlike trees and lamps.
        var shrub = new MeshBuilder().Add(crown, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 1.1f), Leaves.Scaled(0.9f)).Build("Shrub");
        for (var x = -26f; x <= 26f; x += 4f)
        {
            AddMesh(root, "Shrub", shrub, material, new Vector3(x, 0f, -26.6f));
        }
    }

    /// <summary>
    /// Read for both the meshes and the solids, so a tree added here is drawn and blocks the way at
    /// the same place.
    /// </summary>
    private static IEnumerable<(float X, float Z)> TreeSpots() =>
        [(-22f, -4f), (-26f, 8f), (-24f, 20f), (22f, -4f), (26f, 8f), (24f, 20f), (-10f, 30f), (8f, 31f), (-30f, -18f), (30f, -18f)];

    private static IEnumerable<(float X, float Z)> LampSpots() => [(-16f, -20f), (16f, -20f), (-16f, -8f), (16f, -8f)];

    private static void AddSolids(SceneObject root)
    {
        var world = root.World;
        var midZ = (Front + Back) / 2f;
        var depth = Back - Front;
        var sideWidth = HalfWidth - DoorHalfWidth;
        Solid(world, root, "WallBack", new Vector3(0f, Height / 2f, Back), new Vector3(HalfWidth * 2f, Height, WallThickness));
        Solid(world, root, "WallRight", new Vector3(HalfWidth, Height / 2f, midZ), new Vector3(WallThickness, Height, depth));
        // Full height although the drawn wall is low, because the glass above it must stop things
        // too.
        Solid(world, root, "WallLeft", new Vector3(-HalfWidth, Height / 2f, midZ), new Vector3(WallThickness, Height, depth));
        // The two front boxes run from the corners to the door's edges, so the doorway itself is
        // blocked only by the panels' own colliders.
        Solid(world, root, "FrontLeft", new Vector3(-DoorHalfWidth - (sideWidth / 2f), Height / 2f, Front), new Vector3(sideWidth, Height, WallThickness));
        Solid(world, root, "FrontRight", new Vector3(DoorHalfWidth + (sideWidth / 2f), Height / 2f, Front), new Vector3(sideWidth, Height, WallThickness));
        foreach (var x in new[] { -HalfWidth, -DoorHalfWidth - 0.15f, DoorHalfWidth + 0.15f, HalfWidth })
        {
            Solid(world, root, "Column", new Vector3(x, Height / 2f, Front - 2.9f), new Vector3(0.4f, Height, 0.4f));
        }

        foreach (var (x, z) in TreeSpots())
        {
            // Covers the trunk alone, a little wider than it is drawn; the crown has no box.
            Solid(world, root, "Tree", new Vector3(x, 1.1f, z), new Vector3(0.5f, 2.2f, 0.5f));
        }

        foreach (var (x, z) in LampSpots())
        {
            Solid(world, root, "Lamp", new Vector3(x, 2.5f, z), new Vector3(0.3f, 5f, 0.3f));
        }

        // The lot's bounds are two-dimensional, with Y holding the world's Z. Each edge box is 1
        // thick and centred 0.5 outside, so its inner face lies right on the bound: the south one
        // spans min.Y - 1 to min.Y.
        var (min, max) = Lot;
        Solid(world, root, "EdgeSouth", new Vector3(0f, 1f, min.Y - 0.5f), new Vector3(max.X - min.X, 2f, 1f));
        Solid(world, root, "EdgeNorth", new Vector3(0f, 1f, max.Y + 0.5f), new Vector3(max.X - min.X, 2f, 1f));
        Solid(world, root, "EdgeWest", new Vector3(min.X - 0.5f, 1f, (min.Y + max.Y) / 2f), new Vector3(1f, 2f, max.Y - min.Y));
        Solid(world, root, "EdgeEast", new Vector3(max.X + 0.5f, 1f, (min.Y + max.Y) / 2f), new Vector3(1f, 2f, max.Y - min.Y));
    }

    // Every solid also keeps clients' paths clear of it; those of the showroom keep ramps off them too.
    private static void Solid(World world, SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        var obj = world.CreateObject(name, parent);
        // Set in world space, while AddMesh places by local position, so drawn shapes and boxes
        // coincide only as long as the root stays at the origin, unturned.
        obj.Transform.Position = center;
        // The name decides the tag, by case-sensitive prefix: "WallBack" and "FrontLeft" get it,
        // "Column" and "Tree" do not. Renaming a showroom solid can therefore change where ramps
        // may stand.
        if (name.StartsWith("Wall", StringComparison.Ordinal) || name.StartsWith("Front", StringComparison.Ordinal))
        {
            obj.Tag = Gameplay.HandRamp.HurdleTag;
        }

        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsObstacle = true;
        });
    }
}
