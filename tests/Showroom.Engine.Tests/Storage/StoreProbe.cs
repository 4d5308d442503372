using System.Diagnostics;
using System.Reflection;

namespace Showroom.Engine.Tests.Storage;

/// <summary>Starts the store probe (tests/Showroom.StoreKillProbe) as a process of its own, so locks, kills and file modes are real.</summary>
public static class StoreProbe
{
    private static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static Process Start(params string[] args) => Process.Start(StartInfo(Dotnet, [], args))!;

    /// <summary>
    /// Starts the probe held to file modes, as a player's game is. Root opens any file whatever its mode,
    /// so run as root the probe stays root but gives up every capability, that override among them;
    /// anyone else is held to them already.
    /// </summary>
    public static Process StartHeldToFileModes(params string[] args) => Process.Start(Environment.IsPrivilegedProcess
        ? StartInfo("setpriv", ["--inh-caps=-all", "--bounding-set=-all", "--", Dotnet], args)
        : StartInfo(Dotnet, [], args))!;

    private static ProcessStartInfo StartInfo(string program, string[] before, string[] args)
    {
        var probePath = typeof(StoreProbe).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreKillProbePath").Value!;
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in before.Append(probePath).Concat(args))
        {
            start.ArgumentList.Add(arg);
        }

        return start;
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
