using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Core;
using Showroom.Game.Levels;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The dealer's profile, opened from the top bar's avatar: the avatar and the choice of the others,
/// the showroom's name, the coins, the vehicles sold and how far the level track has got. A choice is
/// saved at once, and the top bar shows it from then on, in every scene.
/// </summary>
public sealed class Screen_Avatar : Component
{
    public Image? image_avatar;
    public SceneObject[] avatarHighlighters = [];
    public Label? text_showroomName;
    public Label? text_profileCoins;
    public Label? text_vehiclesSold;
    public Label? text_levelProgress;
    public Image? image_levelProgress;

    private int shownCoins;
    private int shownSold;

    public void Button_AvatarSelected(int index)
    {
        if (AppDataManager.Instance is { } data)
        {
            data.DEALER_AVATAR = DealerAvatar.Known(index);
            ShowAvatar(data);
        }

        TopBar.Instance?.ShowAvatar();
        ButtonFeedback.Play();
    }

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);

    protected override void OnShown()
    {
        if (AppDataManager.Instance is not { } data)
        {
            return;
        }

        ShowAvatar(data);
        LabelText.Set(text_showroomName, data.SHOWROOM_NAME);
        ShowCoins(data.COINS);
        ShowSold(data.VEHICLES_SOLD);
        if (LevelsManager.Instance is { } levels)
        {
            var (place, length) = LevelProgress.Track(levels);
            LabelText.Set(text_levelProgress, LevelProgress.TrackText(place, length));
            if (image_levelProgress is not null)
            {
                // The share of the track behind the dealer: the levels before the one played next.
                image_levelProgress.FillAmount = length > 0 ? Math.Max(0, place - 1) / (float)length : 0f;
            }
        }
    }

    // The figures follow a sale or a video that pays while the profile is up.
    protected override void OnUpdate()
    {
        if (AppDataManager.Instance is not { } data)
        {
            return;
        }

        if (data.COINS != shownCoins)
        {
            ShowCoins(data.COINS);
        }

        if (data.VEHICLES_SOLD != shownSold)
        {
            ShowSold(data.VEHICLES_SOLD);
        }
    }

    private void ShowAvatar(AppDataManager data)
    {
        var chosen = data.DEALER_AVATAR;
        if (image_avatar is not null)
        {
            image_avatar.Sprite = DealerAvatar.Sprite(chosen);
        }

        for (var i = 0; i < avatarHighlighters.Length; i++)
        {
            avatarHighlighters[i].SetActive(i == chosen);
        }
    }

    private void ShowCoins(int coins)
    {
        shownCoins = coins;
        LabelText.Set(text_profileCoins, coins.ToString("N0", CultureInfo.InvariantCulture));
    }

    private void ShowSold(int sold)
    {
        shownSold = sold;
        LabelText.Set(text_vehiclesSold, PlainDigits.Of(sold));
    }
}
