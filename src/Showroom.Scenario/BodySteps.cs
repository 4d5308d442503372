using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.Physics;

namespace Showroom.Scenario;

/// <summary>
/// walk X Z (walk the player's body toward a world point, as the keys would), enter NAME (step into
/// the zone of an object or of one of its children), leave (step out of every zone).
/// </summary>
public sealed class BodySteps : IStepHandler
{
    public const string PlayerTag = "Player";

    // Frames that let the physics steps (50 a second) report what the body now touches.
    private const int SettleFrames = 5;
    private const float LongestWalkSeconds = 60f;

    // Far beyond the lot: a point further off is a typo, not a place.
    private const float FarthestPoint = 1000f;

    public IReadOnlyCollection<string> Keys { get; } = ["walk", "enter", "leave"];

    public bool AdvancesTime(string key) => true;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        // The values are read before the body is looked for, so a bad one fails saying so in any scene.
        switch (key)
        {
            case "walk":
                ScenarioArgs.Count(args, 2, "walk X Z");
                var target = new Vector3(ScenarioArgs.Within(args[0], "X", FarthestPoint), 0f, ScenarioArgs.Within(args[1], "Z", FarthestPoint));
                Walk(context, Body(context.World), target);
                break;
            case "enter":
                ScenarioArgs.Count(args, 1, "enter NAME");
                if (!Body(context.World).TeleportInto(ZoneOf(context.World, args[0])))
                {
                    throw new ScenarioFailure($"there is no room for the player in the zone of {args[0]}");
                }

                context.Frames(SettleFrames);
                break;
            default:
                ScenarioArgs.Count(args, 0, "leave");
                if (!Body(context.World).LeaveZones())
                {
                    throw new ScenarioFailure("there is no spot clear of every zone near the player");
                }

                context.Frames(SettleFrames);
                break;
        }
    }

    /// <summary>The zones a scenario can enter: shown, switched-on trigger boxes, by the name of their object.</summary>
    public static IEnumerable<BoxCollider> Zones(World world) =>
        world.FindAll<BoxCollider>().Where(c => c.IsTrigger && c.IsActiveAndEnabled);

    private static WalkingBody Body(World world) =>
        world.FindAll<WalkingBody>().FirstOrDefault(b => b.SceneObject.Tag == PlayerTag)
        ?? throw new ScenarioFailure("this scene has no player body");

    private static BoxCollider ZoneOf(World world, string name)
    {
        var named = SceneQuery.Named(world, name);
        if (named.Count == 0)
        {
            throw new ScenarioFailure($"there is no object named {name}");
        }

        var zone = named.Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponentsInChildren<BoxCollider>())
            .FirstOrDefault(c => c.IsTrigger && c.IsActiveAndEnabled);
        return zone ?? throw new ScenarioFailure($"{name} has no zone that is shown and switched on");
    }

    private static void Walk(ScenarioContext context, WalkingBody body, Vector3 target)
    {
        body.MoveToward(target);
        var frames = ScenarioContext.FramesFor(LongestWalkSeconds);
        for (var i = 0; i < frames && body.Status == WalkStatus.Walking; i++)
        {
            context.Frame();
        }

        if (body.Status != WalkStatus.Arrived)
        {
            var at = body.Transform.Position;
            throw new ScenarioFailure($"the player got stuck at {at.X:0.0}, {at.Z:0.0} on the way to {target.X:0.0}, {target.Z:0.0}");
        }

        context.Frames(SettleFrames);
    }
}
