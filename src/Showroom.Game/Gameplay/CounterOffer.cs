namespace Showroom.Game.Gameplay;

/// <summary>What a client makes of the player's counter to their offer.</summary>
public enum CounterVerdict
{
    /// <summary>At or below the offer: the client takes it at once.</summary>
    Taken,

    /// <summary>Above the asking price: no client is asked to pay that, and it costs no round.</summary>
    Refused,

    /// <summary>Between the offer and the asking price: the client thinks it over.</summary>
    Weighed,
}

/// <summary>
/// The haggle over a waiting offer: a counter is taken, refused or weighed, and a weighed one is taken
/// with a chance that falls with how far it stands above the offer and with each round; the third
/// round the client does not take is their last.
/// </summary>
public static class CounterOffer
{
    public const int LastRound = 3;
    public const float ThinkSeconds = 1.5f;

    private static readonly float[] RoundShare = [0.8f, 0.5f, 0.25f];

    public static CounterVerdict Judge(int counter, int offer, int asking) =>
        counter <= offer ? CounterVerdict.Taken : counter > asking ? CounterVerdict.Refused : CounterVerdict.Weighed;

    /// <summary>The chance a client takes a weighed counter in round <paramref name="round"/> (1 to 3).</summary>
    public static float Chance(int counter, int offer, int asking, int round)
    {
        var gap = asking - offer;
        var nearness = gap <= 0 ? 0f : 1f - ((counter - offer) / (float)gap);
        return Math.Clamp(nearness, 0f, 1f) * RoundShare[Math.Clamp(round, 1, LastRound) - 1];
    }
}
