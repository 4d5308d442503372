using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.UI;

/// <summary>The bar over the menu screens: the coin total, which counts to every new total, the free-coins video, settings, back and the dealer's avatar, which opens the profile.</summary>
public class TopBar : Component
{
    public const float CountUpSeconds = 1f;

    public Label? text_coins;
    public Label? text_freeCurrencyReward;
    public Label? text_topBarTitle;
    public Image? Image_AvatarButton;
    public SceneObject? buttonBack;

    public static TopBar? Instance => Managers.Get<TopBar>();

    /// <summary>Counts the coin label from <paramref name="previousCoinsValue"/> to the current total over a second of real time.</summary>
    public virtual void UpdateUI(int previousCoinsValue)
    {
        var data = AppDataManager.Instance;
        if (data is null)
        {
            return;
        }

        WriteReward(data);
        if (text_coins is not null)
        {
            World.Tweens.CountTo(text_coins, previousCoinsValue, data.COINS, CountUpSeconds);
        }

        WriteReward(data);
    }

    /// <summary>The reward of the free-coins video. It holds nothing of the bar, so it pays out whenever the video ends.</summary>
    public static void Reward_FreeCoins()
    {
        if (AppDataManager.Instance is { } data)
        {
            data.COINS = WholeCoins.Add(data.COINS, data.freeCurrencyReward);
        }
    }

    /// <summary>Puts the dealer's saved avatar on the avatar button.</summary>
    public void ShowAvatar()
    {
        if (Image_AvatarButton is not null && AppDataManager.Instance is { } data)
        {
            Image_AvatarButton.Sprite = DealerAvatar.Sprite(data.DEALER_AVATAR);
        }
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void ShowButtonBack()
    {
        buttonBack?.SetActive(true);
        QVVibrationsManager.Instance?.MediumImpact();
    }

    public void HideButtonBack()
    {
        buttonBack?.SetActive(false);
        QVVibrationsManager.Instance?.MediumImpact();
    }

    public void Button_SettingsClicked() => OpenWithFeedback(QVScreenName.Settings);

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    public void Button_AvatarClicked() => OpenWithFeedback(QVScreenName.Avatar);

    /// <summary>The free-coins video; its reward is <see cref="Reward_FreeCoins"/>, paid when a video has been watched to the end. The button itself makes no sound.</summary>
    public void Button_AddFreeCoinsClicked() => QVAdsManager.Instance?.ShowVideoAd(Reward_FreeCoins, null);

    /// <summary>Opens a screen over the current one, then the button sound and tap.</summary>
    internal static void OpenWithFeedback(QVScreenName screen)
    {
        GUIManager.Instance?.OpenScreenExplicitly(screen);
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => Managers.Claim(this);

    protected override void OnStart()
    {
        ShowAvatar();
        if (AppDataManager.Instance is { } data)
        {
            UpdateUI(data.COINS);
        }
    }

    private void WriteReward(AppDataManager data)
    {
        if (text_freeCurrencyReward is not null)
        {
            text_freeCurrencyReward.Text = data.freeCurrencyReward.ToString(CultureInfo.InvariantCulture);
        }
    }
}
