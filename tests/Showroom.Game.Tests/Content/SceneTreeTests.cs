using System.Text;
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Content;

/// <summary>
/// The scenes' objects, in the order they were made, with their components in the order they were
/// added: the order in which the set-up batch creates, shows and starts them. A builder moved, an
/// object renamed or a component added elsewhere shows here as a changed line.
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

        var expected = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Content", scene + "Scene.tree"));
        var actual = Listing(world).ToArray();
        for (var i = 0; i < Math.Min(expected.Length, actual.Length); i++)
        {
            Assert.True(expected[i] == actual[i], $"line {i + 1}: expected \"{expected[i]}\", found \"{actual[i]}\"");
        }

        Assert.Equal(expected.Length, actual.Length);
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

    // The vehicle models each ramp carries are the catalogue's, listed by their number only.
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

        if (node.Name == InteractableItems.VehiclesChild)
        {
            line.Append(" with ").Append(node.Children.Count).Append(" models");
            yield return line.ToString();
            yield break;
        }

        yield return line.ToString();
        foreach (var child in node.Children)
        {
            foreach (var grandchild in Listing(child, depth + 1))
            {
                yield return grandchild;
            }
        }
    }
}
