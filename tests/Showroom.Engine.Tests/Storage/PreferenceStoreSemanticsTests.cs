/*
 * Runs the same typed reads and writes against the in-memory store and the SQLite one, passing the
 * store kind in as theory data. xUnit builds a new instance for each case, so the folder and log
 * start fresh and no case sees another's keys. Open hands both to StoreKind.Open, and the store is
 * declared with using, so it closes when the test method ends. Dispose runs after that, when no
 * store still holds the database file that the folder's removal deletes.
 */
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

/// <summary>The typed behaviour both stores must share, so the in-memory fallback behaves like the file.</summary>
public sealed class PreferenceStoreSemanticsTests : IDisposable
{
    private const string Memory = StoreKind.Memory;
    private const string Sqlite = StoreKind.Sqlite;

    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    public static TheoryData<string> Kinds => StoreKind.Both;

    /// <summary>
    /// Pairs both kinds with seven patterns, which makes fourteen cases. The values travel as ints
    /// because float equality takes -0f and 0f as equal, so a store that dropped the sign would
    /// pass a plain float comparison.
    /// </summary>
    public static TheoryData<string, int> FloatBitPatterns()
    {
        int[] patterns =
        [
            BitConverter.SingleToInt32Bits(0.1f),
            BitConverter.SingleToInt32Bits(-0f),
            BitConverter.SingleToInt32Bits(float.Epsilon),
            BitConverter.SingleToInt32Bits(float.MaxValue),
            BitConverter.SingleToInt32Bits(float.NegativeInfinity),
            0x7FC12345,
            unchecked((int)0xFFC00000),
        ];
        var data = new TheoryData<string, int>();
        foreach (var kind in new[] { Memory, Sqlite })
        {
            foreach (var bits in patterns)
            {
                data.Add(kind, bits);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MissingKeysReadAsTheDefault(string kind)
    {
        using var store = Open(kind);

        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Equal(2.5f, store.GetFloat("absent", 2.5f));
        Assert.Equal("fallback", store.GetString("absent", "fallback"));
        Assert.False(store.HasKey("absent"));
        // Reading with a default must not store that default, so the list is still empty after the
        // reads above.
        Assert.Empty(store.Entries());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ValuesReadBackTypedAndListSortedAsInvariantText(string kind)
    {
        using var store = Open(kind);
        store.SetInt("volume", -3);
        store.SetFloat("fov", 72.5f);
        store.SetString("name", "Ada");

        Assert.Equal(-3, store.GetInt("volume", 1));
        Assert.Equal(72.5f, store.GetFloat("fov", 1f));
        Assert.Equal("Ada", store.GetString("name", "x"));
        Assert.True(store.HasKey("fov"));
        // Written as volume, fov, name and expected back as fov, name, volume, so the order comes
        // from the keys and not from the writes. The float's text keeps a point even where the
        // machine's culture writes a comma.
        Assert.Equal(
            [
                new PreferenceEntry("fov", PreferenceType.Float, "72.5"),
                new PreferenceEntry("name", PreferenceType.String, "Ada"),
                new PreferenceEntry("volume", PreferenceType.Int, "-3"),
            ],
            store.Entries());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ReadingWithAnotherTypeGivesTheDefaultAndLogsNothing(string kind)
    {
        using var store = Open(kind);
        store.SetInt("count", 1);
        store.SetString("title", "hall");

        // The stored 1 is not converted to 1f or "1": a read of another type counts as a miss and
        // gives the caller's default.
        Assert.Equal(9f, store.GetFloat("count", 9f));
        Assert.Equal("d", store.GetString("count", "d"));
        Assert.Equal(4, store.GetInt("title", 4));
        Assert.True(store.HasKey("count"));
        // The store was opened with this same log, so opening it must leave no line either.
        Assert.Empty(log.Tail());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WritingAKeyWithAnotherTypeReplacesIt(string kind)
    {
        using var store = Open(kind);
        store.SetInt("mode", 1);
        store.SetString("mode", "two");

        Assert.Equal("two", store.GetString("mode"));
        // A key holds one value of one type, so once the string is written the int 1 can no longer
        // be read.
        Assert.Equal(-1, store.GetInt("mode", -1));
        Assert.Single(store.Entries());
    }

    [Theory]
    [MemberData(nameof(FloatBitPatterns))]
    public void FloatsComeBackBitForBit(string kind, int bits)
    {
        using var store = Open(kind);
        store.SetFloat("f", BitConverter.Int32BitsToSingle(bits));

        // The default 1f is none of the patterns, so a value that was lost cannot pass as one that
        // came back.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(store.GetFloat("f", 1f)));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private IPreferenceStore Open(string kind) => StoreKind.Open(kind, folder, log);
}
