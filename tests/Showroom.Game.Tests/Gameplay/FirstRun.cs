/*
 * Builds a seeded world, lets the test write saved values, starts the gameplay scene and plays one
 * frame, so a test begins with the scene already running. Time then moves only through Run, which
 * Enter also uses after putting the player into a zone. Dispose ends the world.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Gameplay;

/// <summary>A gameplay run of a player with a fresh store (or the few saved values the test writes first).</summary>
public sealed class FirstRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public FirstRun(Action<World>? saved = null)
    {
        World = new World(new WorldOptions { Seed = 3 });
        // Saved values go in before the scene starts, so the scene can read them as it is built.
        saved?.Invoke(World);
        World.Ui.ScreenSize = new(1280f, 720f);
        GameScenes.Start(World, GameScenes.GamePlay);
        World.Step(Frame);
    }

    public World World { get; }

    public GameManager Game => GameManager.Instance!;

    public AppDataManager Data => AppDataManager.Instance!;

    public QVScreenName? Screen => GUIManager.Instance!.CURRENTSCREENNAME;

    public T Find<T>()
        where T : Component => World.FindFirst<T>(includeHidden: true)!;

    public void Enter(SceneObject zoneOwner)
    {
        var zone = zoneOwner.GetComponentInChildren<BoxCollider>(includeHidden: true)!;
        Assert.True(Game.fpsPlayer!.GetComponent<Engine.FirstPerson.WalkingBody>()!.TeleportInto(zone));
        Run(0.1f);
    }

    public void Run(float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a frame: 0.1 s
        // gives 6 steps.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            World.Step(Frame);
        }
    }

    public void Dispose() => World.Dispose();
}
