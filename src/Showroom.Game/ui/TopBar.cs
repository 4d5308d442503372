using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Core;

namespace Showroom.Game.UI;

/// <summary>The bar over the menu screens with the coin total, which counts to every new total.</summary>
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

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreated() => Managers.Claim(this);

    protected override void OnStart()
    {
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
