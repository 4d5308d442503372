/*
 * Checks the meshes and objects built in code for vehicles, clients, the toddler, the ramp, the
 * confetti and the price tag. Most tests create a model in the shared world and measure its mesh
 * bounds, where Y is up, Z is length and one unit is a metre. The vehicle and ramp tests also walk
 * the renderer's Simpler list, which runs from finer to plainer copies. Tests of movement step the
 * world by Frame until the motion or effect has had time to show.
 */
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Content.Models;

namespace Showroom.Game.Tests.Content;

public sealed class ModelTests : IDisposable
{
    /// <summary>
    /// Steps are counted in sixtieths of a second, so 15 of them make a quarter of a second and 240
    /// make four seconds.
    /// </summary>
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so objects created in this world
    /// do not reach another case.
    /// </summary>
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> VehicleKeys => [.. VehicleModels.Keys];

    public static TheoryData<int> ClientIndices => [.. Enumerable.Range(0, ClientModels.Count)];

    [Theory]
    [MemberData(nameof(VehicleKeys))]
    public void A_vehicle_stands_on_the_floor_at_its_origin_at_real_size(string key)
    {
        var model = VehicleModels.Model(key);
        var mesh = model.Mesh;
        var size = mesh.BoundsMax - mesh.BoundsMin;
        // The ranges are in metres, as length, width and height, with one set for bikes and a
        // larger one for the other vehicles.
        var (length, width, height) = VehicleModels.IsBike(key) ? ((1.6f, 2.6f), (0.4f, 1.2f), (0.9f, 1.6f)) : ((3.5f, 5.5f), (1.5f, 2.3f), (1.1f, 2.1f));

        Assert.InRange(size.Z, length.Item1, length.Item2);
        Assert.InRange(size.X, width.Item1, width.Item2);
        Assert.InRange(size.Y, height.Item1, height.Item2);
        // The origin has to lie on the floor under the middle of the vehicle, because placing the
        // object places that point. The wheels may sink 1 cm or float 2 cm.
        Assert.InRange(mesh.BoundsMin.Y, -0.01f, 0.02f);
        Assert.InRange(mesh.BoundsCenter.X, -0.05f, 0.05f);
        Assert.InRange(mesh.BoundsCenter.Z, -0.3f, 0.3f);
        // Materials are matched to submeshes one for one, so a count that differs would leave a
        // part without its material or a material without a part.
        Assert.Equal(mesh.SubMeshes.Count, model.Materials.Count);
        Assert.All(mesh.SubMeshes, s => Assert.True(s.IndexCount > 0));
    }

    public static TheoryData<string> StandInModels => [.. VehicleModels.Keys, "Ramp"];

    [Theory]
    [MemberData(nameof(StandInModels))]
    public void A_far_stand_in_covers_the_model_in_a_sixth_of_its_triangles_with_its_materials(string name)
    {
        var obj = name == "Ramp" ? PropModels.CreateRamp(world) : VehicleModels.Create(world, name);
        var renderer = obj.GetComponent<MeshRenderer>()!;
        // The last entry of Simpler is the plainest copy, the one used when the model is smallest
        // on screen.
        var (full, far) = (renderer.Mesh!, renderer.Simpler[^1].Mesh);

        Assert.True(renderer.Simpler[^1].BelowPixels > 0f);
        Assert.InRange(far.SubMeshes.Count, 1, full.SubMeshes.Count);
        Assert.All(far.SubMeshes, s => Assert.True(s.IndexCount > 0));
        // The limit is a sixth of the full model's triangles and never above 240. A model of 1200
        // triangles allows 200, and one of 3000 allows 240 rather than 500. Three indices make one
        // triangle.
        Assert.True(far.Indices.Length / 3 <= Math.Min(240, full.Indices.Length / 3 / 6), $"{name} stand-in has {far.Indices.Length / 3} triangles, the model {full.Indices.Length / 3}");

        // It stands where the model stands, at its size, so the swap does not jump.
        Assert.True(Vector3.Distance(full.BoundsMin, far.BoundsMin) < 0.3f, $"{name} stand-in starts at {far.BoundsMin}, the model at {full.BoundsMin}");
        Assert.True(Vector3.Distance(full.BoundsMax, far.BoundsMax) < 0.3f, $"{name} stand-in ends at {far.BoundsMax}, the model at {full.BoundsMax}");
    }

