namespace Showroom.Engine.Ads;

/// <summary>How one ad network answers a load: the share of loads that bring an ad, and how long one takes in real seconds.</summary>
public sealed record AdLoadSettings(float FillRate, float MinDelaySeconds, float MaxDelaySeconds)
{
    /// <summary>Most loads fill, as on a well-served network, after half a second to two seconds.</summary>
    public static readonly AdLoadSettings Default = new(0.9f, 0.4f, 2f);
}
