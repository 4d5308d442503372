using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Game.UI;

/// <summary>The bar under the menu screens: the store, the settings and the publisher's other games.</summary>
public sealed class BottomBar : Component
{
    public const string StoreSearch = "market://search?q=pub:";
    public const string Publisher = "Quiet Valley Games";

    public string publisherName = Publisher;

    public static BottomBar? Instance => Managers.Get<BottomBar>();

    public string MoreGamesLink => SearchLink(publisherName);

    /// <summary>The app-store search for a publisher's games, spaces written as +.</summary>
    public static string SearchLink(string publisher) => StoreSearch + publisher.Replace(' ', '+');

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void Button_StoreClicked() => TopBar.OpenWithFeedback(QVScreenName.Store);

    public void Button_SettingsClicked() => TopBar.OpenWithFeedback(QVScreenName.Settings);

    public void Button_MoreGameClicked()
    {
        ButtonFeedback.Play();
        LinkOpening.Open(World, MoreGamesLink);
    }

    protected override void OnCreated() => Managers.Claim(this);
}
