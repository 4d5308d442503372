using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;
using Showroom.Game.Gameplay;

namespace Showroom.Desktop.Tests.Storage;

/// <summary>
/// Kills the game (SIGKILL, a process of its own) right after each commit of scripted plays of purchases,
/// sales, rejections, auto sales and a level win, reopens the save and finds exactly the state the game
/// held at that commit: the end of an action, never a part of one, never one lost. The sales ledger
/// is part of that state: each sale's row lands with its coins.
/// </summary>
public sealed class CrashSweepTests : IDisposable
{
    private static readonly string[] Plays = ["vehicle-purchase-and-price.scn", "client-offer-rejected.scn", "client-offer-accepted.scn", "auto-sale.scn", "level-won-then-next.scn"];

    private readonly ConcurrentBag<string> folders = [];

    [Fact]
    public void After_a_kill_at_any_commit_the_save_reopens_as_the_state_of_that_commit()
    {
        var reference = Plays.AsParallel().ToDictionary(play => play, play =>
        {
            var run = Play(play, killAt: 0);
            Assert.True(run.Finished, $"{play} did not finish: {run.Failure}");
            return run;
        });
        foreach (var (play, run) in reference)
        {
            AssertEveryCommitIsASoundShowroom(play, run.Commits, run.SetUp);
        }

        var kills = reference.SelectMany(pair => Enumerable.Range(1, pair.Value.Commits.Count).Select(n => (Play: pair.Key, N: n))).ToList();

        var wrong = new ConcurrentBag<string>();
        Parallel.ForEach(kills, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, kill =>
        {
            var run = Play(kill.Play, kill.N);
            using var log = new EngineLog();
            var reopened = PreferenceStoreOpener.Open(run.Folder, log);
            using var store = reopened.Store;
            var expected = reference[kill.Play].Commits[kill.N - 1];
            var sales = store.ReadRows(SalesLedger.Table);
            var ledger = (sales.Count, sales.Sum(row => (long)row[SoldFor]));
            if (run.Finished || run.Commits.Count != kill.N || !Timeless(run.Commits[^1].Entries).SequenceEqual(Timeless(expected.Entries)))
            {
                wrong.Add($"{kill.Play} killed at commit {kill.N}: the run went otherwise ({run.Commits.Count} commits, {run.Failure ?? "no failure"})");
            }
            else if (reopened.WasRecovered || store.SaveProblem is not null || !Timeless(store.Entries()).SequenceEqual(Timeless(expected.Entries)))
            {
                wrong.Add($"{kill.Play} killed at commit {kill.N}: reopened as {JsonSerializer.Serialize(store.Entries())}, expected {JsonSerializer.Serialize(expected.Entries)}");
            }
            else if (ledger != (expected.Sales, expected.SoldFor))
            {
                wrong.Add($"{kill.Play} killed at commit {kill.N}: reopened with {ledger} sales and takings, expected {(expected.Sales, expected.SoldFor)}");
            }
        });

        Assert.True(kills.Count > 40, "the plays made too few commits to sweep: " + kills.Count);
        Assert.Empty(wrong);
    }

    private static readonly int SoldFor = SalesLedger.Table.Columns.Select(column => column.Name).ToList().IndexOf("sold_for");

