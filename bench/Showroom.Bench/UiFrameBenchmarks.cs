using System.Numerics;
using BenchmarkDotNet.Attributes;
using Showroom.Desktop.Hosting;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Game.Content;
using Showroom.Scenario.Hosting;

namespace Showroom.Bench;

/// <summary>
/// The window's frame without the drawing: the idle pointer fed (its hover check), one step, and the
/// widgets in drawing order as the renderer reads them, in the gameplay scene of a new player and in
/// the lot of 100 furnished ramps the window's frame rate is measured on.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiFrameBenchmarks
{
    // Where the window's bench mode rests the pointer: outside the window.
    private static readonly InputFrame Idle = InputFrame.Idle(new Vector2(-10f, -10f));

    private World world = null!;
    private HeadlessHost host = null!;

    [Params(GameScenes.GamePlay, FurnishedLotScene.Name)]
    public string Scene { get; set; } = GameScenes.GamePlay;

    [GlobalSetup]
    public void SetUp()
    {
        world = new World(new WorldOptions { Seed = 11 });
        host = new HeadlessHost(world);
        GameScenes.Register(world);
        FurnishedLotScene.Register(world);
        world.Scenes.LoadNow(Scene);
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => world.Dispose();

    [Benchmark]
    public int Frame()
    {
        host.RunFrame(Idle, ShowroomBenchmarks.FrameSeconds);
        return world.Ui.Layout().Count;
    }
}
