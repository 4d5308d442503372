/*
 * Puts something in the way of the save file, writes through the store meanwhile, then clears the
 * way and checks that a reopened store has the kept values. Hinder sets up one obstacle and
 * returns a Hindrances that can undo it, which the test or Dispose then runs. The disk-full case
 * uses a page limit on the store's own connection instead, and the case of a forbidden file runs
 * in a probe process. Throughout, the file must stay where it is and not be treated as corrupt.
 */
using System.Runtime.Versioning;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

/// <summary>A file that cannot be written for a while is never given up: what is kept reaches it once it can take it.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PreferenceStoreFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();
    /// <summary>
    /// Starts empty so that Dispose also works for tests that hinder nothing.
    /// </summary>
    private Hindrances hindrances = new();

    public enum Hindrance
    {
        ReadOnlyFile,
        ReadOnlyFolder,
        LogPathIsAFolder,
        LockedByAnotherProcess,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WritesMadeWhileTheDiskIsFullReachTheFileOnceItIsNot(bool byClosing)
    {
        using var store = (SqlitePreferenceStore)Open().Store;
        store.SetInt("COINS", 100);
        // SQLite does not lower this limit below the file's present size, so the file stays usable
        // but cannot grow. The 20,000 characters written below need more pages and so meet a full
        // disk.
        store.File!.Execute("PRAGMA max_page_count = 1");

        using (var sale = store.BeginAction())
        {
            store.SetInt("SalePrice0", 0);
            store.SetString("notes", new string('n', 20_000));
            store.SetInt("COINS", 3100);
            sale.Complete();
        }

        Assert.Equal("the disk is full", store.SaveProblem);
        Assert.Equal(3100, store.GetInt("COINS"));
        // The whole action is held back: the other store sees neither the new COINS nor
        // SalePrice0, even though those would have fitted.
        using (var meanwhile = Open().Store)
        {
            Assert.Equal(100, meanwhile.GetInt("COINS"));
            Assert.False(meanwhile.HasKey("SalePrice0"));
        }

        store.File!.Execute("PRAGMA max_page_count = 1000000");
        // Closing the store must deliver the kept writes just as Flush does.
        if (byClosing)
        {
            store.Dispose();
        }
        else
        {
            store.Flush();
            Assert.Null(store.SaveProblem);
        }

        using var reopened = Open().Store;
        Assert.Equal(3100, reopened.GetInt("COINS"));
        Assert.Equal(0, reopened.GetInt("SalePrice0", -1));
        Assert.Equal(20_000, reopened.GetString("notes").Length);
    }

    [Theory]
    [InlineData(Hindrance.ReadOnlyFile, "the save file is read-only")]
    [InlineData(Hindrance.ReadOnlyFolder, "the save folder is read-only")]
    [InlineData(Hindrance.LogPathIsAFolder, "a folder is in the way of the save file")]
    [InlineData(Hindrance.LockedByAnotherProcess, "another program is using the save file")]
    public void AFileThatCannotBeWrittenStaysInPlaceIsReadAndTakesTheKeptWritesLater(Hindrance hindrance, string reason)
    {
        using (var saved = Open().Store)
        {
            saved.SetInt("COINS", 1234);
            saved.SetString("SHOWROOM_NAME", "Ada's Cars");
        }

        hindrances = Hinder(hindrance);
        // Read after the obstacle is in place and compared again after a write, to prove that the
        // write was kept in memory and did not touch the file.
        var before = File.ReadAllBytes(folder.PrefsFile);

        var result = Open();
        using var store = result.Store;
        Assert.False(result.WasRecovered);
        Assert.Equal(reason, store.SaveProblem);
        Assert.Equal(1234, store.GetInt("COINS"));
        Assert.Equal("Ada's Cars", store.GetString("SHOWROOM_NAME"));
        store.SetInt("COINS", 99);
        Assert.Equal(99, store.GetInt("COINS"));
        Assert.Equal(reason, store.SaveProblem);
        Assert.Equal(before, File.ReadAllBytes(folder.PrefsFile));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.Contains(log.Tail(), line => line.StartsWith($"Progress can't be saved right now ({reason})", StringComparison.Ordinal));

        // The obstacle must go before Flush, or the write would be held back again. Dispose calls
        // this a second time and finds nothing left to undo.
        hindrances.Dispose();
        store.Flush();

        Assert.Null(store.SaveProblem);
        using var reopened = Open().Store;
        Assert.Equal(99, reopened.GetInt("COINS"));
        Assert.Equal("Ada's Cars", reopened.GetString("SHOWROOM_NAME"));
    }

    [Fact]
    public void AFileTheGameMayNotOpenIsLeftAloneAndNeverWrittenOver()
    {
        using (var saved = Open().Store)
        {
            saved.SetInt("COINS", 1234);
        }

        var mode = File.GetUnixFileMode(folder.PrefsFile);
        // Takes away all permissions, so the probe can neither read nor write the file.
        File.SetUnixFileMode(folder.PrefsFile, UnixFileMode.None);
        using (var game = StoreProbe.StartHeldToFileModes("retry", folder.Path))
        {
            Assert.Equal("the game is not allowed to open the save file", StoreProbe.NextLine(game));

            // The probe reports the same problem even after the mode is back, so it must not write
            // its own values over a file it never managed to read. The 1234 read at the end
            // confirms this.
            File.SetUnixFileMode(folder.PrefsFile, mode);
            game.StandardInput.WriteLine();
            Assert.Equal("the game is not allowed to open the save file", StoreProbe.NextLine(game));
            game.StandardInput.Close();
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        using var reopened = Open().Store;
        Assert.Equal(1234, reopened.GetInt("COINS"));
    }

    public void Dispose()
    {
        // Comes first, so that write protection is lifted and the lock holder stopped before the
        // folder is disposed.
        hindrances.Dispose();
        log.Dispose();
        folder.Dispose();
    }

    private PreferenceStoreOpenResult Open() => PreferenceStoreOpener.Open(folder.Path, log);

    private Hindrances Hinder(Hindrance hindrance)
    {
        var undo = new Hindrances();
        switch (hindrance)
        {
            case Hindrance.ReadOnlyFile:
                undo.Add(new WriteProtection(folder.PrefsFile));
                break;
            case Hindrance.ReadOnlyFolder:
                undo.Add(new WriteProtection(folder.Path));
                break;
            case Hindrance.LogPathIsAFolder:
                // SQLite keeps its write-ahead log under this name, and a folder there stops it
                // from creating the log.
                Directory.CreateDirectory(folder.PrefsFile + "-wal");
                undo.Add(() => Directory.Delete(folder.PrefsFile + "-wal"));
                break;
            case Hindrance.LockedByAnotherProcess:
                var holder = StoreProbe.Start("hold-lock", folder.Path);
                undo.Add(() =>
                {
                    StoreProbe.Stop(holder);
                    holder.Dispose();
                });
                // Waits for the probe's word, so the lock is surely held before the test opens its
                // store.
                Assert.Equal("locked", StoreProbe.NextLine(holder));
                break;
        }

        return undo;
    }

    /// <summary>Undoes what a test did to the folder, once, last first.</summary>
    private sealed class Hindrances : IDisposable
    {
        private readonly Stack<Action> undo = new();

        public void Add(IDisposable disposable) => undo.Push(disposable.Dispose);

        public void Add(Action action) => undo.Push(action);

        public void Dispose()
        {
            // Each action is taken off the stack before it runs, which makes a second Dispose
            // harmless.
            while (undo.TryPop(out var action))
            {
                action();
            }
        }
    }
}
