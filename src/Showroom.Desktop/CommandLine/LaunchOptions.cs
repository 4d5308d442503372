using Showroom.Game.Content;

namespace Showroom.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    public string? ScriptPath { get; init; }

    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool CheckInternet { get; init; }

    /// <summary>Runs the window uncapped and prints frames per second, for measuring.</summary>
    public int? BenchSeconds { get; init; }

    /// <summary>A scenario played in the window uncapped, whose frame times are printed at its end.</summary>
    public string? BenchScriptPath { get; init; }

    /// <summary>The scenario the run plays, for a test or for a measurement; null when none.</summary>
    public string? ScenarioPath => ScriptPath ?? BenchScriptPath;

    /// <summary>The scene to open first instead of the game's own first scene.</summary>
    public string? FirstScene { get; init; }

    /// <summary>The scene the run opens: the one asked for, else the game's own first scene.</summary>
    public string StartScene => FirstScene ?? GameScenes.FirstScene;

    /// <summary>The share of the mobile ad network's loads that bring an ad, in percent; null keeps its own.</summary>
    public int? MobileFillPercent { get; init; }

    /// <summary>The share of the placement network's loads that bring an ad, in percent; null keeps its own.</summary>
    public int? PlacementFillPercent { get; init; }

    /// <summary>A development run: the ad manager's test switch grants rewards without a video.</summary>
    public bool DevRewards { get; init; }

    public bool ShowHelp { get; init; }
}
