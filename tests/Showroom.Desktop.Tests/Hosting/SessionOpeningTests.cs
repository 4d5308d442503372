using Microsoft.Data.Sqlite;
using Showroom.Desktop.Hosting;
using Showroom.Engine.Core;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;
using Showroom.Game.Content;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Tests.Hosting;

/// <summary>The save a windowed run opens on another thread while its window opens is the save the player gets, and its troubles are told as ever.</summary>
public sealed class SessionOpeningTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("showroom-opening-").FullName;
    private SqliteConnection? holder;

    public enum Trouble
    {
        None,
        Damaged,
        FolderInTheWayOfTheLog,
        LockedByAnotherProgram,
    }

    public void Dispose()
    {
        holder?.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData(Trouble.None, null)]
    [InlineData(Trouble.Damaged, null)]
    [InlineData(Trouble.FolderInTheWayOfTheLog, "a folder is in the way of the save file")]
    [InlineData(Trouble.LockedByAnotherProgram, "another program is using the save file")]
    public void The_save_opened_beside_the_window_is_played_on_this_thread_and_its_trouble_told_as_before(Trouble trouble, string? problem)
    {
        var damaged = trouble == Trouble.Damaged;
        using (var log = new EngineLog())
        using (var saved = PreferenceStoreOpener.Open(dataDir, log).Store)
        {
            saved.SetInt("COINS", 4321);
        }

        Inflict(trouble);

        using var session = SessionOpening.Start(dataDir, seed: 1).Join();

        Assert.Same(session.World, World.Current);
        Assert.Equal(problem, session.World.Store.SaveProblem);
        Assert.Equal(damaged ? 50_000 : 4321, session.World.Store.GetInt("COINS", 50_000));
        Assert.Equal(damaged, session.World.Services.Find<StoreRecovery>() is not null);
        Assert.Equal(damaged ? 1 : 0, Directory.GetFiles(dataDir, PreferenceStoreOpener.FileName + ".corrupt-*").Length);
        var banner = problem is null
            ? "expect hidden SaveProblemBanner"
            : $"expect visible SaveProblemBanner\nexpect text text_SaveProblem \"Your progress can't be saved right now: {problem}\"";
        var failure = new ScenarioRunner().Run($"wait 1\n{banner}\n", session.World, (w, scene) => GameScenes.Start(w, scene), w => new HeadlessHost(w), TextWriter.Null);
        Assert.True(failure is null, failure);
    }

    private void Inflict(Trouble trouble)
    {
        var file = Path.Combine(dataDir, PreferenceStoreOpener.FileName);
        switch (trouble)
        {
            case Trouble.Damaged:
                File.WriteAllBytes(file, [.. Enumerable.Repeat((byte)0x5a, 4096)]);
                break;
            case Trouble.FolderInTheWayOfTheLog:
                Directory.CreateDirectory(file + "-wal");
                break;
            case Trouble.LockedByAnotherProgram:
                holder = new SqliteConnection($"Data Source={file};Pooling=False");
                holder.Open();
                using (var take = holder.CreateCommand())
                {
                    take.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM preferences;";
                    take.ExecuteScalar();
                }

                break;
        }
    }
}
