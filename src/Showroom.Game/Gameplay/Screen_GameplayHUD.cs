using System.Collections;
using System.Globalization;
using System.Numerics;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The screen over the first-person view during a run: the coin total, which counts to every new
/// total with a ticking coin sound and catches the cash that flies in after a sale, and the run's buttons.
/// </summary>
public class Screen_GameplayHUD : Component
{
    public const float CountUpSeconds = 1f;
    public const int RampPrice = 2000;
    public const float RotateStepDegrees = 10f;
    public const float CashGapSeconds = 0.1f;
    public const int WatchedVideoReward = 500;
    public const int BonusVideoReward = 2500;

    public Label? text_totalCash;
    public List<UiRect> transform_cashList = [];
    public Image? image_CashPrefab;
    public Image? image_CashPrefabParent;
    public int totalInstantiatedCash = 15;

    /// <summary>The HUD of the loaded gameplay scene; set the first time a HUD is shown.</summary>
    public static Screen_GameplayHUD? Instance => Managers.Get<Screen_GameplayHUD>();

    /// <summary>Counts the total from <paramref name="previousCoinsValue"/> to the current coins over a second of real time.</summary>
    public virtual void UpdateUI(int previousCoinsValue)
    {
        GameManager.Instance?.SoundEffect();
        if (text_totalCash is not null && AppDataManager.Instance is { } data)
        {
            World.Tweens.CountTo(text_totalCash, previousCoinsValue, data.COINS, CountUpSeconds).OnComplete(StopTicking);
        }
    }

    /// <summary>The reward of the free-coins video. It holds nothing of the HUD, so it pays out even if the HUD is gone when the video ends.</summary>
    public static void Reward_WatchedVideo()
    {
        QVAnalyticsManager.Instance?.LogEvent("Watched Video Ad");
        if (AppDataManager.Instance is { } data)
        {
            data.COINS = WholeCoins.Add(data.COINS, WatchedVideoReward);
        }
    }

    /// <summary>The reward of the bonus video: more coins, and the offer goes away until the game shows it again.</summary>
    public static void Reward_BonusVideo()
    {
        QVAnalyticsManager.Instance?.LogEvent("Watched Bonus Video Ad");
        if (AppDataManager.Instance is { } data)
        {
            data.COINS = WholeCoins.Add(data.COINS, BonusVideoReward);
        }

        Shown.Set(GameManager.Instance?.button_BonusVideoAd, false);
    }

    /// <summary>The cash of a sale by hand flies into the total.</summary>
    public void FlyCash() => StartRoutine(CoinsAnimation());

    /// <summary>Sends <see cref="totalInstantiatedCash"/> cash images, one after another, from their start points into the total.</summary>
    private IEnumerator CoinsAnimation()
    {
        for (var i = 0; i < totalInstantiatedCash; i++)
        {
            yield return Wait.NextFrame;
            if (image_CashPrefab is null || image_CashPrefabParent is null || i >= transform_cashList.Count)
            {
                yield break;
            }

            var parent = image_CashPrefabParent.SceneObject;
            var clone = World.Clone(image_CashPrefab.SceneObject, parent);
            if (clone.GetComponent<UiRect>() is { } rect && parent.GetComponent<UiRect>() is { } area)
            {
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.Zero;
                rect.AnchoredPosition = transform_cashList[i].Rect.Center - new Vector2(area.Rect.X, area.Rect.Y);
            }

            clone.SetActive(true);
            yield return Wait.RealSeconds(CashGapSeconds);
        }
    }

    public void Button_DashboardClicked() => TopBar.OpenWithFeedback(QVScreenName.Dashboard);

