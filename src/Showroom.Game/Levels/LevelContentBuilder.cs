/*
 * Turns one LevelErrand into a hidden tree of scene objects that a LevelHandler runs. Build lays
 * the trails, has Stops create a trigger zone at each point, and then chains the stops through
 * LevelZone.next so that one leads to the next. Keys, safes, markers and the finish all come from
 * Zone, with Item adding what a pickable thing needs. The finish zone stays outside the chain and
 * is handed to the handler instead. The order of the errand's points decides the order of trails
 * and stops alike.
 */
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Engine.Rendering;
using Showroom.Game.Content;
using Showroom.Game.Content.Models;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// One level's content object: its start point, the board that names the errand, a footprint trail
/// to each point, the items or markers at the points, the toddler when the level has one, and the
/// <see cref="LevelHandler"/> that runs it all. Points are in lot coordinates, so the object stands
/// at the origin; it is hidden until its level is played.
/// </summary>
public static class LevelContentBuilder
{

    private const float BoardWidth = 3.2f;
    /// <summary>
    /// Tied to BoardWidth and to the label size set in Board: changing one of the three means
    /// checking that the longest line still fits the plate.
    /// </summary>
    private const int BoardLineLetters = 36;

    private static readonly Vector3 BoardSpot = new(-6.5f, 0f, -4.5f);

    // One board for every level: only its words differ.
    private static readonly Lazy<Mesh> BoardMesh = new(() => new MeshBuilder()
        .Add(Meshes.Cylinder, new Vector3(0f, ShowroomSignsBuilder.PostSize.Y / 2f, 0f), ShowroomSignsBuilder.PostSize, Palette.Steel)
        .Box(new Vector3(0f, 2.3f, 0f), new Vector3(BoardWidth, 1f, 0.08f), Palette.Navy)
        .Build("LevelBoard"));
    /// <summary>
    /// A full size, not a half size: the zone reaches 0.8 to each side of the key.
    /// </summary>
    private static readonly Vector3 KeyZone = new(1.6f, 2f, 1.6f);

    // The safe is opened from in front of it, so its zone reaches well past its sides.
    private static readonly Vector3 SafeZone = new(2.8f, 2f, 2.8f);

    // The toddler's "!" stands clear over his head, about as tall as his head, so it reads from 5 m.
    private const float AlarmSize = 0.55f;
    private const float AlarmAboveHead = 0.3f;

    /// <summary>
    /// Builds the level from its errand; number is the one-based level number, used on the board
    /// and in the trail mesh names.
    /// </summary>
    public static SceneObject Build(SceneObject parent, string name, int number, LevelErrand errand)
    {
        var world = parent.World;
        var level = world.CreateObject(name, parent);
        // Hidden before anything is added, so the first stop, which is left active below, still
        // appears only together with its level.
        level.SetActive(false);
        var start = world.CreateObject("playerPosition", level);
        start.Transform.Position = ShowroomLayout.PlayerStart;
        Board(level, number, errand.Description);

        var points = errand.Points;
        var trails = new SceneObject[points.Length];
        // The first trail sets out from the player's start and each later one from the point
        // before it. For points (10, -11) and (-11, -21), trail 0 runs from the start to (10, -11)
        // and trail 1 from there to (-11, -21).
        var from = new Vector2(ShowroomLayout.PlayerStart.X, ShowroomLayout.PlayerStart.Z);
        for (var i = 0; i < points.Length; i++)
        {
            // The mesh name joins the level number and the zero-based leg, so the first leg of
            // level 5 is "Trail5_0" and no two trails share a name.
            var trail = LevelProps.Mesh(level, "footSteps_" + PlainDigits.Of(i), LevelProps.Trail("Trail" + PlainDigits.Of(number) + "_" + PlainDigits.Of(i), from, points[i]), Color.Hex("#1b6f86"));
            trail.SetActive(false);
            trails[i] = trail;
            from = points[i];
        }

        var (stops, finish) = Stops(level, errand);
        var toddler = errand.HasToddler ? Toddler(level, errand.ToddlerRound) : null;
        level.AddComponent<LevelHandler>(h =>
        {
            h.playerPosition = start;
            h.footSteps = trails;
            h.instructionText = errand.Instructions;
            h.finsihTrigger = finish;
            // Counts every point, the finish or the safe included, so it can be one more than the
            // number of stops.
            h.totalPointNumber = points.Length;
            // True for a safe box level as well, since its earlier points hold keys.
            h.isKeyLevel = errand.Kind != ErrandKind.Finish;
            h.babyInstance = toddler;
        });
        // Only stop 0 starts active, and the last stop's next is null. A finish errand with three
        // points has two markers here: the first leads to the second, and the second leads to
        // nothing because the finish is not in the list. Every stop was made by Zone, so its
        // LevelZone is there.
        for (var i = 0; i < stops.Count; i++)
        {
            stops[i].SetActive(i == 0);
            stops[i].GetComponent<LevelZone>()!.next = i + 1 < stops.Count ? stops[i + 1] : null;
        }

        return level;
    }

