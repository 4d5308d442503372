namespace Showroom.Engine.Ads;

/// <summary>How a shown placement ended: it could not be shown, it was left early, or it ran to its end.</summary>
public enum PlacementShowResult
{
    Failed,
    Skipped,
    Finished,
}