    /// <summary>
    /// Opens the pause screen over a run in play, whenever the HUD is shown: over the guide's and the
    /// offer's small notes too, which leave the button in reach. Escape comes here too, so a pause asked
    /// for while a full-screen ad has the screen, or once the run is won or failed, does nothing.
    /// </summary>
    public void Button_PauseClicked()
    {
        if (GameManager.Instance is not { } game || !CanPause(game))
        {
            return;
        }

        game.PauseGame();
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Pause);
        ButtonFeedback.Play();
    }

    /// <summary>The free-coins video; its reward is <see cref="Reward_WatchedVideo"/>, paid when a video has been watched to the end.</summary>
    public void Button_WatchAd() => WatchVideo(Reward_WatchedVideo);

    /// <summary>The bonus video; its reward is <see cref="Reward_BonusVideo"/>, paid when a video has been watched to the end.</summary>
    public void Button_BonusWatchAd() => WatchVideo(Reward_BonusVideo);

    public void Button_PurchaseShowRoomClicked()
    {
        if (AppDataManager.Instance is { } data)
        {
            Shown.Set(GameManager.Instance?.tutorial_PurchaseShowRoom, false);
            data.Tut_PurchaseShowroom = 1;
        }

        World.Clock.TimeScale = 1f;
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.ShowRoom_Purchase);
        ButtonFeedback.Play();
    }

    public void Button_ShowHandRamp()
    {
        if (AppDataManager.Instance is { Tut_RampShow: 0 } && GameManager.Instance is { } game)
        {
            Shown.Set(game.button_ShowHandRamp, false);
            Shown.Set(game.tutorial_RampShow, false);
        }

        GameManager.Instance?.Show_HandRamp();
        ButtonFeedback.Play();
    }

    /// <summary>Places a ramp where the ghost stands, for <see cref="RampPrice"/> coins.</summary>
    public void Button_Ramp_Ok()
    {
        if (GameManager.Instance is { } game && AppDataManager.Instance is { } data)
        {
            if (data.COINS < RampPrice)
            {
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.InsufficientCash);
            }
            else
            {
                PlaceRamp(game, data);
            }

            game.canPlayerMove = true;
        }

        ButtonFeedback.Play();
    }

    /// <summary>Puts the ghost away; before the first ramp stands, the ramp button stays offered and the player may walk on.</summary>
    public void Button_Ramp_Cancel()
    {
        if (GameManager.Instance is { } game)
        {
            game.Hide_HandRamp();
            if (SavedRamps.Read(World.Store, game.rampLot).Placed.Count == 0)
            {
                game.canPlayerMove = true;
                Shown.Set(game.button_ShowHandRamp, true);
            }
        }

        ButtonFeedback.Play();
    }

    public void Button_RotateCar_Pos() => RotateCar(RotateStepDegrees);

    public void Button_RotateCar_Neg() => RotateCar(-RotateStepDegrees);

    public void Button_OfferAccept()
    {
        GameManager.Instance?.Accept_ClientOffer();
        ButtonFeedback.Play();
    }

    public void Button_OfferCounter()
    {
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.CounterOffer);
        ButtonFeedback.Play();
    }

    public void Button_OfferReject()
    {
        GameManager.Instance?.Reject_ClientOffer();
        ButtonFeedback.Play();
    }

    protected override void OnShown()
    {
        World.Managers.Adopt(this);

        World.Clock.TimeScale = 1f;
        TopBar.Instance?.Hide();
        Shown.Set(GameManager.Instance?.image_Pointer, true);
        if (text_totalCash is not null && AppDataManager.Instance is { } data)
        {
            text_totalCash.Text = data.COINS.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnHidden()
    {
        TopBar.Instance?.Show();
        Shown.Set(GameManager.Instance?.image_Pointer, false);
    }

    private bool CanPause(GameManager game) =>
        !game.isLevelComplete && !game.isLevelFailed
        && World.Services.Find<AdScreen>()?.Current is null
        && IsActiveAndEnabled;

    // With no video ready nothing is granted and nothing is said: the ad manager asks for the next one.
    private static void WatchVideo(QVAdsManager.RewardedVideoAction reward)
    {
        QVAdsManager.Instance?.ShowVideoAd(reward, null);
        ButtonFeedback.Play();
    }

    // The tick sound stops after its next tick once the count has come to rest.
    private static void StopTicking()
    {
        if (GameManager.Instance is { } game)
        {
            game.isCashCounting = false;
        }
    }

    private static void RotateCar(float degrees)
    {
        GameManager.Instance?.currentRamp?.GetComponent<RampHandler>()?.gameobject_Vehicle?.Transform.Rotate(new Vector3(0f, degrees, 0f));
        ButtonFeedback.Play();
    }

    private void PlaceRamp(GameManager game, AppDataManager data)
    {
        if (data.Tut_RampOk == 0)
        {
            data.Tut_RampOk = 1;
            Shown.Set(game.tutorial_RampOk, false);
        }

        if (game.handVehicleRamp_Trigger?.Parent is not { } placement)
        {
            return;
        }

        World.Log.Write(placement.Name);
        var id = SavedRamps.Read(World.Store, game.rampLot).NextId;
        var position = placement.Transform.Position;
        var ramp = game.PlaceRamp(id, position, game.rampPrefab!.Transform.Rotation);
        World.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), position.X);
        World.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosY, id), position.Y);
        World.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), position.Z);
        data.RampNumber = id + 1;
        QVAnalyticsManager.Instance?.LogEvent("Showroom Name " + data.SHOWROOM_NAME + " Number of Ramps " + data.RampNumber.ToString(CultureInfo.InvariantCulture));
        game.Hide_HandRamp();
        data.COINS = WholeCoins.Spend(data.COINS, RampPrice);
        QVSoundManager.Instance?.Play(SoundType.Achievement);
        if (data.ClientViewCamera == 0)
        {
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.girSmall_InformationPanel);
            game.SetPlayerRotation(ramp.playerPosition);
            Shown.Set(ramp.instructionArrows, true);
        }
    }
}