    // What a torn purchase, sale or win leaves behind once play has begun: an offer without an asking
    // price, a price without a vehicle, coins that moved while no ramp and no level changed with them, a
    // sale's coins without its count of vehicles sold (or the count without the sale), a sale without its
    // row in the ledger (or a row without its sale), or a win's progress saved without its coins.
    private static void AssertEveryCommitIsASoundShowroom(string play, List<Commit> commits, int setUp)
    {
        var before = setUp > 0 ? commits[setUp - 1].Entries.ToDictionary(e => e.Key, e => e.Value) : [];
        var takings = setUp > 0 ? commits[setUp - 1].SoldFor : 0L;
        for (var n = setUp; n < commits.Count; n++)
        {
            var state = commits[n].Entries.ToDictionary(e => e.Key, e => e.Value);
            var where = $"{play}, commit {n + 1}: {JsonSerializer.Serialize(commits[n])}";
            var sales = 0;
            for (var ramp = 0; state.ContainsKey("RampPosX" + ramp); ramp++)
            {
                Assert.False(Number(state, "OfferPrice" + ramp) > 0 && !(Number(state, "SalePrice" + ramp) > 0), "an offer without a price at " + where);
                Assert.False(Number(state, "SalePrice" + ramp) > 0 && !state.ContainsKey("CurrentRampVeicle" + ramp), "a price without a vehicle at " + where);
                sales += Number(before, "SalePrice" + ramp) > 0 && !(Number(state, "SalePrice" + ramp) > 0) && Number(state, "COINS") > Number(before, "COINS") ? 1 : 0;
            }

            Assert.True(Number(state, "VEHICLES_SOLD") - Number(before, "VEHICLES_SOLD") == sales, $"{sales} sales and the count of vehicles sold moved otherwise at " + where);
            Assert.True(commits[n].Sales == Number(state, "VEHICLES_SOLD"), "the ledger's rows and the count of vehicles sold differ at " + where);
            takings += sales > 0 ? (long)(Number(state, "COINS") - Number(before, "COINS")) : 0L;
            Assert.True(commits[n].SoldFor == takings, $"the ledger's takings are not the {takings} coins sales brought in at " + where);

            var changed = state.Where(pair => before.GetValueOrDefault(pair.Key) != pair.Value).Select(pair => pair.Key).ToList();
            var won = changed.Any(key => key is "LEVEL_SESSIONS" or "NextEASYLevel" || key.EndsWith("Unlocked", StringComparison.Ordinal));
            Assert.False(
                changed.Contains("COINS") && before.ContainsKey("COINS") && !won && !changed.Any(key => key.StartsWith("SalePrice", StringComparison.Ordinal) || key.StartsWith("RampNumber", StringComparison.Ordinal)),
                "coins moved alone at " + where);
            Assert.False(won && !changed.Contains("COINS"), "a win's progress saved without its coins at " + where);
            before = state;
        }
    }

    // When a vehicle was put on its ramp is the wall clock's time, which differs from run to run: it is
    // compared by its presence.
    private static IEnumerable<PreferenceEntry> Timeless(IEnumerable<PreferenceEntry> entries) =>
        entries.Select(e => e.Key.StartsWith("RampSince", StringComparison.Ordinal) ? e with { Value = "" } : e);

    private static double Number(Dictionary<string, string> state, string key) =>
        state.TryGetValue(key, out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : 0;

    public void Dispose()
    {
        foreach (var folder in folders)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private Run Play(string play, int killAt)
    {
        var folder = Directory.CreateTempSubdirectory("showroom-sweep-").FullName;
        folders.Add(folder);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Metadata("GameKillProbePath"));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(Path.Combine(Metadata("ScenariosPath"), play));
        start.ArgumentList.Add(killAt.ToString(CultureInfo.InvariantCulture));
        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEndAsync();
        var commits = new List<Commit>();
        string? last = null;
        var setUp = 0;
        while (probe.StandardOutput.ReadLine() is { } line)
        {
            last = line;
            setUp = line == "play" ? commits.Count : setUp;
            if (line.StartsWith("commit ", StringComparison.Ordinal))
            {
                var parts = line.Split(' ', 5);
                commits.Add(new Commit(
                    JsonSerializer.Deserialize<List<PreferenceEntry>>(parts[4])!,
                    int.Parse(parts[2], CultureInfo.InvariantCulture),
                    long.Parse(parts[3], CultureInfo.InvariantCulture)));
            }
        }

        probe.WaitForExit();
        var finished = last == "done";
        return new Run(folder, commits, setUp, finished, finished ? null : last + errors.Result);
    }

    private static string Metadata(string key) => typeof(CrashSweepTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == key).Value!;

    /// <summary>The saved state after one commit: its values, and the ledger's count of rows and sum of what they sold for.</summary>
    private sealed record Commit(List<PreferenceEntry> Entries, int Sales, long SoldFor);

    /// <summary>One play: the state after each commit, how many of those were the scenario's set-up, and whether it ran to its end.</summary>
    private sealed record Run(string Folder, List<Commit> Commits, int SetUp, bool Finished, string? Failure);
}
