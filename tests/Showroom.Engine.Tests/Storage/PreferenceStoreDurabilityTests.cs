using System.Diagnostics;
using System.Globalization;
using System.Reflection;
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
        using var probe = StartProbe();
        int lastReported;
        try
        {
            lastReported = ReadReportsUntil(probe, WritesBeforeKill);
        }
        finally
        {
            probe.Kill();
            probe.WaitForExit();
        }

        using var log = new EngineLog();
        var result = PreferenceStoreOpener.Open(folder.Path, log);
        using var store = result.Store;
        Assert.False(result.WasRecovered);
        var lost = Enumerable.Range(1, lastReported).Where(k => store.GetInt("written." + k, -1) != k).ToList();
        Assert.Empty(lost);
    }

    public void Dispose() => folder.Dispose();

    private static int ReadReportsUntil(Process probe, int wanted)
    {
        var lastReported = 0;
        while (lastReported < wanted)
        {
            var line = probe.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException("The probe stopped early: " + probe.StandardError.ReadToEnd());
            lastReported = int.Parse(line["written ".Length..], CultureInfo.InvariantCulture);
        }

        return lastReported;
    }

    private Process StartProbe()
    {
        var probePath = typeof(PreferenceStoreDurabilityTests).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreKillProbePath").Value!;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probePath);
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add("1000000");
        return Process.Start(start)!;
    }
}
