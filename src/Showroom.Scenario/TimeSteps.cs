namespace Showroom.Scenario;

/// <summary>wait SECONDS, frames N.</summary>
public sealed class TimeSteps : IStepHandler
{
    private static readonly int MaxFrames = ScenarioContext.FramesFor(ScenarioArgs.MaxStepSeconds);

    public IReadOnlyCollection<string> Keys { get; } = ["wait", "frames"];

    public bool AdvancesTime(string key) => true;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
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
}
