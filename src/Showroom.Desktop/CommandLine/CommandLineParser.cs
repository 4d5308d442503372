/*
 * Turns the argument list into a LaunchOptions record or a reason for refusing it; exactly one of
 * the two comes back non-null. Parse walks the words once, and each case takes its value through
 * the local function Missing, checks it, and copies the record with the new setting. The first
 * problem ends the walk, so later words go unread. Only when every word has passed does Conflict
 * look at the options together, since their order on the command line is free.
 */
using System.Globalization;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.CommandLine;

/// <summary>Reads the command line; anything it does not know is an error that ends in the usage text.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// The range of --bench is written out here by hand, so a change to MaxBenchSeconds has to be
    /// made in this text too.
    /// </summary>
    public const string Usage = """
        Usage: Showroom [options]
          --headless           run without a window or audio device, as fast as the machine goes
          --script FILE        play a scenario file, then exit (0 when every step holds, 1 otherwise)
          --data-dir DIR       keep the saved state, the log and analytics in DIR
          --seed N             seed the random source so a run replays exactly
          --screenshot FILE    window mode: render the first frames, save a PNG to FILE and exit
          --check-internet     watch network reachability and show the connection screen when it is lost
          --bench SECONDS      window mode: run uncapped for SECONDS (1 to 3600) and print frames per second
                               (and, on standard error, the triangles and where a frame's time went)
          --bench-script FILE  window mode: play the scenario FILE uncapped, then print the median, p99 and
                               longest frame time and the phase that took each frame over three medians
          --scene NAME         open the scene NAME first (MainMenu, GamePlay; Empty, RenderCheck, ModelGallery
                               and FurnishedLot are there to test and measure the window)
          --ad-fill mobile=PERCENT,placement=PERCENT
                               the share of ad loads that bring an ad on each network (0 to 100;
                               either part may be left out)
          --dev-rewards        development run: a rewarded video grants its reward at once, without a video
          --help               show this text
        """;

    // Longest window measurement, as a scenario's longest step: a typo must not hold the machine for days.
    public const int MaxBenchSeconds = 3600;

    /// <summary>The options, or the reason the command line is wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? value = null;
            // Takes the next word as the option's value and returns null on success, so that a ??
            // after the call runs the value's own check only when there is a value. Advancing i
            // here keeps the loop from reading that word again as an option.
            string? Missing(string what)
            {
                if (i + 1 >= args.Count)
                {
                    return $"{arg} needs {what}";
                }

                value = args[++i];
                // Only a double dash marks an option, so "--script --headless" is refused while
                // "--seed -5" passes its value on.
                return value.StartsWith("--", StringComparison.Ordinal) ? $"{arg} needs {what}, not the option {value}" : null;
            }

            string? problem = null;
            var number = 0;
            // Cases that take a value may store null or 0 in options even when they found a
            // problem; that is harmless because the check after the switch returns before options
            // is used.
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--check-internet":
                    options = options with { CheckInternet = true };
                    break;
                case "--dev-rewards":
                    options = options with { DevRewards = true };
                    break;
                case "--ad-fill":
                    problem = Missing("mobile=PERCENT,placement=PERCENT");
                    if (problem is null)
                    {
                        var fill = AdFill.Parse(value!);
                        problem = fill.Error is { } why ? "--ad-fill: " + why : null;
                        // A part left out comes back as null and leaves the setting as it was:
                        // "mobile=30" changes only the mobile share.
                        options = options with
                        {
                            MobileFillPercent = fill.Mobile ?? options.MobileFillPercent,
                            PlacementFillPercent = fill.Placement ?? options.PlacementFillPercent,
                        };
                    }

                    break;
                case "--help" or "-h":
                    // Help does not stop the walk, so a wrong option after it still gives an error
                    // instead of options.
                    options = options with { ShowHelp = true };
                    break;
                case "--script":
                    problem = Missing("a file") ?? Problem(arg, PathProblems.OfFileToRead(value!));
                    options = options with { ScriptPath = value };
                    break;
                case "--data-dir":
                    // The blank name is caught before PathProblems sees it, so that the message
                    // can tell the player to leave the option out.
                    problem = Missing("a folder") ?? Problem(arg, string.IsNullOrWhiteSpace(value)
                        ? "the name is empty (leave the option out to use the player's own saved state)"
                        : PathProblems.OfFolder(value!));
                    options = options with { DataDirectory = value };
                    break;
                case "--scene":
                    // Only a blank name is refused here; whether a scene of that name exists is
                    // not checked at this point.
                    problem = Missing("a scene name") ?? (string.IsNullOrWhiteSpace(value) ? "--scene needs a scene name, not an empty one" : null);
                    options = options with { FirstScene = value };
                    break;
                case "--screenshot":
                    problem = Missing("a file") ?? Problem(arg, PathProblems.OfFileToWrite(value!));
                    options = options with { ScreenshotPath = value };
                    break;
                case "--seed":
                    // The bounds are those of int itself, so negative seeds are allowed and
                    // 2147483648 is refused because it does not parse.
                    problem = Missing("a whole number") ?? Number(arg, value!, int.MinValue, int.MaxValue, out number);
                    options = options with { Seed = number };
                    break;
                case "--bench-script":
                    problem = Missing("a file") ?? Problem(arg, PathProblems.OfFileToRead(value!));
                    options = options with { BenchScriptPath = value };
                    break;
                case "--bench":
                    problem = Missing("a number of seconds") ?? Number(arg, value!, 1, MaxBenchSeconds, out number);
                    options = options with { BenchSeconds = number };
                    break;
                default:
                    problem = "unknown option: " + arg;
                    break;
            }

            // Which of two values was meant cannot be told, so neither wins; a flag given twice is the same slip.
            var option = arg == "-h" ? "--help" : arg;
            // A problem already found keeps its own message, because ??= then skips the Add. Add
            // returns false for a name already in the set, and as -h is stored as --help, "-h
            // --help" counts as a repeat.
            problem ??= given.Add(option) ? null : $"{option} is given twice; give it once";
            if (problem is not null)
            {
                return (null, problem);
            }
        }

        var conflict = Conflict(options);
        return (conflict is null ? options : null, conflict);
    }

    /// <summary>
    /// Puts the option's name before a path problem and passes null through, so no problem stays no
    /// problem.
    /// </summary>
    private static string? Problem(string option, string? problem) => problem is null ? null : $"{option}: {problem}";

    /// <summary>
    /// Accepts digits with an optional leading sign, without spaces or group separators, and both
    /// bounds are allowed: for --bench, 1 and 3600 pass, 0 and 3601 do not. A failed parse sets
    /// value to 0, which only the returned message keeps from being taken as a real number.
    /// </summary>
    private static string? Number(string option, string word, int least, int most, out int value) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= least && value <= most
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"{option} takes a whole number from {least} to {most}, not '{word}'");

    // Options that would be silently ignored together are refused instead.
    private static string? Conflict(LaunchOptions options)
    {
        // Collects the window modes in a fixed order, whatever order they were typed in. Without
        // one of them nothing here conflicts, so --headless with --script passes.
        string[] windowModes =
        [
            .. options.ScreenshotPath is not null ? ["--screenshot"] : Array.Empty<string>(),
            .. options.BenchSeconds is not null ? ["--bench"] : Array.Empty<string>(),
            .. options.BenchScriptPath is not null ? ["--bench-script"] : Array.Empty<string>(),
        ];
        if (windowModes.Length == 0)
        {
            return null;
        }

        // The first mode found stands for all in the next two messages: "--bench 10 --screenshot
        // a.png --headless" is answered with --screenshot.
        var windowMode = windowModes[0];
        if (options.Headless)
        {
            return $"{windowMode} needs a window; leave out --headless";
        }

        if (options.ScriptPath is not null)
        {
            return windowMode == "--bench-script"
                ? "--bench-script plays its own scenario; leave out --script"
                : $"{windowMode} does not go with --script (a scenario takes its pictures with its screenshot step)";
        }

        // Comes last, so two modes are reported against each other only once neither --headless
        // nor --script is in the way.
        return windowModes.Length > 1
            ? $"{string.Join(" and ", windowModes)} each run the window their own way; give one of them"
            : null;
    }
}
