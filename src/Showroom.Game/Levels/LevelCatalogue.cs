using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.Content;

namespace Showroom.Game.Levels;

/// <summary>
/// The track of levels, played in order. Each row is a level's errand; its time is about twice what a
/// good route takes, so three stars need that route and a first run earns one or two. In the gameplay
/// scene each row becomes a content object that sets the errand out on the lot.
/// </summary>
public static class LevelCatalogue
{
    public static readonly IReadOnlyList<LevelErrand> Levels =
    [
        Errand(20f, "Find the showroom key on the forecourt", ErrandKind.Keys, [(-8f, -9f)], ["Pick up the golden key on the forecourt"]),
        Errand(40f, "Collect the two spare keys from the car park", ErrandKind.Keys, [(10f, -11f), (-11f, -21f)], ["A spare key was dropped by the right lamp", "The other one is down by the left kerb"]),
        Errand(45f, "Check the car park, then meet the buyer at the door", ErrandKind.Finish, [(-19f, -8f), (0f, -6f)], ["Walk to the blue marker on the left of the car park", "Now meet your buyer on the green pad by the door"]),
        Errand(45f, "Fetch the office key and open the safe", ErrandKind.SafeBox, [(18f, -14f), (19f, 5f)], ["Fetch the office key from the right side", "Open the safe beside the showroom"]),
        Errand(65f, "A toddler is loose on the lot: collect three keys without being caught", ErrandKind.Keys, [(-20f, -17f), (0f, -23f), (20f, -14f)], ["Watch out for the toddler! Grab the key on the left", "Next key: by the hedge at the front", "Last key: over on the right"], [(-7f, -24f), (7f, -24f)]),
        Errand(85f, "Walk round the building past every marker", ErrandKind.Finish, [(-20f, 10f), (0f, 32f), (20f, 10f)], ["Walk to the blue marker left of the building", "Now the blue marker out the back", "Finish on the green pad at the right side"]),
        Errand(115f, "Gather both safe keys, then open the safe out the back", ErrandKind.SafeBox, [(-28f, -12f), (28f, -12f), (0f, 34f)], ["The first safe key is at the far left", "The second is at the far right", "Open the safe behind the showroom"]),
        Errand(70f, "Beat the toddler to the two corner keys", ErrandKind.Keys, [(-26f, -22f), (26f, -22f)], ["The toddler is on the prowl! Grab the key in the left corner", "Now run for the key in the right corner"], [(-14f, -22f), (14f, -22f)]),
        Errand(110f, "Find the four keys at the corners of the building", ErrandKind.Keys, [(-18f, -2f), (-20f, 33f), (20f, 33f), (18f, -2f)], ["First key: at the front left corner", "Second key: round the back on the left", "Third key: round the back on the right", "Last key: at the front right corner"]),
        Errand(80f, "Slip past the toddler with the key and open the safe", ErrandKind.SafeBox, [(-30f, -6f), (30f, -6f)], ["Get the key at the far left, away from the toddler", "Carry it past him to the safe at the far right"], [(-10f, -8f), (10f, -8f)]),
        Errand(145f, "Walk the grand tour of the lot and finish at the far right", ErrandKind.Finish, [(-33f, -10f), (-30f, 35f), (30f, 35f), (33f, -10f)], ["Grand tour! First the blue marker at the far left", "Head for the marker in the back left corner", "Cross to the marker in the back right corner", "Finish on the green pad at the far right"]),
    ];

    /// <summary>The manager with its track; its level templates live under its own object, which outlives scenes.</summary>
    public static LevelsManager BuildManager(World world)
    {
        var holder = world.CreateObject(nameof(LevelsManager));
        var templates = world.CreateObject("LevelTemplates", holder);
        templates.SetActive(false);
        var list = new LevelsList(Levels.Select((l, i) => new Level
        {
            type = LevelType.EASY,
            levelTime = l.Time,
            levelDescription = l.Description,
            levelPrefab = world.CreateObject(ContentName(i), templates),
        }));
        return holder.AddComponent<LevelsManager>(m => m.easyLevels = list);
    }

    /// <summary>The gameplay scene's content objects, one per level position, each hidden until its level is played.</summary>
    public static void BuildContent(SceneContext scene)
    {
        var root = scene.World.CreateObject("levelPrefabs");
        scene.Game.levelPrefabs = Levels.Select((errand, i) => LevelContentBuilder.Build(root, ContentName(i), i + 1, errand)).ToArray();
    }

    private static LevelErrand Errand(float time, string description, ErrandKind kind, (float X, float Z)[] points, string[] instructions, (float X, float Z)[]? toddler = null) =>
        new(time, description, kind, [.. points.Select(p => new Vector2(p.X, p.Z))], instructions, [.. (toddler ?? []).Select(p => new Vector2(p.X, p.Z))]);

    private static string ContentName(int index) => "Level" + (index + 1).ToString(CultureInfo.InvariantCulture);
}
