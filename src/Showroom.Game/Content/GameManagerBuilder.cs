using Showroom.Engine.Rendering;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>The run's controller, already handed its references by the builders before it, with the confetti of a win above the player's start.</summary>
public static class GameManagerBuilder
{
    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var game = scene.Game;
        var confetti = world.CreateObject("cenfitiParticle");
        confetti.Transform.Position = game.fpsMain!.Transform.Position + new System.Numerics.Vector3(0f, 2.5f, 3f);
        confetti.SetActive(false);
        confetti.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnShown = true;
            p.BurstCount = 160;
        });
        game.cenfitiParticle = confetti;
        world.CreateObject(nameof(GameManager)).AddComponent(game);
    }
}
