using System.Globalization;

namespace Showroom.Desktop.CommandLine;

/// <summary>Reads the command line; anything it does not know is an error that ends in the usage text.</summary>
public static class CommandLineParser
{
    public const string Usage = """
        Usage: Showroom [options]
          --headless           run without a window or audio device, as fast as the machine goes
          --script FILE        play a scenario file, then exit (0 when every step holds, 1 otherwise)
          --data-dir DIR       keep the saved state, the log and analytics in DIR
          --seed N             seed the random source so a run replays exactly
          --screenshot FILE    window mode: render the first frames, save a PNG to FILE and exit
          --check-internet     watch network reachability and show the connection screen when it is lost
          --bench SECONDS      window mode: run uncapped for SECONDS and print frames per second (and, on
                               standard error, the triangles and where a frame's time went)
          --scene NAME         window mode: open the scene NAME first (MainMenu, GamePlay; Empty, RenderCheck,
                               ModelGallery and FurnishedLot are there to test and measure the window)
          --help               show this text
        """;

    /// <summary>The options, or the reason the command line is wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Next()
            {
                return i + 1 < args.Count ? args[++i] : null;
            }

            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--check-internet":
                    options = options with { CheckInternet = true };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--script":
                    if (Next() is not { } script)
                    {
                        return (null, "--script needs a file");
                    }

                    options = options with { ScriptPath = script };
                    break;
                case "--data-dir":
                    if (Next() is not { } dir)
                    {
                        return (null, "--data-dir needs a folder");
                    }

                    options = options with { DataDirectory = dir };
                    break;
                case "--scene":
                    if (Next() is not { } scene)
                    {
                        return (null, "--scene needs a scene name");
                    }

                    options = options with { FirstScene = scene };
                    break;
                case "--screenshot":
                    if (Next() is not { } shot)
                    {
                        return (null, "--screenshot needs a file");
                    }

                    options = options with { ScreenshotPath = shot };
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        return (null, "--seed needs a whole number");
                    }

                    options = options with { Seed = seed };
                    break;
                case "--bench":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
                    {
                        return (null, "--bench needs a number of seconds above 0");
                    }

                    options = options with { BenchSeconds = seconds };
                    break;
                default:
                    return (null, "unknown option: " + arg);
            }
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            return (null, "--screenshot needs a window; leave out --headless");
        }

        return (options, null);
    }
}
