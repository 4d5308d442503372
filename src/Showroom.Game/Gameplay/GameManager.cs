using System.Collections;
using System.Globalization;
using Showroom.Engine.Animation;
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The controller of one gameplay run: it rebuilds the showroom from the saved state, keeps the
/// run's shared state and scene references, ends the level with a win or a failure, and carries
/// the operations of ramps, clients and the showroom that several screens and zones call. It is
/// filed by concern: this file holds its life in the scene, and GameManager.Level, .Coins, .Player,
/// .Ramps, .Clients, .Offers and .Showroom each the fields and operations of one part of the run.
/// </summary>
public sealed partial class GameManager : Component
{
    // The bonus video offer comes up every so often for a quarter of that time.
    public float Delay_ShowBonusButton = 40f;
    public Button? button_BonusVideoAd;

    public static GameManager? Instance => Managers.Get<GameManager>();

    private static AppDataManager? Data => AppDataManager.Instance;

    protected override void OnCreated()
    {
        if (!Managers.Claim(this))
        {
            return;
        }

        World.Clock.TimeScale = 1f;
        AudioSystem.Of(World).Paused = false;
        ListenForTheHud();
    }

    protected override void OnStart()
    {
        World.Clock.TimeScale = 1f;
        isPaused = false;
        if (fpsPlayer?.GetComponent<FirstPersonInput>() is { } input)
        {
            input.CanMove = () => canPlayerMove;
        }

        StartRoutine(EnableTimeScale());
        SelectLevel();
        if (Data is not { } data)
        {
            return;
        }

        if (text_ShowRoomName is not null)
        {
            text_ShowRoomName.Text = data.SHOWROOM_NAME;
        }

        if (data.SHOWROOM_PurchasedId == 0)
        {
            Shown.Set(showRoomPurchase, true);
            Shown.Set(trigger_DoorOpen, false);
            if (text_ShowRoomPurchaseText is not null)
            {
                text_ShowRoomPurchaseText.Text = "Buy: " + showRoomPrice.ToString(CultureInfo.InvariantCulture);
            }
        }

        StartRoutine(Create_Ramp());
        if (data.DragHand_Id == 0)
        {
            Shown.Set(image_dragHand, true);
        }

        if (data.UpgradedShowRoom != 0)
        {
            trigger_UpgradeShowroom?.Parent?.GetComponent<Animator>()?.SetBool("Open", true);
        }
        else
        {
            Shown.Set(trigger_UpgradeShowroom, true);
        }

        if (data.CanShowRoomOpen)
        {
            Open_ShowRoom();
            Shown.Set(trigger_DoorOpen, false);
        }

        StartRoutine(ShowBonusButton());
        PlayMusic(data);
    }

    // The ad screen outlives the scene, so the run stops listening to it with its end.
    protected override void OnDestroyed() => StopListeningForTheHud();

    // The level clock: game seconds of play, standing still while paused and once the level is decided.
    protected override void OnUpdate()
    {
        if (!isPaused && !isLevelComplete && !isLevelFailed)
        {
            timer += World.Clock.DeltaTime;
        }
    }

    private static void PlayMusic(AppDataManager data)
    {
        if (QVMusicManager.Instance?.audioSource is { } source && data.bgMusicList.Count > 1)
        {
            source.Clip = data.bgMusicList[1];
            source.Play();
        }
    }

    private IEnumerator EnableTimeScale()
    {
        for (var i = 0; i < 4; i++)
        {
            yield return Wait.RealSeconds(0.1f);
            World.Clock.TimeScale = 1f;
        }
    }

    private IEnumerator ShowBonusButton()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Delay_ShowBonusButton);
            Shown.Set(button_BonusVideoAd, true);
            yield return Wait.RealSeconds(Delay_ShowBonusButton * 0.25f);
            Shown.Set(button_BonusVideoAd, false);
        }
    }
}
