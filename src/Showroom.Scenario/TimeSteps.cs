/*
 * Lets scenario time pass by running frames on the context: a fixed number for a plain wait or a
 * frames step, as many as a check needs for a wait until. Durations in seconds become frame counts
 * through ScenarioContext.FramesFor. The waiting loop gets its check from the StepTable and
 * repeats it between frames, reading a failed check as a reason to go on.
 */
using System.Globalization;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario;

/// <summary>wait SECONDS, wait until SECONDS CHECK (CHECK an expect step without its "expect"), frames N.</summary>
public sealed class TimeSteps(StepTable checks) : IStepHandler
{
    private const string Until = "until";
    private const string UntilUsage = "wait until SECONDS CHECK";

    private static readonly int MaxFrames = ScenarioContext.FramesFor(ScenarioArgs.MaxStepSeconds);

    public IReadOnlyCollection<string> Keys { get; } = ["wait", "frames"];

    public bool AdvancesTime(string key) => true;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        // A bare "wait until" matches too, so it fails with the usage of the until form, not as a
        // bad number of seconds.
        if (key == "wait" && args is [Until, ..])
        {
            WaitUntil(args, context);
            return;
        }

        int frames;
        if (key == "wait")
        {
            ScenarioArgs.Count(args, 1, "wait SECONDS");
            frames = ScenarioContext.FramesFor(ScenarioArgs.Seconds(args[0], "SECONDS"));
        }
        else
        {
            ScenarioArgs.Count(args, 1, "frames N");
            frames = ScenarioArgs.Int(args[0], "N");
            if (frames < 0)
            {
                throw new ScenarioFailure("N must not be negative");
            }

            if (frames > MaxFrames)
            {
                throw new ScenarioFailure($"N is too many: at most {MaxFrames} frames (an hour) in one step, not {args[0]}");
            }
        }

        context.Frames(frames);
    }

    /// <summary>Checks before the first frame and after every frame, so a check that already holds costs no time.</summary>
    private void WaitUntil(IReadOnlyList<string> args, ScenarioContext context)
    {
        if (args.Count < 3)
        {
            throw new ScenarioUsageFailure("expected: " + UntilUsage);
        }

        var most = ScenarioContext.FramesFor(ScenarioArgs.Seconds(args[1], "SECONDS"));
        // Looked up once, before any frame runs, so an unknown check fails without waiting.
        // StepTable passes itself in while still filling its handlers, so the lookup must stay
        // here and not move to construction.
        var check = checks.Check(args.Skip(2).ToList());
        for (var waited = 0; ; waited++)
        {
            if (Unmet(check, context) is not { } reason)
            {
                return;
            }

            // Tested after the check, so the last frame still counts: with most = 2 the check runs
            // at waited 0, 1 and 2, around two frames.
            if (waited == most)
            {
                throw new ScenarioFailure(string.Create(CultureInfo.InvariantCulture, $"after waiting {waited * IGameHost.DriverFrameSeconds:0.###} s: {reason}"));
            }

            if (context.World.HasQuit)
            {
                throw new ScenarioFailure(ScenarioPlayer.QuitReason);
            }

            context.Frame();
        }
    }

    private static string? Unmet(Action<ScenarioContext> check, ScenarioContext context)
    {
        try
        {
            check(context);
            return null;
        }
        catch (ScenarioFailure e) when (e is not ScenarioUsageFailure)
        {
            return e.Message;
        }
    }
}
