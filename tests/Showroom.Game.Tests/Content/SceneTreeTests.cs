using System.Text;
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Content;

/// <summary>
/// The scenes' objects as they stand in the tree, the roots in the order they were made, each with its
/// components in the order they were added: the order the builders run in, which is the order the
/// set-up batch creates, shows and starts them. A builder moved, an object renamed or a component
/// added elsewhere shows here as a changed line.
/// </summary>
public sealed class SceneTreeTests : IDisposable
{
    private readonly World world = new(new WorldOptions { Seed = 11 });

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(GameScenes.GamePlay)]
    [InlineData(GameScenes.MainMenu)]
    public void A_scene_is_made_in_the_order_it_always_was(string scene)
    {
        GameScenes.Start(world, scene);

        AssertListing(scene + "Scene.tree", Listing(world).ToArray());
    }

    // Managers find each other through Instance in their first frame, so the order they start in is
    // part of the scene as much as its tree.
    [Fact]
    public void The_gameplay_scene_starts_its_components_in_the_order_it_always_did()
    {
        var started = new List<string>();
        world.Starting += c => started.Add(PathOf(c.SceneObject) + " " + c.GetType().Name);
        GameScenes.Start(world, GameScenes.GamePlay);
        world.Step(1f / 60f);

        AssertListing("GamePlayScene.starts", started.ToArray());
    }

    private static string PathOf(SceneObject node) =>
        node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;

    private static void AssertListing(string name, string[] actual)
    {
        var listing = Path.Combine(AppContext.BaseDirectory, "Content", name);
        var expected = File.ReadAllLines(listing);
        var differs = Enumerable.Range(0, Math.Max(expected.Length, actual.Length))
            .FirstOrDefault(i => i >= expected.Length || i >= actual.Length || expected[i] != actual[i], -1);
        if (differs >= 0)
        {
            // The scene as it is now, to copy over the listing when the change is meant.
            File.WriteAllLines(listing + ".actual", actual);
        }

        Assert.True(
            differs < 0,
            $"line {differs + 1}: expected \"{expected.ElementAtOrDefault(differs)}\", found \"{actual.ElementAtOrDefault(differs)}\"; the whole scene is in {listing}.actual");
    }

    private static IEnumerable<string> Listing(World world)
    {
        foreach (var root in world.Roots)
        {
            foreach (var line in Listing(root, 0))
            {
                yield return line;
            }
        }
    }

    // The vehicle models each ramp carries are the catalogue's, which its own tests pin.
    private static IEnumerable<string> Listing(SceneObject node, int depth)
    {
        var line = new StringBuilder().Append(' ', depth * 2).Append(node.Name);
        if (!node.ActiveSelf)
        {
            line.Append(" (hidden)");
        }

        foreach (var c in node.Components)
        {
            line.Append(' ').Append(c.GetType().Name);
        }

        yield return line.ToString();
        if (node.Name == InteractableItems.VehiclesChild)
        {
            yield break;
        }

        foreach (var child in node.Children)
        {
            foreach (var grandchild in Listing(child, depth + 1))
            {
                yield return grandchild;
            }
        }
    }
}
