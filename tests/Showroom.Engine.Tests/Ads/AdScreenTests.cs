using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Ads;

public sealed class AdScreenTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = new(new WorldOptions { Seed = 9 });
    private int rewards;
    private int endings;

    public AdScreenTests() => world.Services.Set(new AdSdkOptions { Promotions = [new("A test ad", "Open", HousePromotion.VehicleIcon)] });

    public void Dispose() => world.Dispose();

    // Rewarded videos run 5 s and interstitials 2 s by default; the countdown runs on real time, the game clock frozen.
    [Theory]
    [InlineData(FullScreenAdKind.Rewarded, 4.9f, false, false, 0)]
    [InlineData(FullScreenAdKind.Rewarded, 5.1f, false, true, 1)]
    [InlineData(FullScreenAdKind.Rewarded, 2f, true, true, 0)]
    [InlineData(FullScreenAdKind.Rewarded, 8f, true, true, 1)]
    [InlineData(FullScreenAdKind.Interstitial, 1.5f, false, false, 0)]
    [InlineData(FullScreenAdKind.Interstitial, 2.1f, false, true, 0)]
    [InlineData(FullScreenAdKind.Interstitial, 0.5f, true, true, 0)]
    public void A_full_screen_ad_closes_after_its_countdown_skips_at_any_time_and_rewards_once_at_its_end(
        FullScreenAdKind kind, float watchSeconds, bool skip, bool ended, int expectedRewards)
    {
        world.Clock.TimeScale = 0f;
        var screen = AdScreen.Of(world);
        var told = new List<(bool Gone, int Endings)>();
        screen.Ended += () => told.Add((screen.Current is null, endings));
        Assert.True(screen.Show(kind, () => rewards++, _ => endings++));

        Run(watchSeconds);
        var ad = screen.Current!;
        if (skip)
        {
            ad.Skip();
        }
        else
        {
            ad.Close();
        }

        Assert.Equal((ended, ended ? 1 : 0, expectedRewards), (screen.Current is null, endings, rewards));
        Assert.Equal(ended ? [(true, 1)] : [], told);
    }

    [Fact]
    public void A_show_asked_for_while_an_ad_is_up_is_refused()
    {
        var screen = AdScreen.Of(world);
        screen.Show(FullScreenAdKind.Rewarded, () => rewards++, _ => endings++);

        Assert.False(screen.Show(FullScreenAdKind.Interstitial, () => { }, _ => { }));
        Assert.Equal(FullScreenAdKind.Rewarded, screen.Current!.Kind);
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Step(Frame);
        }
    }
}
