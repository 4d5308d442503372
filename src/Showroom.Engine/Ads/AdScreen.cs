using Showroom.Engine.Core;

namespace Showroom.Engine.Ads;

/// <summary>
/// The one place a full-screen ad stands, shared by both SDKs: ads never stack, so a show asked for
/// while one is up is refused. The countdown runs on real time, as an ad plays on whatever the game's
/// clock does.
/// </summary>
public sealed class AdScreen : IDisposable
{
    private readonly World world;

    private AdScreen(World world)
    {
        this.world = world;
        world.LateFrame += OnLateFrame;
    }

    /// <summary>The ad that is up, or null.</summary>
    public FullScreenAd? Current { get; private set; }

    /// <summary>Told each time the ad that was up has ended, after its own end was handled, with <see cref="Current"/> null again.</summary>
    public event Action? Ended;

    public static AdScreen Of(World world) => world.Services.Get(w => new AdScreen(w));

    /// <summary>Puts up an ad of <paramref name="kind"/>; false, and nothing shown, while another is up.</summary>
    public bool Show(FullScreenAdKind kind, Action onRewardEarned, Action<FullScreenAd> onEnded)
    {
        if (Current is not null)
        {
            return false;
        }

        var options = AdSdkOptions.Of(world);
        var promotion = options.DrawPromotion(world.Random);
        var seconds = kind == FullScreenAdKind.Rewarded ? options.RewardedSeconds : options.InterstitialSeconds;
        Current = new FullScreenAd(kind, promotion, seconds, onRewardEarned, ad =>
        {
            Current = null;
            onEnded(ad);
            Ended?.Invoke();
        });
        return true;
    }

    public void Dispose() => world.LateFrame -= OnLateFrame;

    private void OnLateFrame() => Current?.Advance(world.Clock.RealDeltaTime);
}
