using System.Numerics;
using BenchmarkDotNet.Attributes;
using Showroom.Engine.Core;
using Showroom.Game.Content;

namespace Showroom.Bench;

/// <summary>
/// The gameplay scene built headless in a fresh world of a new player, as the game opens it: every
/// builder and the set-up batch that brings the scene to life. The models are made once and shared,
/// so each build after the first measures the scene, not the meshes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SceneBuildBenchmark
{
    [GlobalSetup]
    public void SetUp() => GamePlayScene();

    [Benchmark]
    public void GamePlayScene()
    {
        using var world = new World(new WorldOptions { Seed = 11 });
        world.Ui.ScreenSize = new Vector2(1280f, 720f);
        GameScenes.Start(world, GameScenes.GamePlay);
    }
}
