using Showroom.Engine.Core;

namespace Showroom.Game.Content;

/// <summary>Registers the game's scenes with a world and opens the first one.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";

    /// <summary>The scene the application opens first; play opens straight into the showroom until the menu scene exists.</summary>
    public const string FirstScene = GamePlay;

    public static void Register(World world)
    {
        world.Scenes.Register(MainMenu, MainMenuSceneBuilder.Build);
        world.Scenes.Register(GamePlay, GamePlaySceneBuilder.Build);
    }

    public static void Start(World world, string firstScene = FirstScene)
    {
        Register(world);
        world.Scenes.LoadNow(firstScene);
    }
}
