using Showroom.Engine.Core;

namespace Showroom.Game.Content;

/// <summary>Registers the game's scenes with a world and opens the first one.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";

    /// <summary>The scene the application opens first: the menu, from which the player goes to play.</summary>
    public const string FirstScene = MainMenu;

    public static void Register(World world)
    {
        world.Scenes.Register(MainMenu, MainMenuSceneBuilder.Build);
        world.Scenes.Register(GamePlay, GamePlaySceneBuilder.Build);
    }

    /// <summary>Registers the scenes and builds <paramref name="firstScene"/>, or the game's first scene when none is named.</summary>
    public static void Start(World world, string? firstScene = null)
    {
        Register(world);
        world.Scenes.LoadNow(firstScene ?? FirstScene);
    }
}