    // The things at the points, in order, each shown when the one before it has been reached; and the
    // finish zone, which the handler shows itself.
    private static (List<SceneObject> Stops, SceneObject? Finish) Stops(SceneObject level, LevelErrand errand)
    {
        var stops = new List<SceneObject>();
        var last = errand.Points.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            var at = errand.Points[i];
            // Points are flat, with the lot's Z held in Y: (10, -11) becomes (10, 0, -11) on the
            // ground.
            var spot = new Vector3(at.X, 0f, at.Y);
            switch (errand.Kind)
            {
                // This guarded case must stay above the plain Finish case, which takes the
                // remaining points. Only the last point gets here, so returning from inside the
                // loop skips nothing.
                case ErrandKind.Finish when i == last:
                    var finish = Zone(level, "finsihTrigger", spot, new Vector3(3f, 2.5f, 3f), LevelZone.ZoneRole.Finish);
                    LevelProps.Finish(finish);
                    finish.SetActive(false);
                    return (stops, finish);
                case ErrandKind.Finish:
                    var marker = Zone(level, "Marker" + PlainDigits.Of(i), spot, new Vector3(2.4f, 2.5f, 2.4f), LevelZone.ZoneRole.Marker);
                    LevelProps.Marker(marker);
                    stops.Add(marker);
                    break;
                case ErrandKind.SafeBox when i == last:
                    stops.Add(SafeBox(level, spot));
                    break;
                // Takes every point of a Keys errand and all but the last of a SafeBox one.
                default:
                    var key = Item(level, "Key" + PlainDigits.Of(i), spot, PickableItem.ItemName.Key);
                    LevelProps.Key(key);
                    stops.Add(key);
                    break;
            }
        }

        return (stops, null);
    }

    private static SceneObject Item(SceneObject level, string name, Vector3 spot, PickableItem.ItemName kind)
    {
        // The zone comes first because the item's tag and PickableItem go on the same object as
        // its trigger.
        var item = Zone(level, name, spot, kind == PickableItem.ItemName.SafeBox ? SafeZone : KeyZone, LevelZone.ZoneRole.Item);
        item.Tag = LevelZone.PickableTag;
        item.AddComponent<PickableItem>(p => p.currentItem = kind);
        return item;
    }

    private static SceneObject SafeBox(SceneObject level, Vector3 spot)
    {
        var safe = Item(level, "SafeBox", spot, PickableItem.ItemName.SafeBox);
        safe.AddComponent<Animator>(a => a.KeepStateWhenHidden = true);
        // The door has to exist before the swing is added, as it is the panel that the swing
        // turns.
        var door = LevelProps.SafeBox(safe);
        safe.AddComponent<SwingAnimation>(s =>
        {
            s.Panel = door;
            s.OpenParameter = PickableItem.SafeBoxOpen;
            s.OpenAngle = 105f;
            s.Duration = 1.2f;
        });
        return safe;
    }

    private static SceneObject Zone(SceneObject level, string name, Vector3 spot, Vector3 size, LevelZone.ZoneRole role)
    {
        var zone = level.World.CreateObject(name, level);
        zone.Transform.Position = spot;
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
            // Raises the box by half its height so that it stands on the ground: a finish zone 2.5
            // high covers 0 to 2.5 rather than -1.25 to 1.25.
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
        zone.AddComponent<LevelZone>(z => z.role = role);
        return zone;
    }

    private static SceneObject Toddler(SceneObject level, Vector2[] round)
    {
        var body = level.World.CreateObject("babyInstance", level);
        ToddlerModel.Create(body);
        var alarm = level.World.CreateObject("Alarm", body);
        // Measured from the top of the toddler's mesh, so the mark keeps its gap if the model's
        // height changes; as a child of the body it moves along with him.
        alarm.Transform.LocalPosition = new Vector3(0f, ToddlerModel.Mesh.BoundsMax.Y + AlarmAboveHead, 0f);
        alarm.AddComponent<WorldLabel>(l =>
        {
            l.Text = "!";
            l.Size = AlarmSize;
            l.Bold = true;
            l.Color = Color.Hex("#eb5757");
        });
        alarm.SetActive(false);
        body.AddComponent<Toddler>(t =>
        {
            t.round = [.. round.Select(p => new Vector3(p.X, 0f, p.Y))];
            t.alarm = alarm;
        });
        return body;
    }

    private static void Board(SceneObject level, int number, string description)
    {
        var world = level.World;
        var board = world.CreateObject("Board", level);
        board.Transform.Position = BoardSpot;
        // The mesh is built on first use and then shared by all the boards, while each board has a
        // material of its own.
        board.AddComponent<MeshRenderer>(r => { r.Mesh = BoardMesh.Value; r.Material = new Material(Color.White); });
        var text = world.CreateObject("Goal", board);
        // At the height of the plate's centre and just in front of it: the plate is 0.08 thick, so
        // its face lies at -0.04 and the text 0.02 before that.
        text.Transform.LocalPosition = new Vector3(0f, 2.3f, -0.06f);
        text.AddComponent<WorldLabel>(l =>
        {
            l.Text = "LEVEL " + PlainDigits.Of(number) + "\n" + Wrapped(description);
            l.Billboard = false;
            l.Size = 0.16f;
            l.Bold = true;
            l.Color = Color.White;
        });
    }

    // The board's label does not wrap by itself: the errand is broken into lines that fit the board.
    private static string Wrapped(string text)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            // The 1 is the joining space. "Find the showroom key on the" has 28 letters, and
            // "forecourt" would make 38, over the limit of 36, so it starts a new line. A single
            // word longer than the limit is not split but gets a line to itself.
            if (line.Length > 0 && line.Length + 1 + word.Length > BoardLineLetters)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }

        // The loop stores a line only when the next word overflows it, so the last one is still
        // waiting here.
        lines.Add(line);
        return string.Join('\n', lines);
    }

}
