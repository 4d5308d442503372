/*
 * Prepares what the run needs to put ramps down, and leaves it on the scene's controller: a
 * template, a position marker, and the floor and lot bounds. The template is one inactive object
 * tree. Its parts are built first and then wired into a RampHandler on the root, which is how
 * gameplay code reaches them. Vehicle records are made twice from the same catalogue, once without
 * objects for the global list and once bound to the template's hidden models.
 */
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Engine.Rendering;
using Showroom.Game.Content.Models;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>
/// The ramp template (platform, the whole catalogue on its "Vehicles" child, price and offer
/// labels, offer sign, sold effect, guide arrows, the client, camera and player spots and its
/// zone), the global catalogue, and the marker that re-created ramps are placed by.
/// </summary>
public static class RampBuilder
{
    public const string TemplateName = "rampPrefab";
    /// <summary>
    /// The diameter serves for both X and Z, so the collider that takes this size has a square
    /// footprint.
    /// </summary>
    public static readonly Vector3 PlatformSize = new(PropModels.RampDiameter, PropModels.RampHeight, PropModels.RampDiameter);
    /// <summary>
    /// Reaches 3.8 out from the ramp's centre along X and Z, so the client's spot at x -3.4 lies
    /// inside the zone while the player's spot at z -4.6 lies outside it.
    /// </summary>
    public static readonly Vector3 ZoneSize = new(7.6f, 2.5f, 7.6f);

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        // These records carry no scene object: the global catalogue gives names, prices and types,
        // while the models hang on the template.
        world.CreateObject(nameof(VehicleHandler)).AddComponent<VehicleHandler>(h => h.vehicleList = new VehicleList(VehicleCatalogue.Entries.Select(e => Record(e, null))));

