using Showroom.Game.Ads;

namespace Showroom.Game.Tests.Ads;

/// <summary>A network whose flags a test sets and whose requests and shows it reads back.</summary>
public abstract class FakeAdNetwork : BasicAdNetwork
{
    public bool InterstitialBusy { get; set; }

    public bool VideoBusy { get; set; }

    public int InterstitialRequests { get; private set; }

    public int VideoRequests { get; private set; }

    /// <summary>Every show, in order, written into the list the test shares between its networks.</summary>
    public List<string>? Shows { get; set; }

    public override void RequestInterstitial() => InterstitialRequests++;

    public override void RequestVideoAd() => VideoRequests++;

    public override void ShowInterstitialAd() => Shows?.Add(GetType().Name);

    public override void ShowVideoAd() => Shows?.Add(GetType().Name);

    public override bool IsInterstitialRequested() => InterstitialBusy;

    public override bool IsVideoAdRequested() => VideoBusy;
}
