/*
 * Builds the showroom's walk-in triggers and the props that go with them: a rolling shutter, a
 * guide ramp, a sales desk and a sliding office door. Build is the entry point; its helpers create
 * objects in the scene's world, most through Zone, which makes a floor-standing trigger box. What
 * a trigger means is carried by an InteractableItems component, by a tag, or, at the office door,
 * by a DoorAnimator. Objects needed later are stored on the scene's game object.
 * ShowroomSignsBuilder.Build has to run first, because the purchase zone hangs on the sign it
 * stores there.
 */
using System.Globalization;
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Engine.Rendering;
using Showroom.Game.Content.Models;
using Showroom.Game.Gameplay;
using Showroom.Game.Guide;

namespace Showroom.Game.Content;

/// <summary>
/// The places the player acts by walking in: the door, the for-sale sign, the upgrade shutter, the
/// guide ramp, the open floor where ramps are offered ("RampShow"), the spots ramps must keep off
/// ("RampHurdle"), and the office door that opens by itself.
/// </summary>
public static class ShowroomZonesBuilder
{
    private static readonly Color Shutter = Color.Hex("#8a96a8");
    private static readonly Color Desk = Color.Hex("#6b4f3a");

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var game = scene.Game;
        // Spans z −3.2 to −0.6, outside the glass front at z 0, so the player meets it on the
        // forecourt before reaching the doorway. Its 4.5 m width slightly exceeds the 4 m door.
        var door = Zone(world, null, "trigger_DoorOpen", new Vector3(0f, 0f, -1.9f), new Vector3(4.5f, 2.5f, 2.6f));
        door.AddComponent<InteractableItems>(i => i.currentItem = InteractableItems.ItemName.ShowroomDoor);
        game.trigger_DoorOpen = door;

        // The position is relative to the for-sale sign: with the sign at z −4.5 the zone covers z
        // −7.8 to −4.8, on its street side. Without a parent the same numbers would be read from
        // the world origin and put the zone in front of the door.
        var purchase = Zone(world, game.showRoomPurchase, "PurchaseZone", new Vector3(0f, 0f, -1.8f), new Vector3(4f, 2.5f, 3f));
        purchase.AddComponent<InteractableItems>(i => i.currentItem = InteractableItems.ItemName.ShowRoomPurchase);

