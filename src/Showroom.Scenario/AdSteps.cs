using Showroom.Engine.Core;
using Showroom.Game.Ads;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario;

/// <summary>
/// ad-fill mobile=PERCENT,placement=PERCENT: the share of a network's loads that bring an ad, from then
/// on. Leading lines apply before the first scene is built, as --ad-fill does, so the networks' very first
/// loads follow them.
/// ad-show interstitial: asks the ad manager for an interstitial the way a screen does when it opens
/// (no pre-screen), for flows that need two asks closer together than a player's hand could make them.
/// </summary>
public sealed class AdSteps : IStepHandler
{
    public const string FillKey = "ad-fill";
    public const string ShowKey = "ad-show";

    public IReadOnlyCollection<string> Keys { get; } = [FillKey, ShowKey];

    public bool AdvancesTime(string key) => false;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        if (key == ShowKey)
        {
            AskForInterstitial(args, context.World);
            return;
        }

        Apply(args, context.World);
    }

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

    private static void AskForInterstitial(IReadOnlyList<string> args, World world)
    {
        ScenarioArgs.Count(args, 1, "ad-show interstitial");
        if (args[0] != "interstitial")
        {
            throw new ScenarioFailure($"'{args[0]}' is no ad a screen asks for by itself (interstitial)");
        }

        var ads = world.Managers.Get<QVAdsManager>() ?? throw new ScenarioFailure("there is no ad manager in this scene");
        ads.ShowInterstitialAd(false, null);
    }
}
