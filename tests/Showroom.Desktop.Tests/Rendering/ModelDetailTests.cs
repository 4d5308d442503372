using System.Numerics;
using Showroom.Desktop.Rendering;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Content.Models;

namespace Showroom.Desktop.Tests.Rendering;

/// <summary>Which copy of a vehicle the player's view draws, by distance and graphics level, in a 1280 × 720 window.</summary>
public sealed class ModelDetailTests
{
    // Across the showroom (10 to 16 m) HIGH and MEDIUM draw the vehicle itself, LOW its plain stand-in;
    // close by every level draws the vehicle, and far across the lot every level the stand-in.
    [Theory]
    [InlineData("coupe", 4f, false, false, false)]
    [InlineData("coupe", 10f, false, false, true)]
    [InlineData("coupe", 16f, false, false, true)]
    [InlineData("coupe", 30f, true, true, true)]
    [InlineData("scooter", 10f, false, false, true)]
    public void Medium_keeps_the_detailed_models_at_mid_distance_where_low_takes_the_stand_in(string vehicle, float distance, bool high, bool medium, bool low)
    {
        using var world = new World();
        var camera = world.CreateObject("Eye").AddComponent<Camera>(c => c.FieldOfView = 62f);
        var model = VehicleModels.Create(world, vehicle);
        model.Transform.Position = new Vector3(0f, 0f, distance);
        var renderer = model.GetComponent<MeshRenderer>()!;

        bool StandIn(GraphicsLevel level) => ReferenceEquals(ModelDetail.Of(renderer, camera, 720f, QualityProfile.Of(level)).Model, renderer.Simpler[^1].Mesh);

        Assert.Equal((high, medium, low), (StandIn(GraphicsLevel.High), StandIn(GraphicsLevel.Medium), StandIn(GraphicsLevel.Low)));
    }
}
