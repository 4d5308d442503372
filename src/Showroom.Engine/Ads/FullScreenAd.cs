namespace Showroom.Engine.Ads;

/// <summary>
/// A full-screen ad while it is up: what kind it is, the real seconds left of its countdown, and
/// whether its reward was earned. It can be closed once the countdown is over and skipped at any
/// time; skipping a rewarded video before its end forfeits the reward.
/// </summary>
public sealed class FullScreenAd
{
    private readonly Action onRewardEarned;
    private readonly Action<FullScreenAd> onEnded;

    internal FullScreenAd(FullScreenAdKind kind, HousePromotion promotion, float seconds, Action onRewardEarned, Action<FullScreenAd> onEnded)
    {
        Kind = kind;
        Promotion = promotion;
        RemainingSeconds = seconds;
        this.onRewardEarned = onRewardEarned;
        this.onEnded = onEnded;
    }

    public FullScreenAdKind Kind { get; }

    public HousePromotion Promotion { get; }

    public float RemainingSeconds { get; private set; }

    public bool RewardEarned { get; private set; }

    /// <summary>True once the countdown is over: the close button shows.</summary>
    public bool CanClose => RemainingSeconds <= 0f;

    /// <summary>True once the ad was closed or skipped.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>True when the ad ran to its end before it was closed.</summary>
    public bool WatchedToEnd => CanClose;

    /// <summary>Closes the ad; before the countdown is over nothing happens, as there is no close button yet.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        End();
        return true;
    }

    /// <summary>Leaves the ad at once; a reward not yet earned is forfeited.</summary>
    public void Skip() => End();

    internal void Advance(float realSeconds)
    {
        if (HasEnded || CanClose)
        {
            return;
        }

        RemainingSeconds = MathF.Max(0f, RemainingSeconds - realSeconds);
        if (CanClose && Kind == FullScreenAdKind.Rewarded)
        {
            RewardEarned = true;
            onRewardEarned();
        }
    }

    private void End()
    {
        if (HasEnded)
        {
            return;
        }

        HasEnded = true;
        onEnded(this);
    }
}
