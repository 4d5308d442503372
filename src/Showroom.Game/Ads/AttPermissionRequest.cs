using System.Collections;
using Showroom.Engine.Core;

namespace Showroom.Game.Ads;

/// <summary>The start-up step that starts the ad networks; it asks the player nothing.</summary>
public sealed class AttPermissionRequest : Component
{
    protected override void OnCreated() => StartRoutine(RequestPermission());

    private IEnumerator RequestPermission()
    {
        QVAdsManager.Instance?.StartAdNetwork();
        yield return Wait.NextFrame;
    }
}