    [Theory]
    [MemberData(nameof(StandInModels))]
    public void Each_plainer_copy_takes_over_smaller_on_screen_with_fewer_triangles(string name)
    {
        var obj = name == "Ramp" ? PropModels.CreateRamp(world) : VehicleModels.Create(world, name);
        var renderer = obj.GetComponent<MeshRenderer>()!;
        // The full mesh goes in front with an infinite limit, so the loop can compare each copy
        // with the one before it and needs no special first case.
        var chain = new[] { (renderer.Mesh!, float.PositiveInfinity) }.Concat(renderer.Simpler.Select(s => (s.Mesh, s.BelowPixels))).ToList();

        // The chain includes the full mesh, so a count of three means at least two plainer copies.
        Assert.True(chain.Count >= 3, $"{name} has {chain.Count - 1} plainer copies");
        for (var i = 1; i < chain.Count; i++)
        {
            var (finer, finerBelow) = chain[i - 1];
            var (plainer, below) = chain[i];
            Assert.True(below < finerBelow);
            Assert.True(plainer.Indices.Length < finer.Indices.Length, $"{name}: the copy below {below} px has {plainer.Indices.Length / 3} triangles, the one before {finer.Indices.Length / 3}");
            Assert.InRange(plainer.SubMeshes.Count, 1, renderer.Mesh!.SubMeshes.Count);
        }

        // The two ends of the scale are tried: a model 10,000 pixels large has to use the full
        // mesh, and one of a single pixel the plainest copy.
        Assert.Same(renderer.Mesh, renderer.MeshAt(10_000f));
        Assert.Same(renderer.Simpler[^1].Mesh, renderer.MeshAt(1f));
    }

    // A vehicle's shadow, in every copy of it, lies on the ramp's turntable and ring of light at every
    // detail with room to spare: faces a hair apart are drawn in dashed stripes once they are far off.
    [Theory]
    [MemberData(nameof(VehicleKeys))]
    public void A_vehicle_s_shadow_stands_clear_of_the_ramp_it_stands_on(string key)
    {
        var ramp = PropModels.CreateRamp(world).GetComponent<MeshRenderer>()!;
        // The highest point of the ramp in any detail, measured from the nominal height the
        // vehicle stands at. If the ring of light reaches 1 cm above RampHeight, this is 0.01 and
        // the shadow has to lie at 0.014 or higher.
        var rampTop = ramp.Simpler.Select(s => s.Mesh).Append(ramp.Mesh!).Max(m => m.BoundsMax.Y) - PropModels.RampHeight;
        var vehicle = VehicleModels.Create(world, key).GetComponent<MeshRenderer>()!;

        foreach (var mesh in vehicle.Simpler.Select(s => s.Mesh).Append(vehicle.Mesh!))
        {
            // The shadow is found by shape: vertices under 5 cm whose normals point straight up.
            // The lowest of them counts. Min throws on an empty sequence, so a copy that has lost
            // its shadow fails here too.
            var shadowTop = mesh.Vertices.Where((v, i) => v.Y < 0.05f && mesh.Normals[i].Y > 0.99f).Min(v => v.Y);
            Assert.True(shadowTop >= rampTop + 0.004f, $"the shadow of {mesh.Name} lies at {shadowTop} m, the ramp's top at {rampTop} m");
        }
    }

