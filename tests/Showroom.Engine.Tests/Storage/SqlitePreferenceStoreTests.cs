/*
 * Covers what only a store backed by a file can show: values that outlive the store object, keys
 * and texts kept exactly, and writes that meet a lock held by another connection. The tests write
 * through one store, then open another on the same folder, so that what they read comes from the
 * file and not from the first store's memory. PreferenceStoreOpener.Open does the opening, and the
 * log shared by a test's stores carries the messages about saving.
 */
using Microsoft.Data.Sqlite;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    [Fact]
    public void ReopeningKeepsEveryValue()
    {
        using (var store = Open())
        {
            store.SetInt("volume", 8);
            store.SetFloat("sensitivity", 0.35f);
            store.SetString("language", "fr");
        }

        // Calls the opener directly because the helper below drops the result, and WasRecovered is
        // needed to show that an ordinary reopening is not taken for a recovery.
        var reopened = PreferenceStoreOpener.Open(folder.Path, log);
        using var again = reopened.Store;

        Assert.False(reopened.WasRecovered);
        Assert.Null(again.SaveProblem);
        Assert.Equal(8, again.GetInt("volume"));
        Assert.Equal(0.35f, again.GetFloat("sensitivity"));
        Assert.Equal("fr", again.GetString("language"));
    }

    [Theory]
    [InlineData("it's")]
    [InlineData("a;b")]
    [InlineData("'; DROP TABLE preferences; --")]
    [InlineData("\"quoted\" key")]
    [InlineData("$key")]
    [InlineData("?1")]
    [InlineData("")]
    [InlineData("ключ ✓\nsecond line")]
    public void AwkwardKeysAndValuesAreStoredVerbatim(string awkward)
    {
        using (var store = Open())
        {
            store.SetInt("before", 1);
            store.SetString(awkward, awkward);
        }

        using var reopened = Open();

        Assert.Equal(awkward, reopened.GetString(awkward, "missing"));
        Assert.Equal(1, reopened.GetInt("before"));
        // The plain key and the awkward one make two entries, so neither was split, merged or
        // lost.
        Assert.Equal(2, reopened.Entries().Count);
    }

    [Fact]
    public void AWriteBlockedByALockIsKeptToldAndWrittenOnceTheLockGoes()
    {
        using var store = Open();
        store.SetInt("volume", 1);

        // Without pooling, disposing the connection really closes it, which rolls back its open
        // transaction and frees the lock for the writes below.
        using (var blocker = new SqliteConnection($"Data Source={folder.PrefsFile};Pooling=False"))
        {
            blocker.Open();
            using var hold = blocker.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock at once, without waiting for a first write,
            // while other connections can still read.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            store.SetInt("volume", 2);
            using var meanwhile = Open();
            // A second store still reads 1 from the file, which proves that the 2 set above is
            // held only by the first store.
            Assert.Equal(1, meanwhile.GetInt("volume"));
        }

        Assert.Equal(2, store.GetInt("volume"));
        Assert.Contains(new PreferenceEntry("volume", PreferenceType.Int, "2"), store.Entries());
        // The lock has gone by now, but the problem stands until a later write gets through.
        Assert.Equal("another program is using the save file", store.SaveProblem);
        Assert.Contains(log.Tail(), line => line.StartsWith("Progress can't be saved right now", StringComparison.Ordinal));

        // Writing another key also carries the waiting volume to the file, so the reopened store
        // finds both 2 and 3.
        store.SetInt("other", 3);

        Assert.Null(store.SaveProblem);
        Assert.Contains("Preference writes are reaching the file again.", log.Tail());
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("volume"));
        Assert.Equal(3, reopened.GetInt("other"));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private IPreferenceStore Open() => PreferenceStoreOpener.Open(folder.Path, log).Store;
}
