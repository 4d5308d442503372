using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The clients as scene objects: a body, a head and four limbs that swing about their joints,
/// driven by an <see cref="Animator"/> and a <see cref="WalkCycleAnimation"/> on the client's own
/// object (the bool "Walk" swings the limbs, the trigger "MakeOffer" waves the right arm). Meshes
/// are built once per look and shared by every client wearing it.
/// </summary>
public static class ClientModels
{
    public const string BodyName = "Body";
    public const string HeadName = "Head";
    public const string LeftLegName = "LeftLeg";
    public const string RightLegName = "RightLeg";
    public const string LeftArmName = "LeftArm";
    public const string RightArmName = "RightArm";

    private static readonly Lazy<ClientMeshes>[] Meshes =
        [.. ClientLooks.All.Select((look, i) => new Lazy<ClientMeshes>(() => ClientBuilder.Build(look, "Client" + i)))];

    public static int Count => ClientLooks.All.Count;

    /// <summary>Look <paramref name="index"/>'s meshes (body, head, leg, arm), waited for if they are still being built.</summary>
    public static IReadOnlyList<Mesh> MeshesOf(int index)
    {
        var meshes = Meshes[Check(index)].Value;
        return [meshes.Body, meshes.Head, meshes.Leg, meshes.Arm];
    }

    /// <summary>Starts building every look's meshes on worker threads and returns at once; a look asked for before it is done is waited for.</summary>
    public static void BuildAhead() => _ = Task.Run(() => Parallel.ForEach(Meshes, m => _ = m.Value));

    /// <summary>A new client of look <paramref name="index"/>, named "Client" and the index, standing at its origin facing +Z.</summary>
    public static SceneObject Create(World world, int index, SceneObject? parent = null)
    {
        var meshes = Meshes[Check(index)].Value;
        var client = world.CreateObject("Client" + index, parent);
        Part(world, client, BodyName, meshes.Body, Vector3.Zero);
        Part(world, client, HeadName, meshes.Head, meshes.Neck);
        var leftLeg = Part(world, client, LeftLegName, meshes.Leg, meshes.Hip.Mirrored());
        var rightLeg = Part(world, client, RightLegName, meshes.Leg, meshes.Hip);
        var leftArm = Part(world, client, LeftArmName, meshes.Arm, meshes.Shoulder.Mirrored());
        var rightArm = Part(world, client, RightArmName, meshes.Arm, meshes.Shoulder);
        client.AddComponent<Animator>();
        client.AddComponent<WalkCycleAnimation>(w =>
        {
            w.LeftLeg = leftLeg;
            w.RightLeg = rightLeg;
            w.LeftArm = leftArm;
            w.RightArm = rightArm;
        });
        return client;
    }

    private static SceneObject Part(World world, SceneObject client, string name, Mesh mesh, Vector3 joint)
    {
        var part = world.CreateObject(name, client);
        part.Transform.LocalPosition = joint;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = ModelMaterials.Solid;
        });
        return part;
    }

    private static int Check(int index) =>
        index >= 0 && index < Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Count} client looks, numbered from 0.");
}
