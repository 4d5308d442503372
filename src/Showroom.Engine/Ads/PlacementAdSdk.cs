using Showroom.Engine.Core;

namespace Showroom.Engine.Ads;

/// <summary>
/// The placement-based video SDK of a world. Once initialized it loads its two placements by itself,
/// again after each show, and again after a failed load once a wait that doubles with each failure in
/// a row has passed. Its listeners hear every report on the main thread.
/// </summary>
public sealed class PlacementAdSdk
{
    public const string RewardedPlacement = "rewardedVideo";
    public const string InterstitialPlacement = "video";

    private readonly World world;
    private readonly AdReportChannel channel;
    private readonly List<IPlacementAdListener> listeners = [];
    private readonly HashSet<string> ready = [];
    private readonly Dictionary<string, int> failuresInARow = [];

    private PlacementAdSdk(World world)
    {
        this.world = world;
        channel = AdReportChannel.Of(world);
    }

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    public bool IsInitialized => GameId is not null;

    public static PlacementAdSdk Of(World world) => world.Services.Get(w => new PlacementAdSdk(w));

    public bool IsReady(string placementId) => ready.Contains(placementId);

    public void AddListener(IPlacementAdListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IPlacementAdListener listener) => listeners.Remove(listener);

    /// <summary>Starts the SDK and its loads; a second call changes nothing, as the SDK is already running.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            return;
        }

        GameId = gameId;
        TestMode = testMode;
        Load(RewardedPlacement);
        Load(InterstitialPlacement);
    }

    /// <summary>Puts the placement up; one that is not ready, or any while another ad is up, finishes at once as failed.</summary>
    public void Show(string placementId)
    {
        var kind = placementId == RewardedPlacement ? FullScreenAdKind.Rewarded : FullScreenAdKind.Interstitial;
        if (!ready.Contains(placementId) || !AdScreen.Of(world).Show(kind, () => { }, ad => Ended(placementId, ad)))
        {
            channel.Report(() => Tell(l => l.OnPlacementFinish(placementId, PlacementShowResult.Failed)));
            return;
        }

        ready.Remove(placementId);
        channel.Report(() => Tell(l => l.OnPlacementStart(placementId)));
    }

    private void Ended(string placementId, FullScreenAd ad)
    {
        var result = ad.WatchedToEnd ? PlacementShowResult.Finished : PlacementShowResult.Skipped;
        channel.Report(() => Tell(l => l.OnPlacementFinish(placementId, result)));
        Load(placementId);
    }

    private void Load(string placementId) => channel.Load(AdSdkOptions.Of(world).Placement, filled =>
    {
        if (filled)
        {
            failuresInARow[placementId] = 0;
            ready.Add(placementId);
            Tell(l => l.OnPlacementReady(placementId));
            return;
        }

        var failures = failuresInARow.GetValueOrDefault(placementId) + 1;
        failuresInARow[placementId] = failures;
        Tell(l => l.OnPlacementError("No fill for placement " + placementId));
        var wait = Math.Min(AdSdkOptions.Of(world).MaxRetrySeconds, Math.Pow(2d, failures));
        channel.After(wait, () => Load(placementId));
    });

    private void Tell(Action<IPlacementAdListener> report)
    {
        foreach (var listener in listeners.ToArray())
        {
            report(listener);
        }
    }
}
