/*
 * Holds the level track and builds two sets of objects from it: templates owned by the levels
 * manager, and the signboards that stand in the gameplay scene. Both sets follow the order of
 * Levels and take their names from ContentName, so position i means the same level in each. The
 * templates are bare named objects, while the scene's set carries the visible board and text.
 */
using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Levels;

namespace Showroom.Game.Content;

/// <summary>
/// The track of levels, played in order, with the time each is meant to take; and, in the
/// gameplay scene, one content object per level, hidden until its level is played.
/// </summary>
public static class LevelCatalogue
{
    /// <summary>
    /// Position is a level's only identity here: it gives the number on the board, the object names
    /// and the slot in the content array. Inserting or reordering entries renumbers the levels
    /// after them.
    /// </summary>
    public static readonly IReadOnlyList<(float Time, string Description)> Levels =
    [
        (120f, "Open your doors and greet the first buyer"),
        (150f, "Put a bargain scooter on show"),
        (180f, "Sell a family car at a fair price"),
        (200f, "Fill two ramps before lunch"),
        (240f, "Find a buyer for a pickup truck"),
        (260f, "Keep three ramps stocked"),
        (300f, "Turn down a cheeky offer, then sell"),
        (320f, "Move a premium coupe"),
        (360f, "Run a full showroom for a day"),
        (420f, "Sell the supercar to a collector"),
        (480f, "Become the best dealer in town"),
    ];

    /// <summary>The manager with its track; its level templates live under its own object, which outlives scenes.</summary>
    public static LevelsManager BuildManager(World world)
    {
        var holder = world.CreateObject(nameof(LevelsManager));
        var templates = world.CreateObject("LevelTemplates", holder);
        // One inactive parent hides the templates together, so they need no switching off one by
        // one.
        templates.SetActive(false);
        // Select is lazy, so the template objects are created while the sequence is walked, and a
        // second walk would create another set.
        var list = new LevelsList(Levels.Select((l, i) => new Level
        {
            type = LevelType.EASY,
            levelTime = l.Time,
            levelDescription = l.Description,
            levelPrefab = world.CreateObject(ContentName(i), templates),
        }));
        return holder.AddComponent<LevelsManager>(m => m.easyLevels = list);
    }

    /// <summary>The gameplay scene's content objects, one per level position, each hidden.</summary>
    public static void BuildContent(SceneContext scene)
    {
        var world = scene.World;
        var root = world.CreateObject("levelPrefabs");
        var content = new SceneObject[Levels.Count];
        for (var i = 0; i < content.Length; i++)
        {
            var level = world.CreateObject(ContentName(i), root);
            // The boards share one spot, so only one level's object should be active at a time.
            level.Transform.Position = new Vector3(-6.5f, 0f, -4.5f);
            level.SetActive(false);
            var board = world.CreateObject("Board", level);
            // Lifting the post by half its height puts its foot on the floor, at the level
            // object's origin.
            var mesh = new MeshBuilder()
                .Add(Meshes.Cylinder, new Vector3(0f, ShowroomSignsBuilder.PostSize.Y / 2f, 0f), ShowroomSignsBuilder.PostSize, Palette.Steel)
                .Box(new Vector3(0f, 2.3f, 0f), new Vector3(2.6f, 1f, 0.08f), Palette.Navy)
                .Build("LevelBoard");
            board.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(Color.White); });
            var text = world.CreateObject("Goal", level);
            // The board is 0.08 thick, so its face lies at z = -0.04; at -0.06 the text floats
            // 0.02 in front and is not buried in it.
            text.Transform.LocalPosition = new Vector3(0f, 2.3f, -0.06f);
            text.AddComponent<WorldLabel>(l =>
            {
                l.Text = "LEVEL " + (i + 1).ToString(CultureInfo.InvariantCulture) + "\n" + Levels[i].Description;
                l.Billboard = false;
                l.Size = 0.16f;
                l.Bold = true;
                l.Color = Color.White;
            });
            content[i] = level;
        }

        // The controller must already be set on the scene context, because its field is written
        // here.
        scene.Game.levelPrefabs = content;
    }

    /// <summary>
    /// Turns a zero-based index into a one-based name: 0 gives "Level1" and 10 gives "Level11",
    /// whatever the system's language.
    /// </summary>
    private static string ContentName(int index) => "Level" + (index + 1).ToString(CultureInfo.InvariantCulture);
}
