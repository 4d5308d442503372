using Showroom.Engine.Core;
using Showroom.Game.Links;

namespace Showroom.Game.UI;

/// <summary>The bar under the menu screens: the store, the settings and the publisher's other games.</summary>
public sealed class BottomBar : Component
{
    public const string StoreSearch = "market://search?q=pub:";

    /// <summary>The publisher's name in the app store, as the build sets it; the main menu's more-games link uses it too.</summary>
    public const string PublisherName = "Quiet Valley Games";

    public string publisherName = PublisherName;

    public static BottomBar? Instance => Managers.Get<BottomBar>();

    /// <summary>The app-store search for the publisher's games, spaces written as +.</summary>
    public string MoreGamesLink => SearchLink(publisherName);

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
