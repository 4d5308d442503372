// Plays a scenario headless against a data folder and prints the whole saved state after every commit
// of the store, as "commit N <sales rows> <sum of their sold_for> <entries as JSON>", and "play" where the scenario's set-up ends and the game begins. Given a commit number, it kills itself (SIGKILL) the
// moment that commit has returned, so the crash sweep can reopen the folder and compare.
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

var dataDirectory = args[0];
var scenario = File.ReadAllText(args[1]);
var killAt = int.Parse(args[2], CultureInfo.InvariantCulture);

using var session = GameSession.Open(dataDirectory, seed: 1, echoLog: false);
var store = session.World.Store;
var commits = 0;
store.Committed += () =>
{
    commits++;
    var sales = store.ReadRows(SalesLedger.Table);
    var soldFor = sales.Sum(row => (long)row[SoldForColumn()]);
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"commit {commits} {sales.Count} {soldFor} ") + JsonSerializer.Serialize(store.Entries()));
    Console.Out.Flush();
    if (commits == killAt)
    {
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }
};

var failure = new ScenarioRunner().Run(scenario, session.World, (world, scene) =>
{
    Console.Out.WriteLine("play");
    GameScenes.Start(world, scene);
}, world => new HeadlessHost(world), TextWriter.Null);
Console.Out.WriteLine(failure is null ? "done" : "failed " + failure);

static int SoldForColumn() => SalesLedger.Table.Columns.Select(column => column.Name).ToList().IndexOf("sold_for");
