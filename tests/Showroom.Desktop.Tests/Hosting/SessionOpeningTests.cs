/*
 * Opens saves through SessionOpening in a temporary folder and checks what Join hands back to the
 * calling thread. One test writes a good save, spoils it in a chosen way and plays a short
 * scenario to see what the player is told. The others pass a first-scene builder to Start, to
 * check when its changes reach the disk and where its exception surfaces. Each test gets its own
 * folder, removed in Dispose.
 */
using Microsoft.Data.Sqlite;
using Showroom.Desktop.CommandLine;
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
    /// <summary>
    /// Set only for the locked save; it must stay open for the whole test, since closing it gives
    /// up the lock.
    /// </summary>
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
        // The lock holder and the pooled connections go first: an open database file can keep the
        // folder from being deleted.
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
        // Both are closed before the trouble is inflicted, so it strikes a finished save that
        // already holds 4321 coins.
        using (var log = new EngineLog())
        using (var saved = PreferenceStoreOpener.Open(dataDir, log).Store)
        {
            saved.SetInt("COINS", 4321);
        }

        Inflict(trouble);

        using var session = SessionOpening.Start(dataDir, seed: 1).Join();

        Assert.Same(session.World, World.Current);
        Assert.Equal(problem, session.World.Store.SaveProblem);
        // 50,000 is only the fallback for a missing key: the damaged save has lost its coins and
        // yields it, while the other troubles still read 4321.
        Assert.Equal(damaged ? 50_000 : 4321, session.World.Store.GetInt("COINS", 50_000));
        Assert.Equal(damaged, session.World.Services.Find<StoreRecovery>() is not null);
        Assert.Equal(damaged ? 1 : 0, Directory.GetFiles(dataDir, PreferenceStoreOpener.FileName + ".corrupt-*").Length);
        var banner = problem is null
            ? "expect hidden SaveProblemBanner"
            : $"expect visible SaveProblemBanner\nexpect text text_SaveProblem \"Your progress can't be saved right now: {problem}\"";
        // The scenario lets a second pass and then looks for the banner; a null result means that
        // every step held.
        var failure = new ScenarioRunner().Run($"wait 1\n{banner}\n", session.World, (w, scene) => GameScenes.Start(w, scene), w => new HeadlessHost(w), TextWriter.Null);
        Assert.True(failure is null, failure);
    }

    [Fact]
    public void The_first_scene_built_beside_the_window_saves_nothing_before_the_first_frame()
    {
        var options = CommandLineParser.Parse([]).Options!;
        // The session is disposed at the end of this block, before the save is reopened below to
        // see what reached the disk.
        using (var session = SessionOpening.Start(dataDir, seed: 1, world => WindowLauncher.BuildFirstScene(options, world)).Join())
        {
            // A crash before the first frame leaves a first launch's save as it was: the privacy page comes up again.
            Assert.Equal(GameScenes.FirstScene, session.World.Scenes.ActiveScene);
            Assert.False(session.World.Store.HasKey("PRIVACY_POLICY_ID"));
            session.World.Step(1f / 60f);
        }

        using var log = new EngineLog();
        using var reopened = PreferenceStoreOpener.Open(dataDir, log).Store;
        // The fallback is 0, so reading 1 proves the key was stored once a frame had run.
        Assert.Equal(1, reopened.GetInt("PRIVACY_POLICY_ID", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_scene_that_fails_to_build_fails_the_join_as_on_this_thread_and_not_a_start_that_ends_before_it(bool joined)
    {
        var opening = SessionOpening.Start(dataDir, seed: 1, _ => throw new InvalidOperationException("no such prop"));

        if (joined)
        {
            Assert.Equal("no such prop", Assert.Throws<InvalidOperationException>(() => opening.Join()).Message);
        }
        else
        {
            // Close must not throw the builder's exception; if it did, this case would fail here.
            opening.Close();
        }

        // Either way the session was closed on this thread, its world with it.
        Assert.Null(World.Current);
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
                // SQLite keeps its write-ahead log beside the database under this suffix, so a
                // folder of that name stops it from creating the log.
                Directory.CreateDirectory(file + "-wal");
                break;
            case Trouble.LockedByAnotherProgram:
                // Without pooling, disposing the connection really closes the file instead of
                // keeping it for reuse.
                holder = new SqliteConnection($"Data Source={file};Pooling=False");
                holder.Open();
                using (var take = holder.CreateCommand())
                {
                    // The transaction is never committed, so the exclusive lock lasts as long as
                    // the connection. The query needs the preferences table that the earlier save
                    // created.
                    take.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM preferences;";
                    take.ExecuteScalar();
                }

                break;
        }
    }
}
