namespace Showroom.Engine.Ads;

/// <summary>What the placement SDK reports, always on the main thread.</summary>
public interface IPlacementAdListener
{
    void OnPlacementReady(string placementId);

    void OnPlacementError(string message);

    void OnPlacementStart(string placementId);

    void OnPlacementFinish(string placementId, PlacementShowResult result);
}
