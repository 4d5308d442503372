/*
 * Kills a separate process in the middle of a long run of writes and checks that each write it had
 * reported is in the file. The probe prints a line for a write and the test reads up to the 300th
 * before stopping it.
 */
using System.Diagnostics;
using System.Globalization;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

public sealed class PreferenceStoreDurabilityTests : IDisposable
{
    private const int WritesBeforeKill = 300;

    private readonly TempFolder folder = new();

    [Fact]
    public void EveryWriteThatReturnedSurvivesTheProcessBeingKilled()
    {
        using var probe = StoreProbe.Start(folder.Path, "1000000");
        int lastReported;
        try
        {
            lastReported = ReadReportsUntil(probe, WritesBeforeKill);
        }
        finally
        {
            // Runs even when reading fails, so the probe does not outlive the test.
            StoreProbe.Stop(probe);
        }

        using var log = new EngineLog();
        var result = PreferenceStoreOpener.Open(folder.Path, log);
        using var store = result.Store;
        Assert.False(result.WasRecovered);
        // Key written.k must hold k. Writes beyond the last report read may or may not be there
        // and are not checked.
        var lost = Enumerable.Range(1, lastReported).Where(k => store.GetInt("written." + k, -1) != k).ToList();
        Assert.Empty(lost);
    }

    public void Dispose() => folder.Dispose();

    private static int ReadReportsUntil(Process probe, int wanted)
    {
        var lastReported = 0;
        while (lastReported < wanted)
        {
            var line = StoreProbe.NextLine(probe);
            lastReported = int.Parse(line["written ".Length..], CultureInfo.InvariantCulture);
        }

        return lastReported;
    }
}
