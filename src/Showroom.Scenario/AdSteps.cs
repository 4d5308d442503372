using Showroom.Engine.Core;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario;

/// <summary>
/// ad-fill mobile=PERCENT,placement=PERCENT: the share of a network's loads that bring an ad, from then
/// on. Leading lines apply before the first scene is built, as --ad-fill does, so the networks' very first
/// loads follow them.
/// </summary>
public sealed class AdSteps : IStepHandler
{
    public const string FillKey = "ad-fill";

    public IReadOnlyCollection<string> Keys { get; } = [FillKey];

    public bool AdvancesTime(string key) => false;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context) => Apply(args, context.World);

    public static void Apply(IReadOnlyList<string> args, World world)
    {
        ScenarioArgs.Count(args, 1, "ad-fill mobile=PERCENT,placement=PERCENT");
        var (mobile, placement, error) = AdFill.Parse(args[0]);
        if (error is not null)
        {
            throw new ScenarioFailure(error);
        }

        AdFill.Apply(world, mobile, placement);
    }
}
