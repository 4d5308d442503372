using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

namespace Showroom.Bench;

/// <summary>
/// Auto-sale play headless through the scenario driver, on a real saved state in a temp folder, as
/// the game runs it: 30 minutes against 3 hours, to show that the cost of a minute of play does not
/// grow the longer the game runs (linear would be 6 times). The live objects and clients at each
/// checkpoint are printed after the run.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
[MedianColumn]
public class AutoSaleSoakBenchmark
{
    private static readonly int[] Checkpoints = [10, 30, 60, 180];

    private string folder = null!;
    private string scenario = null!;
    private GameSession session = null!;

    [Params(30, 180)]
    public int Minutes { get; set; }

    [IterationSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("showroom-soak-").FullName;
        scenario = AutoSalePlay.Scenario(Minutes, folder, Checkpoints);
        session = GameSession.Open(folder, seed: 5, echoLog: false);
    }

    [IterationCleanup]
    public void CleanUp()
    {
        session.Dispose();
        foreach (var minute in Checkpoints.Where(m => File.Exists(AutoSalePlay.DumpPath(folder, m))))
        {
            using var state = JsonDocument.Parse(File.ReadAllText(AutoSalePlay.DumpPath(folder, minute)));
            var root = state.RootElement;
            Console.WriteLine($"// after {minute} min: objects {root.GetProperty("objects")}, clients {root.GetProperty("clients")}, updating components {root.GetProperty("components")}, routines {root.GetProperty("routines")}, screen stack {root.GetProperty("screenStack").GetArrayLength()}");
        }

        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void AutoSalePlayHeadless()
    {
        var failure = new ScenarioRunner().Run(scenario, session.World, (w, scene) => Game.Content.GameScenes.Start(w, scene), w => new HeadlessHost(w), TextWriter.Null);
        if (failure is not null)
        {
            throw new InvalidOperationException("The soak scenario failed: " + failure);
        }
    }
}
