using Showroom.Engine.Core;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>The application-wide way to ask the player for a rating: it opens the rating prompt over whatever screen is up. It lives across scenes.</summary>
public sealed class QVRateManager : Component
{
    public static QVRateManager? Instance => Managers.Get<QVRateManager>();

    public void RateGame()
    {
        var gui = GUIManager.Instance;
        gui?.OpenScreenExplicitly(QVScreenName.RatingPopUp);
        gui?.CURRENTPANEL?.GetComponent<Screen_RatingPopUp>()?.Show(ApplicationIdentity.PackageIdentifier);
    }

    protected override void OnCreated()
    {
        if (Managers.Claim(this))
        {
            SceneObject.KeepAcrossScenes();
        }
    }
}
