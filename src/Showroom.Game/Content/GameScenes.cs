using Showroom.Engine.Core;

namespace Showroom.Game.Content;

/// <summary>Registers the game's scenes with a world and opens the first one.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";

    /// <summary>The scene the application opens first: the menu, from which the player goes to play.</summary>
    public const string FirstScene = MainMenu;

    private static readonly (string Name, Action<World> Build)[] Builders = [(MainMenu, MainMenuSceneBuilder.Build), (GamePlay, GamePlaySceneBuilder.Build)];

    /// <summary>The scenes' names, known before any world is made.</summary>
    public static IEnumerable<string> Names => Builders.Select(b => b.Name);

    public static void Register(World world)
    {
        foreach (var (name, build) in Builders)
        {
            world.Scenes.Register(name, build);
        }
    }

    /// <summary>Registers the scenes and builds <paramref name="firstScene"/>, or the game's first scene when none is named.</summary>
    public static void Start(World world, string? firstScene = null)
    {
        Register(world);
        world.Scenes.LoadNow(firstScene ?? FirstScene);
    }
}
