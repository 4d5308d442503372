/*
 * Runs command lines through the parser and AdSettings.Apply on a fresh world, then reads back the
 * fill rates and whether a DevelopmentRun service was registered. Each row of the data holds the
 * arguments followed by those three expected results.
 */
using Showroom.Desktop.CommandLine;
using Showroom.Desktop.Hosting;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;

namespace Showroom.Desktop.Tests.Hosting;

public sealed class AdSettingsTests
{
    // A network the command line leaves alone fills nine loads in ten.
    private const float DefaultFill = 0.9f;

    /// <summary>
    /// Fills are written in percent and read back as fractions, so placement=25 gives 0.25. A
    /// network the option does not mention keeps DefaultFill, and the last row names the two in
    /// reverse order.
    /// </summary>
    public static TheoryData<string[], float, float, bool> CommandLines() => new()
    {
        { [], DefaultFill, DefaultFill, false },
        { ["--ad-fill", "mobile=0"], 0f, DefaultFill, false },
        { ["--ad-fill", "placement=25"], DefaultFill, 0.25f, false },
        { ["--ad-fill", "mobile=0,placement=0"], 0f, 0f, false },
        { ["--ad-fill", "placement=100,mobile=50", "--dev-rewards"], 0.5f, 1f, true },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void The_command_line_sets_each_networks_fill_and_only_dev_rewards_makes_a_development_run(string[] args, float mobile, float placement, bool developmentRun)
    {
        using var world = new World();

        AdSettings.Apply(CommandLineParser.Parse(args).Options!, world);

        var options = AdSdkOptions.Of(world);
        Assert.Equal((mobile, placement, developmentRun), (options.Mobile.FillRate, options.Placement.FillRate, world.Services.Find<DevelopmentRun>() is not null));
    }
}
