using System.Diagnostics;
using System.Reflection;

namespace Showroom.Engine.Tests.Storage;

/// <summary>Starts the store probe (tests/Showroom.StoreKillProbe) as a process of its own, so locks and kills are real.</summary>
public static class StoreProbe
{
    public static Process Start(params string[] args)
    {
        var probePath = typeof(StoreProbe).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreKillProbePath").Value!;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probePath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    /// <summary>Reads the probe's next line; a probe that stopped is reported with what it wrote to its error stream.</summary>
    public static string NextLine(Process probe) =>
        probe.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The probe stopped early: " + probe.StandardError.ReadToEnd());

    public static void Stop(Process probe)
    {
        probe.Kill();
        probe.WaitForExit();
    }
}
