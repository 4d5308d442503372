using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Levels;
using Showroom.Game.Links;
using Showroom.Game.Scenes;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The main menu, the menu scene's first screen. Each showing starts the menu music from its beginning
/// and shows the native ad, so coming back from a run always sounds like the menu again.
/// </summary>
public sealed class Screen_Main : Component
{
    public const string StoreDetails = "market://details?id=";

    /// <summary>The tester's shortcut: what <see cref="Button_DummyAddCoins"/> adds.</summary>
    public const int DummyCoins = 100000;

    public string titleName = "";
    public Transform? vehicleParent;
    public Image? image_LoadingBar;

    /// <summary>The package of the publisher's game that the cross-promotion button opens in the app store.</summary>
    public string crossPromoPackage = "com.quietvalley.dunerally";

    public string CrossPromoLink => StoreDetails + crossPromoPackage;

    public void Button_PlayClicked()
    {
        if (AppDataManager.Instance is not { } data)
        {
            return;
        }

        if (LevelsManager.Instance is { } levels)
        {
            levels.currentSelectedLevel = levels.GetNextLevel(data.currentGameMode);
        }

        QVSceneLoader.Instance?.LoadScene(data.SCENE_GAMEPLAY);
    }

    public void Button_LevelSelectClicked()
    {
        if (LevelSelectPanel() is { } panel)
        {
            GUIManager.Instance?.OpenScreen(panel);
        }

        ButtonFeedback.Play();
    }

    public void Button_StoreClicked() => TopBar.OpenWithFeedback(QVScreenName.Store);

    public void Button_DashboardClicked() => TopBar.OpenWithFeedback(QVScreenName.Dashboard);

    public void Button_SettingClicked() => TopBar.OpenWithFeedback(QVScreenName.Settings);

    /// <summary>Opened from the menu, the privacy page is there to be read: it shows its close button, not the accept button.</summary>
    public void Button_PrivacyPolicyClicked()
    {
        if (AppDataManager.Instance is { } data)
        {
            data.isPrivacyAccept = false;
        }

        TopBar.OpenWithFeedback(QVScreenName.PrivacyPolicy);
    }

    public void Button_MoreGameClicked()
    {
        ButtonFeedback.Play();
        LinkOpening.Open(World, BottomBar.SearchLink(BottomBar.Instance?.publisherName ?? BottomBar.PublisherName));
    }

    public void Button_CrossPromoClicked() => LinkOpening.Open(World, CrossPromoLink);

    public void ExitButtonClick() => World.Quit();

    public void Button_DummyAddCoins()
    {
        if (AppDataManager.Instance is { } data)
        {
            data.COINS = WholeCoins.Add(data.COINS, DummyCoins);
        }
    }

    protected override void OnShown()
    {
        World.Clock.TimeScale = 1f;
        AudioSystem.Of(World).Paused = false;
        QVAdsManager.Instance?.ShowNativeAd();
        if (AppDataManager.Instance is { bgMusicList.Count: > 0 } data && QVMusicManager.Instance?.audioSource is { } source)
        {
            source.Clip = data.bgMusicList[0];
            source.Play();
        }
    }

    protected override void OnHidden() => QVAdsManager.Instance?.HideNativeAd();

    private static SceneObject? LevelSelectPanel() =>
        GUIManager.Instance?.panels.FirstOrDefault(p => !p.IsDestroyed && p.GetComponent<QVScreen>()?.screenName == QVScreenName.LevelSelect);
}