        var glow = new Material(Color.Hex("#7fdcff").WithAlpha(0.6f)) { Transparent = true, Emission = Color.Hex("#2a6f8f") };
        game.glowMaterial = glow;
        game.trigger_UpgradeShowroom = UpgradeShutter(world);
        game.dummyRamp = DummyRamp(world, glow);
        RampShowAreas(world);
        Hurdles(world);
        OfficeDoor(world);
    }

    /// <summary>
    /// The position is local to the parent, or a world position when the parent is null. Without a
    /// tag the object keeps its default one, and the caller attaches the component that gives the
    /// zone its meaning.
    /// </summary>
    private static SceneObject Zone(World world, SceneObject? parent, string name, Vector3 at, Vector3 size, string? tag = null)
    {
        var zone = world.CreateObject(name, parent);
        zone.Transform.LocalPosition = at;
        if (tag is not null)
        {
            zone.Tag = tag;
        }

        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
            // Lifts the box by half its height so that the object's origin lies on the floor: a
            // height of 2.5 gives a centre of 1.25 and a span of 0 to 2.5.
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
        return zone;
    }

    // The upgrade opens the premium corner at the back right: its shutter rolls up.
    private static SceneObject UpgradeShutter(World world)
    {
        var root = world.CreateObject("UpgradeCorner");
        root.Transform.Position = new Vector3(10.9f, 0f, 18f);
        var animator = root.AddComponent<Animator>(a => a.KeepStateWhenHidden = true);
        var panel = world.CreateObject("Shutter", root);
        // The tag and the solid collider sit on the sliding panel, not on the root, so they belong
        // to the part that moves.
        panel.Tag = HandRamp.HurdleTag;
        var mesh = new MeshBuilder().Box(new Vector3(0f, 1.75f, 0f), new Vector3(6.2f, 3.5f, 0.12f), Shutter);
        // Adds thin darker ribs from 0.3 up to 3.45, the last step below the 3.5 m top. At z −0.07
        // and 0.02 thick, each rests against the panel's front face at −0.06 instead of sinking
        // into it.
        for (var y = 0.3f; y < 3.5f; y += 0.35f)
        {
            mesh.Box(new Vector3(0f, y, -0.07f), new Vector3(6.2f, 0.04f, 0.02f), Shutter.Scaled(0.8f));
        }

        panel.AddComponent<MeshRenderer>(r => { r.Mesh = mesh.Build("Shutter"); r.Material = new Material(Color.White); });
        panel.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(6.2f, 3.5f, 0.2f);
            c.Center = new Vector3(0f, 1.75f, 0f);
            c.IsObstacle = true;
        });
        // Takes its animator from the root and names no open or close parameter, so the
        // component's defaults apply, unlike the office door.
        panel.AddComponent<SlideAnimation>(s =>
        {
            s.Animator = animator;
            s.OpenOffset = new Vector3(0f, 3.3f, 0f);
            s.Duration = 1.6f;
        });
        var caption = world.CreateObject("PremiumCaption", root);
        // Hangs on the root, so it stays put while the panel rises. At z −0.1 it is just in front
        // of the ribs, whose faces reach −0.08, and the raised shutter passes behind it.
        caption.Transform.LocalPosition = new Vector3(0f, 4.1f, -0.1f);
        caption.AddComponent<WorldLabel>(l =>
        {
            l.Text = "PREMIUM CORNER · " + InteractableItems.UpgradePrice.ToString(CultureInfo.InvariantCulture);
            l.Billboard = false;
            l.Size = 0.32f;
            l.Bold = true;
            l.Color = Palette.Navy;
        });
        var zone = Zone(world, root, "trigger_UpgradeShowroom", new Vector3(0f, 0f, -1.6f), new Vector3(5f, 2.5f, 2.2f));
        zone.AddComponent<InteractableItems>(i => i.currentItem = InteractableItems.ItemName.UpgradeShowRoom);
        // Starts inactive, and the zone rather than the root is returned, so switching the stored
        // object on or off leaves the shutter and caption alone.
        zone.SetActive(false);
        return zone;
    }

    private static SceneObject DummyRamp(World world, Material glow)
    {
        var ramp = world.CreateObject("dummyRamp");
        ramp.Transform.Position = new Vector3(0f, 0f, 6.5f);
        ramp.SetActive(false);
        ramp.AddComponent<MeshRenderer>(r => { r.Mesh = PropModels.RampMesh; r.Material = Material.Glass(Color.Hex("#9fd3ff"), 0.45f); });
        ramp.AddComponent<GlowMaterial>();
        ramp.AddComponent<GlowWhileShown>();
        var label = world.CreateObject("GuideCaption", ramp);
        label.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        label.AddComponent<WorldLabel>(l =>
        {
            l.Text = "Step here to place your first ramp";
            l.Size = 0.3f;
            l.Bold = true;
            l.Color = Palette.Ink;
            l.Background = Color.Hex("#ffffffd0");
        });
        // Takes the platform's own width and depth, so the trigger matches a ramp's footprint, but
        // replaces its height with 2.5 m to reach up around a standing player.
        Zone(world, ramp, "DummyRampZone", Vector3.Zero, RampBuilder.PlatformSize with { Y = 2.5f }, PlayerController.DummyRampTag);
        return ramp;
    }

    /// <summary>
    /// Two areas either side of a 2 m centre aisle, x −1 to 1. The left runs from z 2.5 to 19.5;
    /// the right stops at 15.5, short of the shutter at z 18.
    /// </summary>
    private static void RampShowAreas(World world)
    {
        Zone(world, null, PlayerController.RampShowTag + "0", new Vector3(-7f, 0f, 11f), new Vector3(12f, 2.5f, 17f), PlayerController.RampShowTag);
        Zone(world, null, PlayerController.RampShowTag + "1", new Vector3(7f, 0f, 9f), new Vector3(12f, 2.5f, 13f), PlayerController.RampShowTag);
    }

    private static void Hurdles(World world)
    {
        // Keeps ramps out of the entrance, x −2.3 to 2.3 and z 0 to 3.2. It is a trigger, not an
        // obstacle, unlike the desk below, which shares the tag.
        Zone(world, null, HandRamp.HurdleTag + "0", new Vector3(0f, 0f, 1.6f), new Vector3(4.6f, 2f, 3.2f), HandRamp.HurdleTag);

        var desk = world.CreateObject(HandRamp.HurdleTag + "1");
        desk.Tag = HandRamp.HurdleTag;
        desk.Transform.Position = new Vector3(-10f, 0f, 19.5f);
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, 0.55f, 0f), new Vector3(4f, 1.1f, 1.2f), Desk)
            .Box(new Vector3(0f, 1.12f, 0f), new Vector3(4.2f, 0.05f, 1.4f), Color.Hex("#e9e4dc"))
            .Box(new Vector3(0.8f, 1.4f, 0.1f), new Vector3(0.6f, 0.42f, 0.05f), Color.Hex("#1c2530"))
            .Build("Desk");
        desk.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(Color.White); });
        // Covers the desk's body only; the worktop's 0.1 m overhang and the screen box above it
        // are just drawn.
        desk.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(4f, 1.1f, 1.2f);
            c.Center = new Vector3(0f, 0.55f, 0f);
            c.IsObstacle = true;
        });
        var sign = world.CreateObject("DeskSign", desk);
        sign.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        sign.AddComponent<WorldLabel>(l =>
        {
            l.Text = "SALES";
            l.Size = 0.3f;
            l.Bold = true;
            l.Color = Color.White;
            l.Background = Palette.Navy;
        });
    }

    private static void OfficeDoor(World world)
    {
        var door = world.CreateObject("OfficeDoor");
        door.Transform.Position = new Vector3(-4f, 0f, 21.8f);
        var animator = door.AddComponent<Animator>();
        // Reaches from z 18.9 to 21.9 in the room, and is set up by hand because its centre is
        // pushed forward from the door, which Zone does not do.
        door.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(3f, 2.5f, 3f);
            c.Center = new Vector3(0f, 1.25f, -1.4f);
        });
        door.AddComponent<DoorAnimator>();
        var opening = new MeshBuilder()
            .Box(new Vector3(0f, 1.2f, 0.04f), new Vector3(1.8f, 2.4f, 0.02f), Color.Hex("#1a1f27"))
            .Box(new Vector3(0f, 2.5f, -0.02f), new Vector3(2.1f, 0.16f, 0.1f), Palette.Steel)
            .Build("OfficeOpening");
        door.AddComponent<MeshRenderer>(r => { r.Mesh = opening; r.Material = new Material(Color.White); });
        // A separate child, so the leaf slides while the trigger, the dark opening and the lintel
        // stay in place.
        var panel = world.CreateObject("OfficeDoorPanel", door);
        panel.Transform.LocalPosition = new Vector3(0f, 0f, -0.06f);
        var leaf = new MeshBuilder()
            .Box(new Vector3(0f, 1.2f, 0f), new Vector3(1.7f, 2.35f, 0.06f), Color.Hex("#b9c3cf"))
            .Box(new Vector3(0.6f, 1.1f, -0.05f), new Vector3(0.06f, 0.3f, 0.04f), Palette.Steel)
            .Build("OfficeDoorLeaf");
        panel.AddComponent<MeshRenderer>(r => { r.Mesh = leaf; r.Material = new Material(Color.White); });
        panel.AddComponent<SlideAnimation>(s =>
        {
            s.Animator = animator;
            // These names have to match the parameters set on the door's animator, or the leaf
            // will not move.
            s.OpenParameter = "DoorOpen";
            s.CloseParameter = "DoorClose";
            // Equal to the leaf's width: it slides from x −0.85…0.85 to 0.85…2.55, uncovering
            // nearly all of the 1.8 m opening.
            s.OpenOffset = new Vector3(1.7f, 0f, 0f);
        });
    }
}