        // The fixed height of re-created ramps is measured from this origin, which stands that far above the showroom floor.
        var origin = world.CreateObject("RampPosOrigin");
        origin.Transform.Position = new Vector3(0f, -GameManager.RampHeight, 0f);
        scene.Game.RampPos = world.CreateObject(nameof(GameManager.RampPos), origin);
        scene.Game.rampPrefab = Template(world);
        scene.Game.rampFloor = ShowroomLayout.Floor;
        scene.Game.rampLot = ShowroomLayout.Lot;
    }

    /// <summary>
    /// Makes a new record per call, so the global list and the template's list do not share
    /// entries; pass null where there is no model to show.
    /// </summary>
    public static Vehicle Record(VehicleCatalogue.Entry entry, SceneObject? vehicleObject) => new()
    {
        vehicleObject = vehicleObject,
        vehicleName = entry.Name,
        vehiclePrice = entry.Price,
        currentVehicleType = entry.Type,
    };

    private static SceneObject Template(World world)
    {
        var root = world.CreateObject(TemplateName);
        // Switched off at the root, so the template's own parts stay out of the scene, whatever
        // their own active state.
        root.SetActive(false);
        PropModels.CreateRamp(world, root);

        var body = world.CreateObject("RampBody", root);
        body.Tag = HandRamp.RampTag;
        body.AddComponent<BoxCollider>(c =>
        {
            c.Size = PlatformSize;
            // Raised by half its height, so the box runs from the root's origin up to the
            // platform's top.
            c.Center = new Vector3(0f, PlatformSize.Y / 2f, 0f);
            c.IsObstacle = true;
        });

        var vehicles = world.CreateObject(InteractableItems.VehiclesChild, root);
        vehicles.Transform.LocalPosition = new Vector3(0f, PlatformSize.Y, 0f);
        // Models face +Z, so a turn of 200 degrees points their noses mostly toward -Z, 20 degrees
        // off straight, the side the player's spot is on.
        vehicles.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        var list = new VehicleList();
        // One hidden child per catalogue entry, added in the same order as its record, so an index
        // means the same vehicle in the catalogue, the children and both lists. Creating a model
        // waits for its shared mesh if that is not built yet.
        for (var i = 0; i < VehicleCatalogue.Entries.Count; i++)
        {
            var model = VehicleModels.Create(world, VehicleCatalogue.Entries[i].Key, vehicles);
            model.SetActive(false);
            list.Add(Record(VehicleCatalogue.Entries[i], model));
        }

        var catalogue = vehicles.AddComponent<VehicleHandler>(h => h.vehicleList = list);

        var zone = world.CreateObject("RampZone", root);
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = ZoneSize;
            c.Center = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        });
        var items = zone.AddComponent<InteractableItems>(i => i.currentItem = InteractableItems.ItemName.Ramp);

        var sale = Label(world, root, "text_VehicleSalePrice", new Vector3(-0.8f, 2.55f, 0.4f), "PRICE", Palette.Ink);
        var offer = Label(world, root, "text_VehicleOffer", new Vector3(0.8f, 2.55f, 0.4f), "OFFER", Color.Hex("#1c7c43"));
        var offerSign = OfferSign(world, root);
        var sold = world.CreateObject("particle_VehicleSold", root);
        sold.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        sold.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnShown = true;
            p.BurstCount = 120;
            p.Speed = 6f;
        });
        var arrows = Arrow(world, root);

        // The spots are local to the root and so travel with the ramp. Their yaws turn them toward
        // its middle: from (4.8, -5.6) the way to the centre is about -40.6 degrees, and the
        // camera uses -40.
        var clientSpot = Spot(world, root, "clientPostion", new Vector3(-3.4f, 0f, -1.2f), 60f);
        var cameraSpot = Spot(world, root, "clientViewCameraPosition", new Vector3(4.8f, 2.4f, -5.6f), -40f, 14f);
        var playerSpot = Spot(world, root, "playerPosition", new Vector3(0f, 0f, -4.6f), 0f);

        // Comes last because it only hands over objects and components made above.
        root.AddComponent<RampHandler>(r =>
        {
            r.text_VehicleSalePrice = sale;
            r.text_VehicleOffer = offer;
            r.sprite_Offer = offerSign;
            r.particle_VehicleSold = sold;
            r.rampVehicleHandler = catalogue;
            r.interactableItems = items;
            r.instructionArrows = arrows;
            r.clientPostion = clientSpot;
            r.clientViewCameraPosition = cameraSpot;
            r.playerPosition = playerSpot;
        });
        return root;
    }

    /// <summary>
    /// Puts the caption on a board and the number on a child 0.3 below it. The number's label is
    /// the one returned and the one that bears the plain name, since it is what changes.
    /// </summary>
    private static WorldLabel Label(World world, SceneObject root, string name, Vector3 at, string caption, Color color)
    {
        var board = world.CreateObject(name + "Board", root);
        board.Transform.LocalPosition = at;
        board.AddComponent<WorldLabel>(l =>
        {
            l.Text = caption;
            l.Size = 0.18f;
            l.Bold = true;
            l.Color = Color.White;
            l.Background = Palette.Navy.WithAlpha(0.9f);
        });
        var value = world.CreateObject(name, board);
        value.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        return value.AddComponent<WorldLabel>(l =>
        {
            l.Text = "0";
            l.Size = 0.34f;
            l.Bold = true;
            l.Color = color;
            l.Background = Color.Hex("#ffffffe6");
        });
    }

    private static SceneObject OfferSign(World world, SceneObject root)
    {
        var sign = world.CreateObject("sprite_Offer", root);
        sign.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        sign.SetActive(false);
        // The bob runs on this inner object, so the outer one keeps its placed height and can be
        // shown or hidden as a whole.
        var model = world.CreateObject("Model", sign);
        model.AddComponent<BobAnimation>(b => b.Height = 0.12f);
        model.AddComponent<WorldLabel>(l =>
        {
            l.Text = "OFFER!";
            l.Size = 0.42f;
            l.Bold = true;
            l.Color = Color.White;
            l.Background = Palette.Positive;
        });
        return sign;
    }

    private static SceneObject Arrow(World world, SceneObject root)
    {
        var arrows = world.CreateObject("instructionArrows", root);
        arrows.Transform.LocalPosition = new Vector3(0f, 3.1f, 0f);
        arrows.SetActive(false);
        PropModels.CreateGuideArrow(world, arrows);
        return arrows;
    }

    private static SceneObject Spot(World world, SceneObject root, string name, Vector3 at, float yaw, float pitch = 0f)
    {
        var spot = world.CreateObject(name, root);
        spot.Transform.LocalPosition = at;
        spot.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        return spot;
    }
}
