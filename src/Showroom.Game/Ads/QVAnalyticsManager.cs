using Showroom.Engine.Analytics;
using Showroom.Engine.Core;

namespace Showroom.Game.Ads;

/// <summary>
/// Hands the game's named events to the analytics service. It brings the service up before its
/// first frame and lives across scenes; the copy each later scene brings removes itself.
/// </summary>
public sealed class QVAnalyticsManager : Component
{
    public static QVAnalyticsManager? Instance => Managers.Get<QVAnalyticsManager>();

    /// <summary>Hands the name to the service at once, as an event without parameters.</summary>
    public void LogEvent(string eventName) => AnalyticsService.Of(World).LogEvent(eventName);

    protected override void OnCreated()
    {
        if (Managers.Claim(this))
        {
            SceneObject.KeepAcrossScenes();
        }
    }

    // Collection goes on whatever the check found: the service keeps what the file refuses.
    // The continuation runs on a worker thread and touches nothing of the game.
    protected override void OnStart()
    {
        var service = AnalyticsService.Of(World);
        _ = service.CheckAndFixDependenciesAsync().ContinueWith(_ => service.SetAnalyticsCollectionEnabled(true), TaskScheduler.Default);
    }
}
