using System.Numerics;
using BenchmarkDotNet.Attributes;
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;
using Showroom.Game.Levels;

namespace Showroom.Bench;

/// <summary>
/// One frame of a returning dealer's gameplay run on the toddler's first level, with the level
/// running (its instruction being typed out letter by letter, the toddler on his round, the key's
/// zone waiting) and with the level's content put away, in the same run. Each iteration starts the
/// instruction afresh, so the typing goes on for the whole iteration.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFrameBenchmarks
{
    private const int ToddlerLevel = 4;

    private World world = null!;

    [Params(false, true)]
    public bool LevelRunning { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        world = ShowroomBenchmarks.ReturningDealer();

        world.Store.SetInt("NextEASYLevel", ToddlerLevel);
        world.Ui.ScreenSize = new Vector2(1280f, 720f);
        GameScenes.Start(world, GameScenes.GamePlay);
        ShowroomBenchmarks.Run(world, 2f);
        if (!LevelRunning)
        {
            GameManager.Instance!.levelPrefabs[ToddlerLevel].SetActive(false);
            ShowroomBenchmarks.Run(world, 0.1f);
        }
    }

    [IterationSetup]
    public void TypeAfresh()
    {
        if (LevelRunning && LevelHandler.Instance is { } handler)
        {
            handler.arrayIndex = 0;
            handler.GotoNextPoint();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => world.Dispose();

    [Benchmark]
    [InvocationCount(180)]
    public void Frame() => world.Step(ShowroomBenchmarks.FrameSeconds);
}
