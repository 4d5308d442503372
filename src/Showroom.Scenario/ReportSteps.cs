/*
 * Reports on the running game in three ways: lines on the scenario's output, a JSON file, or a
 * picture taken by the host. Listing and Snapshot only gather state from the world, while Run
 * decides where it goes. Both file steps pass through the same path check before writing, and
 * problems surface as ScenarioFailure, which the player turns into a failure line.
 */
using System.Text.Json;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Scenario;

/// <summary>list (print what can be pressed, typed into or entered, and the zones the body can step into), dump FILE (the state as JSON), screenshot FILE.</summary>
public sealed class ReportSteps : IStepHandler
{
    private const int LogLinesInDump = 100;
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    public IReadOnlyCollection<string> Keys { get; } = ["list", "dump", "screenshot"];

    /// <summary>
    /// A screenshot runs a frame of its own; list and dump read the world as it stands.
    /// </summary>
    public bool AdvancesTime(string key) => key == "screenshot";

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        switch (key)
        {
            case "list":
                ScenarioArgs.Count(args, 0, "list");
                foreach (var line in Listing(context.World))
                {
                    context.Output.WriteLine(line);
                }

                break;
            case "dump":
                ScenarioArgs.Count(args, 1, "dump FILE");
                // The snapshot is serialized in full before Write is entered, so an exception
                // while gathering state leaves an existing file untouched.
                Write(args[0], JsonSerializer.Serialize(Snapshot(context.World), JsonOptions));
                break;
            default:
                ScenarioArgs.Count(args, 1, "screenshot FILE");
                if (!context.Host.IsWindowed)
                {
                    throw new ScenarioFailure("screenshot needs the window; run without --headless");
                }

                // Checked before the frame runs, so a path found unusable fails the step without
                // moving the game on.
                Writable(args[0]);

                // Draws the state the earlier steps left, since a step such as "pref set" runs no
                // frame itself; this moves the game on by one driver frame, 1/60 of a second.
                context.Frame();
                if (!context.Host.SaveScreenshot(Path.GetFullPath(args[0])))
                {
                    throw new ScenarioFailure("the screenshot could not be saved to " + args[0]);
                }

                break;
        }
    }

    /// <summary>
    /// Lazy: the world is read while the caller enumerates, so finish the loop before stepping the
    /// game. Inactive objects are left out, and an object with several of these components gives
    /// one line for each.
    /// </summary>
    public static IEnumerable<string> Listing(World world)
    {
        foreach (var o in world.AllObjects().Where(o => o.ActiveInHierarchy))
        {
            if (o.GetComponent<Button>() is { } b)
            {
                yield return $"button {o.Name}{(b.Interactable ? "" : " (not interactable)")}";
            }

            if (o.GetComponent<InputField>() is { } f)
            {
                yield return $"field {o.Name} \"{f.Text}\"";
            }

            if (o.GetComponent<Toggle>() is { } t)
            {
                yield return $"toggle {o.Name} {(t.IsOn ? "on" : "off")}";
            }

            if (o.GetComponent<Slider>() is { } s)
            {
                yield return $"slider {o.Name} {s.Value}";
            }
        }

        foreach (var zone in BodySteps.Zones(world))
        {
            yield return $"zone {zone.SceneObject.Name} (tag {zone.Tag})";
        }
    }

    /// <summary>
    /// The property names here become the JSON keys, so renaming one changes the dump's format.
    /// "objects" counts without the active filter that "widgets" applies, so the two need not
    /// agree.
    /// </summary>
    private static object Snapshot(World world)
    {
        // May be null, in which case the dump carries an empty screenStack instead of failing.
        var manager = GUIManager.Instance;
        return new
        {
            scene = world.Scenes.ActiveScene,
            objects = world.AllObjects().Count,
            clients = world.FindAll<ClientController>().Count(),
            components = world.UpdatingComponentCount,
            routines = world.Routines.WaitingCount,
            tweens = world.Tweens.RunningCount,
            screenStack = manager?.navPanel.Select(p => p.Name).ToArray() ?? [],
            widgets = world.AllObjects()
                .Where(o => o.ActiveInHierarchy && o.GetComponent<UiRect>() is not null)
                .Select(o => new { name = o.Name, kinds = o.Components.Select(c => c.GetType().Name).ToArray(), text = o.GetComponent<Label>()?.PlainText })
                .ToArray(),
            prefs = world.Store.Entries().Select(e => new { key = e.Key, type = e.Type.ToString().ToLowerInvariant(), value = e.Value }).ToArray(),
            log = world.Log.Tail(LogLinesInDump),
        };
    }

    private static void Writable(string path)
    {
        if (PathProblems.OfFileToWrite(path) is { } problem)
        {
            throw new ScenarioFailure("cannot write there: " + problem);
        }
    }

    private static void Write(string path, string text)
    {
        Writable(path);
        try
        {
            File.WriteAllText(Path.GetFullPath(path), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The path check cannot foresee a denied or failing write. Execute in ScenarioPlayer
            // catches only ScenarioFailure, so without this conversion an I/O error would escape
            // Play instead of becoming the step's failure line.
            throw new ScenarioFailure($"cannot write {path}: {e.Message}");
        }
    }
}
