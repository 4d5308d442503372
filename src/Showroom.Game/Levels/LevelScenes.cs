using Showroom.Engine.Core;
using Showroom.Game.Scenes;

namespace Showroom.Game.Levels;

/// <summary>The two ways the level screens leave the run: behind the scene loader's transition, or at once.</summary>
public static class LevelScenes
{
    public static void LoadWithTransition(string? sceneName)
    {
        if (sceneName is not null)
        {
            QVSceneLoader.Instance?.LoadScene(sceneName);
        }
    }

    public static void LoadAtOnce(World world, string? sceneName)
    {
        if (sceneName is not null)
        {
            world.Clock.TimeScale = 1f;
            world.Scenes.Load(sceneName);
        }
    }
}
