/*
 * Creates the objects client play needs and stores the references on scene.Game, so it must run
 * before GameManagerBuilder adds that controller to the world. Clients, reaction bubbles and view
 * cameras are left inactive, to be switched on when needed.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Navigation;
using Showroom.Engine.Rendering;
using Showroom.Game.Content.Models;
using Showroom.Game.Gameplay;
using static Showroom.Game.Content.ShowroomLayout;

namespace Showroom.Game.Content;

/// <summary>
/// The buyers: the walkable grid of the lot, the client templates waiting on the pavement, the two
/// exits down the street, the spot of the guide's first client, and the two client-view cameras.
/// </summary>
public static class ClientsBuilder
{
    public static readonly int TemplateCount = ClientModels.Count;
    public const int ViewPriority = 10;

    // Over the tallest client's head, readable from across the showroom.
    private const float ReactionHeight = 2.2f;

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var game = scene.Game;
        var (min, max) = Lot;
        var walkable = world.CreateObject("WalkableArea");
        // Lot holds ground corners as 2D points, so their Y is the world's Z; the area is centred
        // on their midpoint and sized by their difference.
        walkable.Transform.Position = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        walkable.AddComponent<WalkableArea>(a =>
        {
            a.Size = max - min;
            a.CellSize = 0.5f;
            a.AgentRadius = 0.35f;
        });

        var templates = new List<SceneObject>();
        for (var i = 0; i < TemplateCount; i++)
        {
            var client = ClientModels.Create(world, i, null);
            // The templates stand in a row along X, 3 apart: index 0 at -7.5, index 1 at -4.5.
            client.Transform.Position = new Vector3(-7.5f + (i * 3f), 0f, -24.5f);
            client.AddComponent<NavAgent>(a =>
            {
                // Speeds repeat in threes, 2.1, 2.25 and 2.4, so neighbours do not walk in step.
                a.Speed = 2.1f + (0.15f * (i % 3));
                a.StoppingDistance = 0.2f;
            });
            var bubble = world.CreateObject("Reaction", client);
            bubble.Transform.LocalPosition = new Vector3(0f, ReactionHeight, 0f);
            var reaction = bubble.AddComponent<WorldLabel>(l =>
            {
                l.Size = 0.28f;
                l.Bold = true;
                l.Color = Color.White;
            });
            // Hidden separately from its client, so activating the client does not by itself show
            // an empty bubble.
            bubble.SetActive(false);
            client.AddComponent<ClientController>(c => c.reaction = reaction);
            client.SetActive(false);
            templates.Add(client);
        }

        game.clientList = templates;
        // One exit lies at each end of the street, at X -34 and 34, beyond the row of templates.
        game.clientDestinationPoint =
        [
            Marker(world, "clientDestinationPoint_0", new Vector3(-34f, 0f, -25f), 0f),
            Marker(world, "clientDestinationPoint_1", new Vector3(34f, 0f, -25f), 0f),
        ];
        game.firstClientPosition = Marker(world, "firstClientPosition", new Vector3(-2.5f, 0f, -7f), 0f);
        game.camera_ClientView1 = ViewCamera(world, "camera_ClientView1", new Vector3(4.5f, 3.2f, 5f), new Vector3(0f, 1f, -6f));
        // The target must differ from the position to give LookAt a direction; from the origin,
        // UnitZ means straight along Z.
        game.camera_ClientView2 = ViewCamera(world, "camera_ClientView2", Vector3.Zero, Vector3.UnitZ);
    }

    private static SceneObject Marker(World world, string name, Vector3 at, float yaw)
    {
        var marker = world.CreateObject(name);
        marker.Transform.Position = at;
        marker.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return marker;
    }

    /// <summary>
    /// The type is written as Engine.Rendering.Camera because plain Camera would resolve to the
    /// Showroom.Game.Camera namespace here.
    /// </summary>
    private static Engine.Rendering.Camera ViewCamera(World world, string name, Vector3 at, Vector3 lookAt)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = at;
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.Priority = ViewPriority;
            c.FieldOfView = 55f;
        });
        // Left inactive so that building the scene does not put this view in place of the
        // player's.
        obj.SetActive(false);
        return camera;
    }
}
