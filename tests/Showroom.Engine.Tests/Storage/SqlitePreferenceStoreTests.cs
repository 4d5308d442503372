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

        var reopened = PreferenceStoreOpener.Open(folder.Path, log);
        using var again = reopened.Store;

        Assert.False(reopened.WasRecovered);
        Assert.False(reopened.IsSessionOnly);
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
        Assert.Equal(2, reopened.Entries().Count);
    }

    [Fact]
    public void AWriteThatFailsIsKeptForTheSessionAndLogged()
    {
        using var store = Open();
        store.SetInt("volume", 1);
        using var witness = Open();

        using (var blocker = new SqliteConnection($"Data Source={folder.PrefsFile};Pooling=False"))
        {
            blocker.Open();
            using var hold = blocker.CreateCommand();
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            store.SetInt("volume", 2);
        }

        Assert.Equal(2, store.GetInt("volume"));
        Assert.Contains(new PreferenceEntry("volume", PreferenceType.Int, "2"), store.Entries());
        Assert.Equal(1, witness.GetInt("volume"));
        Assert.Contains(log.Tail(), line => line.StartsWith("Preference write failed", StringComparison.Ordinal));

        store.SetInt("volume", 3);

        Assert.Equal(3, store.GetInt("volume"));
        Assert.Equal(3, witness.GetInt("volume"));
        Assert.Contains("Preference writes are reaching the file again.", log.Tail());
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private IPreferenceStore Open() => PreferenceStoreOpener.Open(folder.Path, log).Store;
}
