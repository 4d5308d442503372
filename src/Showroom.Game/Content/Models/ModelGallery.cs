using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// A room for looking at the models: every vehicle on a ramp in rows (cars, then bikes), the
/// clients in a line with one walking and one making an offer and the toddler at its end, and the
/// props, all turned toward the cameras. Each <see cref="GalleryView"/> opens the same room from another spot, at eye height
/// and a first-person distance, so a screenshot shows how a model reads in the game.
/// </summary>
public static class ModelGallery
{
    public const string SceneName = "ModelGallery";

    private const float Eye = 1.65f;
    private const float CarSpacing = 6f;
    private const float BikeSpacing = 5.6f;
    private const float BikeRow = 14f;
    private const float ClientRow = 26f;
    private const float PropRow = 36f;
    private const int PerView = 2;
    private const float ClientSpacing = 1.1f;
    private const float PropSpacing = 6f;

    /// <summary>The overview first, then close views of the vehicles two at a time from the front and the back, then the clients and the props.</summary>
    public static IReadOnlyList<GalleryView> Views { get; } = BuildViews();

    public static void Build(World world, GalleryView view)
    {
        var camera = world.CreateObject("GalleryCamera");
        camera.AddComponent<Engine.Rendering.Camera>(c => c.FieldOfView = 60f);
        camera.Transform.Position = view.Eye;
        camera.Transform.LookAt(view.Target);

        var room = world.CreateObject("Gallery");
        room.AddComponent<SceneLighting>(l =>
        {
            l.SunDirection = ShowroomEnvironmentBuilder.SunDirection;
            l.AmbientColor = ShowroomEnvironmentBuilder.Ambient;
            l.FogStart = 60f;
            l.FogEnd = 220f;
        });
        var floor = world.CreateObject("Floor", room);
        floor.Transform.LocalScale = new Vector3(160f, 1f, 160f);
        floor.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        floor.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Plane;
            r.Material = Material.Textured(Color.Hex("#9aa1ab"), ProceduralTextures.Grid, 80f);
        });

        var cars = VehicleModels.Keys.Where(k => !VehicleModels.IsBike(k)).ToList();
        var bikes = VehicleModels.Keys.Where(VehicleModels.IsBike).ToList();
        for (var i = 0; i < cars.Count; i++)
        {
            OnRamp(world, room, cars[i], CarSpot(i, cars.Count));
        }

        for (var i = 0; i < bikes.Count; i++)
        {
            OnRamp(world, room, bikes[i], BikeSpot(i, bikes.Count));
        }

        for (var i = 0; i < ClientModels.Count; i++)
        {
            var client = ClientModels.Create(world, i, Place(world, room, "Spot_Client" + i, ClientSpot(i)));
            var animator = client.GetComponent<Animator>()!;
            if (i == 1)
            {
                // Quick strides, so the first frames the gallery shows already catch the legs apart.
                client.GetComponent<WalkCycleAnimation>()!.StridesPerSecond = 1.5f;
                animator.SetBool("Walk", true);
            }
            else if (i == 2)
            {
                animator.SetTrigger("MakeOffer");
            }
        }

        ToddlerModel.Create(Place(world, room, "Spot_Toddler", ClientSpot(ClientModels.Count)));
        AddProps(world, room);
    }

    // A ramp with the guide's arrow over it, an offer sign and a price tag beside it; the two looks
    // of a ramp being placed; and a ramp with a car just sold.
    private static void AddProps(World world, SceneObject room)
    {
        var first = Place(world, room, "Spot_Props0", PropSpot(0));
        PropModels.CreateRamp(world, first);
        PropModels.CreateGuideArrow(world, first).Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        PropModels.CreateOfferSign(world, first).Transform.LocalPosition = new Vector3(-3.1f, 0f, 0.6f);
        var tag = PropModels.CreatePriceTag(world, first);
        tag.Transform.LocalPosition = new Vector3(0f, PropModels.RampHeight, 2.1f);
        tag.FindChild(PropModels.PriceLabelName)!.GetComponent<WorldLabel>()!.Text = "$12,500";

        PropModels.CreateRampGhost(world, Place(world, room, "Spot_Props1", PropSpot(1)));
        var refused = PropModels.CreateRampGhost(world, Place(world, room, "Spot_Props2", PropSpot(2)));
        refused.GetComponent<MeshRenderer>()!.Material = PropModels.RampGhostMaterial(false);

        var sold = Place(world, room, "Spot_Props3", PropSpot(3));
        PropModels.CreateRamp(world, sold);
        VehicleModels.Create(world, "coupe", sold).Transform.LocalPosition = new Vector3(0f, PropModels.RampHeight, 0f);
        PropModels.SoldEffect(world, sold);
    }

    private static Vector3 CarSpot(int i, int count) => new((i - ((count - 1) / 2f)) * CarSpacing, 0f, 0f);

    private static Vector3 BikeSpot(int i, int count) => new((i - ((count - 1) / 2f)) * BikeSpacing, 0f, BikeRow);

    // The clients stand in a line with the toddler at its end, where he is measured against them.
    private static Vector3 ClientSpot(int i) => new((i - (ClientModels.Count / 2f)) * ClientSpacing, 0f, ClientRow);

    private static Vector3 PropSpot(int i) => new((i - 1.5f) * PropSpacing, 0f, PropRow);

    // Everything in the gallery faces the cameras, which stand on the -Z side of each row.
    private static SceneObject Place(World world, SceneObject room, string name, Vector3 spot)
    {
        var holder = world.CreateObject(name, room);
        holder.Transform.Position = spot;
        holder.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        return holder;
    }

    private static void OnRamp(World world, SceneObject room, string key, Vector3 spot)
    {
        var holder = Place(world, room, "Spot_" + key, spot);
        PropModels.CreateRamp(world, holder);
        var vehicle = VehicleModels.Create(world, key, holder);
        vehicle.Transform.LocalPosition = new Vector3(0f, PropModels.RampHeight, 0f);

        // A bike seen head-on is a thin line; turned, it shows its side.
        if (VehicleModels.IsBike(key))
        {
            vehicle.Transform.LocalEulerAngles = new Vector3(0f, 55f, 0f);
        }
    }

    private static List<GalleryView> BuildViews()
    {
        var carCount = VehicleModels.Keys.Count(k => !VehicleModels.IsBike(k));
        var bikeCount = VehicleModels.Keys.Count - carCount;
        var views = new List<GalleryView> { new(SceneName, new Vector3(0f, 18f, -30f), new Vector3(0f, 0f, 16f)) };
        AddPairViews(views, "Cars", carCount, i => CarSpot(i, carCount), 7f);
        AddPairViews(views, "Bikes", bikeCount, i => BikeSpot(i, bikeCount), 5.5f);
        views.Add(new GalleryView($"{SceneName}.Clients", new Vector3(0f, Eye, ClientRow - 4.6f), new Vector3(0f, 1.05f, ClientRow)));
        views.Add(new GalleryView($"{SceneName}.ClientsClose", ClientSpot(1) + new Vector3(0.3f, 1.6f, -2.3f), ClientSpot(1) + new Vector3(0f, 1.2f, 0f)));
        views.Add(new GalleryView($"{SceneName}.ClientsClose2", ClientSpot(6) + new Vector3(0.3f, 1.6f, -2.3f), ClientSpot(6) + new Vector3(0f, 1.2f, 0f)));
        views.Add(new GalleryView($"{SceneName}.Props", new Vector3(0f, 3f, PropRow - 12f), new Vector3(0f, 0.6f, PropRow)));
        views.Add(new GalleryView($"{SceneName}.PropsClose", PropSpot(0) + new Vector3(-1.8f, Eye, -5.5f), PropSpot(0) + new Vector3(0.8f, 0.9f, 0f)));
        return views;
    }

    // Views of the spots two at a time, from in front and a little to one side, then from behind.
    private static void AddPairViews(List<GalleryView> views, string name, int count, Func<int, Vector3> spot, float distance)
    {
        for (var first = 0; first < count; first += PerView)
        {
            var center = (spot(first) + spot(Math.Min(first + PerView, count) - 1)) / 2f;
            var n = (first / PerView) + 1;
            var target = center + new Vector3(0f, 0.8f, 0f);
            views.Add(new GalleryView($"{SceneName}.{name}{n}", center + new Vector3(1.5f, Eye, -distance), target));
            views.Add(new GalleryView($"{SceneName}.{name}Rear{n}", center + new Vector3(-1.5f, Eye, distance), target));
        }
    }
}
