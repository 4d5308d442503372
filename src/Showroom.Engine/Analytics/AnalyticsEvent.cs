namespace Showroom.Engine.Analytics;

/// <summary>One named event as the game logged it, stamped with the UTC time of the call.</summary>
public readonly record struct AnalyticsEvent(DateTime Time, string Name);
