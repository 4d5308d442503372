using System.Numerics;
using BenchmarkDotNet.Attributes;
using Showroom.Desktop.Hosting;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Scenario.Hosting;

namespace Showroom.Bench;

/// <summary>
/// The window's frame without the drawing: the idle pointer fed (its hover check), one step, and the
/// widgets in drawing order as the renderer reads them, in the gameplay scene of a new player and in
/// the lot of 100 furnished ramps the window's frame rate is measured on. <see cref="FrameAfterAMove"/>
/// moves one widget by a pixel first, as a tween or a pop-in does, so the frame has its layout to make.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiFrameBenchmarks
{
    // Where the window's bench mode rests the pointer: outside the window.
    private static readonly InputFrame Idle = InputFrame.Idle(new Vector2(-10f, -10f));

    private World world = null!;
    private HeadlessHost host = null!;
    private UiRect moved = null!;
    private float step = 1f;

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

        moved = world.Ui.DrawOrder[^1].GetComponent<UiRect>()!;
    }

    [GlobalCleanup]
    public void CleanUp() => world.Dispose();

    [Benchmark]
    public int Frame()
    {
        host.RunFrame(Idle, ShowroomBenchmarks.FrameSeconds);
        return world.Ui.DrawOrder.Count;
    }

    [Benchmark]
    public int FrameAfterAMove()
    {
        step = -step;
        moved.AnchoredPosition += new Vector2(step, 0f);
        return Frame();
    }
}
