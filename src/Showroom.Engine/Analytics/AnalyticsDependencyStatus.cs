namespace Showroom.Engine.Analytics;

/// <summary>What the analytics service's check of its own needs found.</summary>
public enum AnalyticsDependencyStatus
{
    /// <summary>Everything it needs is in place, or was put in place by the check.</summary>
    Available,

    /// <summary>The data folder could not be made; events are still taken and kept in memory while the file refuses them.</summary>
    UnavailableOther,
}