    [Fact]
    public void The_catalogue_has_cars_and_bikes_each_with_a_mesh_of_its_own()
    {
        var keys = VehicleModels.Keys;
        Assert.True(keys.Count >= 14);
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        // At least five keys are bikes and at least nine are not, which is why the catalogue needs
        // 14 or more.
        Assert.InRange(keys.Count(VehicleModels.IsBike), 5, keys.Count - 9);
        // Meshes are compared by reference, so two keys that hand out the same mesh object are
        // caught.
        Assert.Equal(keys.Count, keys.Select(k => VehicleModels.Model(k).Mesh).Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Vehicles_of_one_key_share_their_mesh_and_unknown_keys_are_refused()
    {
        var first = VehicleModels.Create(world, "sedan");
        var second = VehicleModels.Create(world, "sedan");

        Assert.Equal("sedan", first.Name);
        Assert.Same(first.GetComponent<MeshRenderer>()!.Mesh, second.GetComponent<MeshRenderer>()!.Mesh);
        var error = Assert.Throws<ArgumentException>(() => VehicleModels.Create(world, "hovercraft"));
        Assert.Contains("hovercraft", error.Message);
    }

    [Theory]
    [MemberData(nameof(ClientIndices))]
    public void A_client_swings_its_four_limbs_about_hips_and_shoulders_when_it_walks(int index)
    {
        var client = ClientModels.Create(world, index);
        var walk = client.GetComponent<WalkCycleAnimation>()!;
        // The animation turns the limbs it was given, so each has to be the child of the matching
        // name; a swapped pair would still move and be hard to notice.
        Assert.Same(client.FindChild(ClientModels.LeftLegName), walk.LeftLeg);
        Assert.Same(client.FindChild(ClientModels.RightLegName), walk.RightLeg);
        Assert.Same(client.FindChild(ClientModels.LeftArmName), walk.LeftArm);
        Assert.Same(client.FindChild(ClientModels.RightArmName), walk.RightArm);

        // The leg hangs from its joint down to the floor, so turning it about its origin swings the foot.
        var leg = walk.LeftLeg!;
        var legMesh = leg.GetComponent<MeshRenderer>()!.Mesh!;
        // The mesh has its top near its own origin, the hip, and its lowest point at floor height
        // once the joint's height is added.
        Assert.InRange(legMesh.BoundsMax.Y, -0.01f, 0.1f);
        Assert.InRange(leg.Transform.Position.Y + legMesh.BoundsMin.Y, -0.01f, 0.01f);
        var top = client.FindChild(ClientModels.HeadName)!.Transform.Position.Y + client.FindChild(ClientModels.HeadName)!.GetComponent<MeshRenderer>()!.Mesh!.BoundsMax.Y;
        Assert.InRange(top, 1.6f, 1.95f);

        client.GetComponent<Animator>()!.SetBool("Walk", true);
        for (var i = 0; i < 15; i++)
        {
            world.Step(Frame);
        }

        // A vector pointing down, turned by the limb's rotation, shows where the foot or hand
        // went; its Z is the swing forwards or backwards. Limbs that swing opposite ways have
        // opposite signs, so their product is negative: 0.3 times -0.3 is -0.09.
        var left = Vector3.Transform(-Vector3.UnitY, walk.LeftLeg!.Transform.LocalRotation).Z;
        var right = Vector3.Transform(-Vector3.UnitY, walk.RightLeg!.Transform.LocalRotation).Z;
        Assert.True(MathF.Abs(left) > 0.1f, $"the left foot stayed under the hip ({left})");
        Assert.True(left * right < 0f, "the legs swing the same way");
        Assert.True(left * Vector3.Transform(-Vector3.UnitY, walk.LeftArm!.Transform.LocalRotation).Z < 0f, "an arm swings with its own leg");
    }

    // Clients are 1.6 to 1.95 m tall; the toddler stands at about half that.
    [Fact]
    public void The_toddler_stands_on_the_floor_at_half_a_client_s_height()
    {
        var mesh = ToddlerModel.Create(world.CreateObject("Toddler")).GetComponent<MeshRenderer>()!.Mesh!;

        Assert.InRange(mesh.BoundsMin.Y, -0.01f, 0.01f);
        Assert.InRange(mesh.BoundsMax.Y, 0.75f, 0.95f);
    }

    [Fact]
    public void Clients_of_one_look_share_meshes_and_unknown_looks_are_refused()
    {
        var a = ClientModels.Create(world, 3);
        var b = ClientModels.Create(world, 3);

        Assert.Same(a.FindChild(ClientModels.BodyName)!.GetComponent<MeshRenderer>()!.Mesh, b.FindChild(ClientModels.BodyName)!.GetComponent<MeshRenderer>()!.Mesh);
        // Looks are numbered from zero, so Count is the first index that is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => ClientModels.Create(world, ClientModels.Count));
    }

    [Fact]
    public void The_ramp_is_a_low_disc_of_its_stated_size_and_its_ghost_shows_where_it_may_stand()
    {
        var ramp = PropModels.RampMesh;
        var size = ramp.BoundsMax - ramp.BoundsMin;

        Assert.Equal(PropModels.RampDiameter, size.X, 0.01f);
        Assert.Equal(PropModels.RampDiameter, size.Z, 0.01f);
        Assert.InRange(ramp.BoundsMax.Y, PropModels.RampHeight, PropModels.RampHeight + 0.01f);
        Assert.Same(ramp, PropModels.CreateRamp(world).GetComponent<MeshRenderer>()!.Mesh);
        // The ghost shares the ramp's mesh, so the place it shows is exactly the place the ramp
        // will cover.
        Assert.Same(ramp, PropModels.CreateRampGhost(world).GetComponent<MeshRenderer>()!.Mesh);
        Assert.True(PropModels.RampGhostMaterial(true).IsSeeThrough);
        Assert.True(PropModels.RampGhostMaterial(false).IsSeeThrough);
        Assert.NotEqual(PropModels.RampGhostMaterial(true).Color, PropModels.RampGhostMaterial(false).Color);
    }

    [Fact]
    public void The_sold_confetti_bursts_once_then_clears_itself_away()
    {
        var ramp = PropModels.CreateRamp(world);
        var effect = PropModels.SoldEffect(world, ramp);
        world.Step(Frame);
        Assert.True(effect.IsPlaying);

        // Four seconds have to be enough for the burst to end and remove its own object, while the
        // ramp it was made for stays.
        for (var i = 0; i < 4 * 60; i++)
        {
            world.Step(Frame);
        }

        Assert.True(effect.SceneObject.IsDestroyed);
        Assert.False(ramp.IsDestroyed);
    }

    [Fact]
    public void The_price_tag_carries_a_label_that_reads_from_in_front_of_it()
    {
        var tag = PropModels.CreatePriceTag(world);
        var label = tag.FindChild(PropModels.PriceLabelName)!;

        Assert.NotNull(label.GetComponent<WorldLabel>());
        // A label reads correctly when its forward axis runs the way the viewer looks. The limit
        // of -0.9 leaves room for a tilt of about 25 degrees.
        Assert.True(label.Transform.Forward.Z < -0.9f, "a viewer in front of the tag looks along -Z");
        Assert.True(label.Transform.Position.Z > 0f, "the label lies on the front face");
    }
}
