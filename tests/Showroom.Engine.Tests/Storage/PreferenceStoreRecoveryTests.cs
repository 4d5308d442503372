/*
 * Checks what the opener does when it cannot simply read an existing store. Inflict leaves a
 * damaged or foreign file, and the opener must move it aside with its bytes intact, say so in the
 * result and the log, and start an empty store that works. A missing folder or an empty file
 * counts as a fresh start, not a recovery. Where no folder can be made at all, the store still
 * works but reports a save problem.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    public enum Damage
    {
        GarbageWithStrayLog,
        Truncated,
        HeaderOverwritten,
        WrongColumns,
        ForeignTable,
    }

    [Theory]
    [InlineData(Damage.GarbageWithStrayLog)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.HeaderOverwritten)]
    [InlineData(Damage.WrongColumns)]
    [InlineData(Damage.ForeignTable)]
    public void AnUnreadableFileIsMovedAsideAndAFreshStoreStarts(Damage damage)
    {
        // Inflict writes files before the opener has had a chance to create the folder.
        Directory.CreateDirectory(folder.Path);
        Inflict(damage);
        // Must be read before Open, which moves the files. Only those present are kept, as not
        // each kind of damage leaves a log beside the database.
        var originals = new[] { "", "-wal", "-shm" }
            .Where(suffix => File.Exists(folder.PrefsFile + suffix))
            .ToDictionary(suffix => suffix, suffix => File.ReadAllBytes(folder.PrefsFile + suffix));

        var result = PreferenceStoreOpener.Open(folder.Path, log);
        using (result.Store)
        {
            Assert.True(result.WasRecovered);
            Assert.Null(result.Store.SaveProblem);
            Assert.NotNull(result.MovedAsidePath);
            Assert.Matches(@"prefs\.db\.corrupt-\d{8}-\d{6}$", Path.GetFileName(result.MovedAsidePath));
            Assert.Equal(folder.Path, Path.GetDirectoryName(result.MovedAsidePath));
            foreach (var (suffix, bytes) in originals)
            {
                // The suffix goes after the whole new name, so a moved log still sits beside its
                // database under a matching name.
                Assert.Equal(bytes, File.ReadAllBytes(result.MovedAsidePath + suffix));
            }

            Assert.Contains("Preference store was unreadable and has been reset: " + result.MovedAsidePath, log.Tail());
            Assert.Empty(result.Store.Entries());
            result.Store.SetInt("after", 5);
        }

        // The first store is closed by now. A clean second opening shows that the fresh file is
        // sound and that recovery does not repeat.
        var reopened = PreferenceStoreOpener.Open(folder.Path, log);
        using var again = reopened.Store;
        Assert.False(reopened.WasRecovered);
        Assert.Equal(5, again.GetInt("after"));
    }

    [Fact]
    public void AMissingFolderOrEmptyFileStartsFreshWithoutARecovery()
    {
        var nested = Path.Combine(folder.Path, "a", "b");
        // Opening the nested path also creates folder.Path above it, which the empty file written
        // next depends on.
        var fromMissingFolder = PreferenceStoreOpener.Open(nested, log);
        fromMissingFolder.Store.Dispose();
        File.WriteAllBytes(folder.PrefsFile, []);

        var fromEmptyFile = PreferenceStoreOpener.Open(folder.Path, log);
        using var store = fromEmptyFile.Store;
        store.SetString("k", "v");

        Assert.True(File.Exists(Path.Combine(nested, PreferenceStoreOpener.FileName)));
        Assert.False(fromMissingFolder.WasRecovered);
        Assert.Null(fromMissingFolder.Store.SaveProblem);
        Assert.False(fromEmptyFile.WasRecovered);
        Assert.Null(store.SaveProblem);
        Assert.Equal("v", store.GetString("k"));
        // Neither start may log a reset or a save problem.
        Assert.Empty(log.Tail());
    }

    [Fact]
    public void AFolderThatCannotBeCreatedRunsOnMemoryAndSaysSo()
    {
        Directory.CreateDirectory(folder.Path);
        var blockingFile = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blockingFile, "occupied");

        // The parent of this path is a plain file, so the folder cannot be created, whatever the
        // permissions.
        var result = PreferenceStoreOpener.Open(Path.Combine(blockingFile, "data"), log);
        using var store = result.Store;
        store.SetInt("volume", 4);

        Assert.Equal("the save folder cannot be used", store.SaveProblem);
        Assert.False(result.WasRecovered);
        Assert.Equal(4, store.GetInt("volume"));
        Assert.Contains(log.Tail(), line => line.StartsWith("Progress can't be saved right now", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private void Inflict(Damage damage)
    {
        switch (damage)
        {
            case Damage.GarbageWithStrayLog:
                // 15 characters repeated 300 times give 4,500 bytes, more than a database header,
                // so the file is refused for its content and not for being too short.
                File.WriteAllBytes(folder.PrefsFile, Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a database ", 300))));
                File.WriteAllBytes(folder.PrefsFile + "-wal", Encoding.ASCII.GetBytes("stray log"));
                break;
            case Damage.Truncated:
                // The helper closes its store before the file is cut, so the damage is done to a
                // finished file.
                WriteHealthyStore();
                using (var file = File.OpenWrite(folder.PrefsFile))
                {
                    // Keeps the first third, so the header is whole but pages it counts on are
                    // gone.
                    file.SetLength(file.Length / 3);
                }

                break;
            case Damage.HeaderOverwritten:
                WriteHealthyStore();
                using (var file = File.OpenWrite(folder.PrefsFile))
                {
                    // Covers exactly the 100 bytes of the SQLite header and leaves the pages after
                    // it as they were.
                    file.Write(Enumerable.Repeat((byte)0xA5, 100).ToArray());
                }

                break;
            case Damage.WrongColumns:
                // A valid database whose table has the expected name but not the expected columns,
                // so only a check of the schema can tell.
                Execute("CREATE TABLE preferences (name TEXT, data BLOB)");
                break;
            case Damage.ForeignTable:
                // Also a valid database, but with a table that is not the store's; it must be
                // moved aside rather than added to.
                Execute("CREATE TABLE scores (player TEXT, points INTEGER)");
                break;
        }
    }

    private void WriteHealthyStore()
    {
        using var store = PreferenceStoreOpener.Open(folder.Path, log).Store;
        // 400 values of 200 characters come to 80,000, enough to spread over many pages so that
        // cutting the file loses some.
        for (var i = 0; i < 400; i++)
        {
            store.SetString("key." + i, new string('x', 200));
        }
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // on it when the opener moves it.
        using var connection = new SqliteConnection($"Data Source={folder.PrefsFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
