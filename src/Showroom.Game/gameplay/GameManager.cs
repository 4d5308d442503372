/*
 * Runs one session of play. OnCreated claims the single instance, and OnStart picks the level,
 * restores purchases, upgrade and door from the saved data and starts Create_Ramp, which places
 * the ramps one after another and checks each for a buyer. SendClient clones a buyer for a ramp;
 * its offer comes back through Accept_ClientOffer, Accept_ClientOffer_AutoSale or
 * Reject_ClientOffer, and both accepting methods pay through Sell. Zones and screens act on
 * currentRamp, which they share with this class. Waits use real seconds, so they run on while the
 * game clock is slowed or stopped.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Camera;
using Showroom.Game.Core;
using Showroom.Game.Levels;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The controller of one gameplay run: it rebuilds the showroom from the saved state, keeps the
/// run's shared state and scene references, ends the level with a win or a failure, and carries
/// the operations of ramps, clients and the showroom that several screens and zones call.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The height every re-created ramp stands at, in the space of the <see cref="RampPos"/> marker's parent.</summary>
    public const float RampHeight = -23.44f;
    public const float RampGapSeconds = 0.5f;
    public const float ClientCheckSeconds = 0.3f;
    public const float ClientWalkDelayAtStart = 0.1f;
    public const float ClientWalkDelayAfterReject = 0.2f;
    public const float LookFree = 85f;
    public const float LookHeldForPlacement = -30f;
    public const float CoinTickSeconds = 0.1f;
    public const int CoinsPerPick = 10;

    public Level? selectedLevel;
    public bool isLevelComplete;
    public bool isLevelFailed;
    public bool isPaused;
    /// <summary>
    /// Counts up from zero in game seconds, and AchievedStars compares it with the level's time.
    /// </summary>
    public float timer;
    public int collectedCoin;
    public bool canPlayerMove = true;
    /// <summary>
    /// Lets the coin sound repeat; setting it to false ends the repetition, and CollectSoundEffect
    /// then puts it back to true.
    /// </summary>
    public bool isCashCounting = true;
    public int showRoomPrice = 40000;
    public float Delay_ShowBonusButton = 40f;
    public bool isTesting;
    public int testLevelNumber;
    public SceneObject? currentRamp;
    public SceneObject? currentVehicleHandler;
    public int currentVehicleNumber;
    /// <summary>
    /// The place in clientList of the next buyer to clone; SendClient moves it on and wraps it to
    /// 0.
    /// </summary>
    public int currentClientIndex;
    public bool isShowRoomOpened;
    public bool isEditVehiclePrice;
    public bool isSetNewVehicle;

    /// <summary>
    /// Must stand in the order of the level indexes, because SelectLevel uses the index of the
    /// chosen level as the position here.
    /// </summary>
    public SceneObject[] levelPrefabs = [];
    public SceneObject? cenfitiParticle;
    public SceneObject? fpsMain;
    public SceneObject? fpsPlayer;
    public SceneObject? fpsMainCamera;
    public SceneObject? playerSpwner;
    public Label? instructionText;
    public WorldLabel? text_ShowRoomName;
    public WorldLabel? text_ShowRoomPurchaseText;
    public SceneObject? showRoomPurchase;
    public SceneObject? trigger_DoorOpen;
    public SceneObject? trigger_UpgradeShowroom;
    public Animator? animator_MainDoor;
    public Image? image_dragHand;
    public Image? image_dragJoyeStick;
    public Image? image_Pointer;
    public Button? button_BonusVideoAd;
    /// <summary>
    /// Templates, not the buyers themselves: SendClient clones an entry and activates the clone.
    /// </summary>
    public List<SceneObject> clientList = [];
    public List<SceneObject> clientList2 = [];
    public SceneObject? firstClientPosition;
    /// <summary>
    /// The places buyers leave for; ClientController picks among the first two.
    /// </summary>
    public SceneObject[] clientDestinationPoint = [];
    public Engine.Rendering.Camera? camera_ClientView1;
    public Engine.Rendering.Camera? camera_ClientView2;
    public SceneObject? rampPrefab;
    public SceneObject? handvehicleRamp;
    public SceneObject? handVehicleRamp_Trigger;
    public SceneObject? RampPos;
    public SceneObject? vehicleRotatorButtons;
    public SceneObject? dummyRamp;
    public Material? glowMaterial;
    public Button? button_ShowHandRamp;
    public Button? button_HandRamp_Ok;
    public Button? button_HandRamp_Cancel;
    public Button? button_Rotate_Pos;
    public Button? button_Rotate_Neg;
    public Button? button_PurchaseVehicle;
    public Button? button_EditVehiclePrice;
    public Button? button_OfferAccept;
    public Button? button_OfferReject;
    public Button? button_PurchaseShowRoom;
    public Button? button_Open_Close_ShowRoom;
    public Button? button_UpgradeShowRoom;
    public Image? tutorial_RampOk;
    public Image? tutorial_RampShow;
    public Image? tutorial_OpenDoor;
    public Image? tutorial_PurchaseShowRoom;
    public Image? tutorial_PurchaseVehicle;

    private int earnCoins;
    private int earnStars;

    public static GameManager? Instance => Managers.Get<GameManager>();

    /// <summary>The coins of a win: more for later levels and for more stars, with a little luck.</summary>
    public int EarnCoins
    {
        get
        {
            var levels = LevelsManager.Instance;
            if (selectedLevel is null || levels is null)
            {
                return earnCoins = 0;
            }

            var type = selectedLevel.type;
            var p = levels.GetLevelIndex(selectedLevel);
            // Drawn anew on every read, so two reads of this property can differ. Keep the
            // returned value if the same sum is needed twice.
            var r = World.Random.Range(10, 50);
            var perLevel = type == LevelType.EASY ? 100 : 150;
            // The third easy level (index 2) with a draw of 20 and two stars gives 3 * 100 + 20 *
            // 2 = 340.
            earnCoins = ((p + 1) * perLevel) + (r * AchievedStars);
            return earnCoins;
        }
    }

    /// <summary>Three stars for a run in at most half the level's time, two within 80 % of it, one otherwise; a level without a time gives three.</summary>
    public int AchievedStars
    {
        get
        {
            var levelTime = selectedLevel?.levelTime ?? 0f;
            // With a level time of 100, a timer of 50 gives three stars, 70 gives two and 90 gives
            // one.
            earnStars = levelTime <= 0f || timer <= levelTime * 0.5f ? 3 : timer <= levelTime * 0.8f ? 2 : 1;
            return earnStars;
        }
    }

    private static AppDataManager? Data => AppDataManager.Instance;

    /// <summary>
    /// Looked up at each use and null when the camera or its component is missing; SetLook and
    /// HoldPitch then do nothing.
    /// </summary>
    private SmoothMouseLook? Look => fpsMainCamera?.GetComponent<SmoothMouseLook>();

    private WalkingBody? Walker => fpsPlayer?.GetComponent<WalkingBody>();

    /// <summary>Seconds as hours within the day, minutes and seconds, each with two digits at least.</summary>
    public static string FormatToTimeString(float timer)
    {
        // Rounding to whole milliseconds comes before cutting to seconds, so 59.9996 becomes 60000
        // ms and shows as 00:01:00.
        var milliseconds = Math.Round((double)timer * 1000.0, MidpointRounding.AwayFromZero);
        // Negative, infinite and NaN input ends up as 00:00:00, since converting such values to
        // int further down would give no sensible digits.
        var seconds = double.IsFinite(milliseconds) && milliseconds > 0 ? Math.Floor(milliseconds / 1000.0) : 0.0;
        // The remainder drops whole days: 90000 seconds are 25 hours and show as 01:00:00.
        var h = (int)(Math.Floor(seconds / 3600.0) % 24.0);
        var m = (int)(Math.Floor(seconds / 60.0) % 60.0);
        var s = (int)(seconds % 60.0);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
    }

    public void LevelCompleted()
    {
        if (isLevelComplete)
        {
            return;
        }

        // Set before the routine starts, so a second call during its delay returns above and the
        // win is handled once.
        isLevelComplete = true;
        StartRoutine(OpenLevelWinScreen());
        QVSoundManager.Instance?.Play(SoundType.SmallPopup);
    }

    public void LevelFailed()
    {
        // A level already won can no longer be lost.
        if (isLevelComplete)
        {
            return;
        }

        StartRoutine(FailDelay());
        // The pause takes effect at once and stops the level timer, while the lose screen follows
        // two seconds later in FailDelay.
        isPaused = true;
        isLevelFailed = true;
        QVVibrationsManager.Instance?.Failure();
    }

    public void BabyAttack()
    {
        // ReviveGame switches the look on again if the player goes on.
        SetLook(false);
        LevelFailed();
    }

    /// <summary>Continues after a failure, with the look that a failure may have taken switched on again.</summary>
    public void ReviveGame()
    {
        // The timer counts up, so a revived run on a timed level starts beyond the 80 % mark and
        // is worth one star.
        timer = selectedLevel?.levelTime ?? 0f;
        isLevelFailed = false;
        isPaused = false;
        GUIManager.Instance?.Back();
        // FailDelay stops the game clock when it opens the lose screen, so play needs it set back
        // to 1.
        World.Clock.TimeScale = 1f;
        SetLook(true);
    }

    public void PauseGame() => isPaused = true;

    public void ResumeGame() => isPaused = false;

    public void CoinsPicked() => collectedCoin += CoinsPerPick;

    public void PlerStopedMovement() => canPlayerMove = false;

    public void SoundEffect() => StartRoutine(CollectSoundEffect());

    public void FPSMainController_Setting()
    {
        // Walking and looking are off and the rig is hidden while it is moved to the spawn point,
        // so that neither component acts on a half-moved player. The order is undone afterwards.
        SetWalker(false);
        SetLook(false);
        Shown.Set(fpsMain, false);
        if (fpsMain is not null && playerSpwner is not null)
        {
            fpsMain.Transform.Position = playerSpwner.Transform.Position;
            fpsMain.Transform.Rotation = playerSpwner.Transform.Rotation;
        }

        SetLook(true);
        SetWalker(true);
        Shown.Set(fpsMain, true);
        World.Clock.TimeScale = 1f;
    }

    /// <summary>Turns the player to face the way <paramref name="towardrotation"/> faces; the look stays off until the panel opened with it closes.</summary>
    public void SetPlayerRotation(SceneObject? towardrotation)
    {
        SetWalker(false);
        SetLook(false);
        Shown.Set(fpsMain, false);
        if (towardrotation is not null)
        {
            var rotation = towardrotation.Transform.Rotation;
            if (fpsPlayer is not null)
            {
                // Body and camera get the same rotation, since turning only one would leave the
                // view out of line with the walking direction.
                fpsPlayer.Transform.Rotation = rotation;
            }

            if (fpsMainCamera is not null)
            {
                fpsMainCamera.Transform.Rotation = rotation;
            }
        }

        // Only the walker comes back here. In this class the look is switched on again by
        // FPSMainController_Setting, ReviveGame or SetCamera_ClientView.
        SetWalker(true);
        Shown.Set(fpsMain, true);
        World.Clock.TimeScale = 1f;
    }

    /// <summary>
    /// Slows the game to a tenth of its speed; several methods here, such as SetPlayerRotation and
    /// OpenLevelWinScreen, set it back to 1.
    /// </summary>
    public void FPSController_Switch() => World.Clock.TimeScale = 0.1f;

    /// <summary>Builds the saved ramps again, one frame and then half a second apart; only ramps with a saved place come back.</summary>
    public IEnumerator Create_Ramp()
    {
        foreach (var id in SavedRamps.Read(World.Store).Placed)
        {
            yield return Wait.NextFrame;
            if (RampPos is null || rampPrefab is null)
            {
                yield break;
            }

            var store = World.Store;
            // The saved x and z are in the space of the marker's parent. Moving the marker there
            // first and then reading its world position does the conversion, so the marker ends up
            // at the last ramp placed.
            RampPos.Transform.LocalPosition = new Vector3(
                store.GetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), 0f),
                RampHeight,
                store.GetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), 0f));
            var ramp = PlaceRamp(id, RampPos.Transform.Position, RampPos.Transform.Rotation);
            // The check waits 0.3 seconds and the next ramp at least 0.5, so a ramp normally gets
            // its buyer before the next one appears.
            StartRoutine(SetClientStatus(ramp.SceneObject));
            yield return Wait.RealSeconds(RampGapSeconds);
        }
    }

    /// <summary>Clones the ramp template as ramp number <paramref name="rampId"/>, standing at the given place, and brings it to life.</summary>
    public RampHandler PlaceRamp(int rampId, Vector3 position, Quaternion rotation)
    {
        var template = rampPrefab ?? throw new InvalidOperationException("The scene has no ramp template.");
        var clone = World.Clone(template);
        clone.Name = "Ramp" + rampId.ToString(CultureInfo.InvariantCulture);
        clone.Transform.Position = position;
        clone.Transform.Rotation = rotation;
        var ramp = clone.GetComponent<RampHandler>() ?? throw new InvalidOperationException("The ramp template has no RampHandler.");
        ramp.RampID = rampId;
        // Activation comes last, so whatever runs on it finds the ramp's own number and place.
        clone.SetActive(true);
        return ramp;
    }

    public void ShowHandTutorial()
    {
        if (Data is { } data)
        {
            // Saved so that OnStart doesn't show the drag hand again in later runs.
            data.DragHand_Id = 1;
        }

        Shown.Set(image_dragHand, false);
        Shown.Set(image_dragJoyeStick, true);
    }

    public void Show_HandRamp()
    {
        Shown.Set(button_HandRamp_Ok, true);
        Shown.Set(button_HandRamp_Cancel, true);
        Shown.Set(handvehicleRamp, true);
        if (Data is { Tut_RampOk: 0 })
        {
            Shown.Set(tutorial_RampOk, true);
        }

        // Equal limits pin the pitch at -30, which keeps the view steady while the ramp is being
        // placed; Hide_HandRamp opens the range again to -85 to 85.
        HoldPitch(LookHeldForPlacement, LookHeldForPlacement);
    }

    public void Hide_HandRamp()
    {
        Shown.Set(button_HandRamp_Ok, false);
        Shown.Set(button_HandRamp_Cancel, false);
        Shown.Set(handvehicleRamp, false);
        // CanShowRampButton is set at the end of SetCamera_ClientView, so before that tour the
        // button stays as it was.
        if (Data is { CanShowRampButton: true })
        {
            Shown.Set(button_ShowHandRamp, true);
        }

        HoldPitch(-LookFree, LookFree);
    }

    public void ShowRoateButton_Pos()
    {
        if (currentRamp?.GetComponent<RampHandler>() is { haveVehicle: true })
        {
            Shown.Set(button_Rotate_Pos, true);
            Shown.Set(button_Rotate_Neg, true);
        }
    }

    /// <summary>
    /// Hides both rotation buttons, not just one, as the counterpart of ShowRoateButton_Pos.
    /// </summary>
    public void HideRoateButton_Neg()
    {
        Shown.Set(button_Rotate_Pos, false);
        Shown.Set(button_Rotate_Neg, false);
    }

    /// <summary>The client check of a re-created ramp: a client comes when it holds a vehicle, no offer waits and no client is on the way.</summary>
    public IEnumerator SetClientStatus(SceneObject currentSelectedRamp)
    {
        // The wait comes before the ramp is read, which gives a freshly placed ramp time to start
        // up.
        yield return Wait.RealSeconds(ClientCheckSeconds);
        // SendClient stands last in the condition because it has an effect: it must run only when
        // the other tests have passed.
        if (currentSelectedRamp.GetComponent<RampHandler>() is { } ramp && ramp.OfferPrice <= 0f && ramp.haveVehicle && ramp.canClientMakeOffer
            && SendClient(ramp, ClientWalkDelayAtStart) is { } client)
        {
            World.Log.Write("Client Name= " + client.Name);
            World.Log.Write("Client Ramp= " + ramp.Name);
        }
    }

    /// <summary>After a reject: the next client comes for the current ramp at once.</summary>
    public void SetClientStatus()
    {
        // canClientMakeOffer must be true already, which is why Reject_ClientOffer sets it before
        // calling this.
        if (currentRamp?.GetComponent<RampHandler>() is { } ramp && ramp.OfferPrice <= 0f && ramp.canClientMakeOffer)
        {
            SendClient(ramp, ClientWalkDelayAfterReject);
        }
    }

    /// <summary>Sends the next client in turn to <paramref name="ramp"/>, walking after <paramref name="delay"/> seconds; null when there are no clients to send.</summary>
    public SceneObject? SendClient(RampHandler ramp, float delay)
    {
        if (clientList.Count == 0)
        {
            return null;
        }

        // The list and the index are public and can change apart from each other, so an index past
        // the end falls back to the first template.
        var index = currentClientIndex < clientList.Count ? currentClientIndex : 0;
        var clone = World.Clone(clientList[index]);
        clone.SetActive(true);
        // With three templates the buyers come in the order 0, 1, 2, 0.
        currentClientIndex = index + 1;
        if (currentClientIndex >= clientList.Count)
        {
            currentClientIndex = 0;
        }

        if (clone.GetComponent<ClientController>() is { } client)
        {
            client.Move_Client(delay);
            client.currentClientRamp = ramp;
        }

        // Blocks further buyers for this ramp until Sell or Reject_ClientOffer sets it to true
        // again.
        ramp.canClientMakeOffer = false;
        return clone;
    }

    /// <summary>Sells the current ramp's vehicle for the waiting offer; without an offer waiting on a vehicle for sale it pays nothing.</summary>
    public void Accept_ClientOffer()
    {
        if (currentRamp?.GetComponent<RampHandler>() is not { } ramp)
        {
            return;
        }

        if (!Sell(ramp))
        {
            // Sell hides the buttons itself when it succeeds, so only the refused case needs it
            // here.
            HideOfferButton();
            return;
        }

        ramp.interactableItems?.Enable_Disable_Trigger();
        Shown.Set(ramp.instructionArrows, false);
    }

    /// <summary>
    /// Takes the ramp as an argument, because a buyer can finish at a ramp other than the player's
    /// current one. Returns quietly when Sell finds nothing to sell.
    /// </summary>
    public void Accept_ClientOffer_AutoSale(RampHandler currentAutoSaleRamp)
    {
        if (!Sell(currentAutoSaleRamp))
        {
            return;
        }

        currentAutoSaleRamp.isVehicleSaled = true;
        Shown.Set(currentAutoSaleRamp.instructionArrows, false);
        QVSoundManager.Instance?.Play(SoundType.SoldVehicle);
    }

    public void Reject_ClientOffer()
    {
        if (currentRamp?.GetComponent<RampHandler>() is not { } ramp)
        {
            return;
        }

        // The offer is cleared first, because the price display and the check in SetClientStatus
        // below both read it. The asking price is kept, so the vehicle stays for sale.
        World.Store.SetFloat(ramp.Key(PrefKeys.OfferPrice), 0f);
        ramp.Referesh_Ramp_Prices(WholeCoins.Round(ramp.SalePrice), WholeCoins.Round(ramp.OfferPrice));
        ramp.canClientMakeOffer = true;
        Shown.Set(ramp.sprite_Offer, false);
        Shown.Set(ramp.instructionArrows, false);
        ramp.interactableItems?.Enable_Disable_Trigger();
        SetClientStatus();
        HideOfferButton();
    }

    public void ShowOfferButton()
    {
        if (currentRamp?.GetComponent<RampHandler>() is { } ramp && ramp.OfferPrice > 0f)
        {
            Shown.Set(button_OfferAccept, true);
            Shown.Set(button_OfferReject, true);
        }

        // Runs with or without an offer: a ramp that holds a vehicle can be turned either way.
        ShowRoateButton_Pos();
    }

    /// <summary>
    /// Takes the rotation buttons away too, since ShowOfferButton brings them up together with the
    /// offer buttons.
    /// </summary>
    public void HideOfferButton()
    {
        Shown.Set(button_OfferAccept, false);
        Shown.Set(button_OfferReject, false);
        HideRoateButton_Neg();
    }

    public void SetCamera_OnClient() => StartRoutine(SetCamera_ClientView());

    /// <summary>
    /// Shows the buyer in two stages: first view 1 for seven seconds with the player moved to the
    /// ramp, then view 2 from the ramp's own camera place. View 2 stays on when this ends;
    /// ClientController switches it off once the offer is made.
    /// </summary>
    public IEnumerator SetCamera_ClientView()
    {
        yield return Wait.RealSeconds(0.1f);
        var ramp = currentRamp?.GetComponent<RampHandler>();
        if (fpsPlayer is not null && ramp?.playerPosition is { } spot)
        {
            fpsPlayer.Transform.Position = spot.Transform.Position;
        }

        Shown.Set(camera_ClientView1, true);
        Shown.Set(ramp?.instructionArrows, false);
        SetLook(true);

        yield return Wait.RealSeconds(7f);
        // Read again, because the current ramp may have changed during the seven seconds.
        ramp = currentRamp?.GetComponent<RampHandler>();
        if (camera_ClientView2 is not null && ramp?.clientViewCameraPosition is { } view)
        {
            camera_ClientView2.Transform.Position = view.Transform.Position;
            camera_ClientView2.Transform.Rotation = view.Transform.Rotation;
        }

        Shown.Set(camera_ClientView1, false);
        Shown.Set(camera_ClientView2, true);
        Shown.Set(ramp?.instructionArrows, true);
        if (Data is { } data)
        {
            // From here on Hide_HandRamp may show the ramp button.
            data.CanShowRampButton = true;
            data.AddShow = 1;
        }
    }

    public void Open_ShowRoom()
    {
        isShowRoomOpened = true;
        animator_MainDoor?.SetBool("Open", true);
        // The door opens even without saved data; only the tutorial and dummy ramp steps below
        // depend on it.
        if (Data is not { } data)
        {
            return;
        }

        // Done on the first opening only, as the saved value is set to 1 here.
        if (data.Tut_OpenDoor == 0)
        {
            Shown.Set(tutorial_OpenDoor, false);
            data.Tut_OpenDoor = 1;
            World.Clock.TimeScale = 1f;
        }

        if (data.DummyRamp == 0)
        {
            Shown.Set(dummyRamp, true);
        }
    }

    public void Clos_ShowRoom()
    {
        isShowRoomOpened = false;
        animator_MainDoor?.SetBool("Open", false);
    }

    public void UpgradeShoowRoom()
    {
        if (Data is { } data)
        {
            // Coins equal to the price are enough; with fewer, the store opens and nothing is
            // spent.
            if (data.COINS < InteractableItems.UpgradePrice)
            {
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Store);
            }
            else
            {
                data.UpgradedShowRoom = 1;
                data.COINS = WholeCoins.Spend(data.COINS, InteractableItems.UpgradePrice);
                // The same "Open" flag is set in OnStart when the upgrade was bought in an earlier
                // run, so both places must match.
                trigger_UpgradeShowroom?.Parent?.GetComponent<Animator>()?.SetBool("Open", true);
                Shown.Set(button_UpgradeShowRoom, false);
                Shown.Set(trigger_UpgradeShowroom, false);
            }
        }

        ButtonFeedback.Play();
    }

    protected override void OnCreated()
    {
        // When the claim is refused, this object leaves the clock and the sound alone.
        if (!Managers.Claim(this))
        {
            return;
        }

        World.Clock.TimeScale = 1f;
        AudioSystem.Of(World).Paused = false;
    }

    protected override void OnStart()
    {
        World.Clock.TimeScale = 1f;
        isPaused = false;
        if (fpsPlayer?.GetComponent<FirstPersonInput>() is { } input)
        {
            // The function reads the field each time it is asked, so PlerStopedMovement takes
            // effect without setting this again.
            input.CanMove = () => canPlayerMove;
        }

        StartRoutine(EnableTimeScale());
        // Comes before the data check, so a level is chosen even when no saved data is available;
        // the showroom steps below are then left out.
        SelectLevel();
        if (Data is not { } data)
        {
            return;
        }

        if (text_ShowRoomName is not null)
        {
            text_ShowRoomName.Text = data.SHOWROOM_NAME;
        }

        // An unbought showroom shows its purchase place with the price and keeps the door trigger
        // off.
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
            // Goes through the same method as the player's own opening, so the flag, the animation
            // and the tutorial state agree; the door trigger is then not needed.
            Open_ShowRoom();
            Shown.Set(trigger_DoorOpen, false);
        }

        StartRoutine(ShowBonusButton());
        PlayMusic(data);
    }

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
        // The run plays the track at position 1, so a list with fewer than two tracks leaves the
        // music source as it is.
        if (QVMusicManager.Instance?.audioSource is { } source && data.bgMusicList.Count > 1)
        {
            source.Clip = data.bgMusicList[1];
            source.Play();
        }
    }

    // A run opened without a level chosen (the menu is not in front of it yet) plays the next level of the track.
    private void SelectLevel()
    {
        var levels = LevelsManager.Instance;
        if (levels is null)
        {
            return;
        }

        // A level already chosen is kept; otherwise the pick is stored in the manager as well, so
        // that both name the same level. Without saved data the mode is FREE.
        levels.currentSelectedLevel ??= levels.GetNextLevel(Data?.currentGameMode ?? LevelType.FREE);
        selectedLevel = levels.currentSelectedLevel;
        // A test run changes only which prefab is shown, not selectedLevel. No chosen level gives
        // -1, which the range check below turns into showing nothing.
        var position = isTesting ? testLevelNumber : selectedLevel is null ? -1 : levels.GetLevelIndex(selectedLevel);
        if (position >= 0 && position < levelPrefabs.Length)
        {
            Shown.Set(levelPrefabs[position], true);
        }
    }

    // Only an offer waiting on a vehicle for sale pays. The sale clears both prices, so the same
    // offer can never be taken a second time.
    private bool Sell(RampHandler ramp)
    {
        // Kept in a local because the stored offer is set to zero before the method ends.
        var offer = ramp.OfferPrice;
        if (offer <= 0f || ramp.SalePrice <= 0f)
        {
            return false;
        }

        ramp.rampVehicleHandler?.DisaleAllVehicles();
        var store = World.Store;
        store.SetFloat(ramp.Key(PrefKeys.SalePrice), 0f);
        if (Data is { } data)
        {
            data.COINS = WholeCoins.Add(data.COINS, offer);
        }

        store.SetFloat(ramp.Key(PrefKeys.OfferPrice), 0f);
        // Called after both prices are cleared, so that the ramp's display follows the finished
        // sale.
        ramp.Referesh_Ramp_Prices(WholeCoins.Round(ramp.SalePrice), WholeCoins.Round(ramp.OfferPrice));
        HideOfferButton();
        Shown.Set(ramp.particle_VehicleSold, false);
        Shown.Set(ramp.sprite_Offer, false);
        // The ramp may receive a buyer again; the checks before SendClient decide whether one
        // comes.
        ramp.canClientMakeOffer = true;
        // Switched off above and on here, so a sale that follows while the effect is still showing
        // starts it from the off state.
        Shown.Set(ramp.particle_VehicleSold, true);
        return true;
    }

    private void SetLook(bool on)
    {
        if (Look is { } look)
        {
            look.Enabled = on;
        }
    }

    private void SetWalker(bool on)
    {
        if (Walker is { } walker)
        {
            walker.Enabled = on;
        }
    }

    private void HoldPitch(float min, float max)
    {
        if (Look is { } look)
        {
            look.minimumY = min;
            look.maximumY = max;
        }
    }

    /// <summary>
    /// Sets normal speed four times over the first 0.4 seconds, which overrides a change made by
    /// other code while the scene starts. Real-time waits let it work even at a time scale of 0.
    /// </summary>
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
            // With the default of 40 the button is hidden for 40 seconds and shown for 10, over
            // and over for as long as the routine runs.
            yield return Wait.RealSeconds(Delay_ShowBonusButton);
            Shown.Set(button_BonusVideoAd, true);
            yield return Wait.RealSeconds(Delay_ShowBonusButton * 0.25f);
            Shown.Set(button_BonusVideoAd, false);
        }
    }

    private IEnumerator OpenLevelWinScreen()
    {
        yield return Wait.RealSeconds(0.2f);
        // The win can come while the clock is slowed, so normal speed is restored before the
        // screen opens.
        World.Clock.TimeScale = 1f;
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Win);

        // Worked out in this order, coins before stars, as the win screen takes them.
        _ = EarnCoins;
        _ = AchievedStars;
        LevelsManager.Instance?.LevelCompleted();
        QVVibrationsManager.Instance?.Success();
        Shown.Set(cenfitiParticle, true);
    }

    private IEnumerator FailDelay()
    {
        yield return Wait.RealSeconds(2f);
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Lose);
        QVSoundManager.Instance?.Play(SoundType.Button2);
        // Stopped only after the wait and the screen change, so the game keeps moving for the two
        // seconds before the lose screen.
        World.Clock.TimeScale = 0f;
    }

    private IEnumerator CollectSoundEffect()
    {
        yield return Wait.RealSeconds(CoinTickSeconds);
        QVSoundManager.Instance?.Play(SoundType.Collect);
        if (isCashCounting)
        {
            // Each tick starts the next one, 0.1 seconds apart. The flag is read after the sound,
            // so one more tick is heard after it goes false.
            StartRoutine(CollectSoundEffect());
        }
        else
        {
            // Set back for the next count, as SoundEffect doesn't set it itself.
            isCashCounting = true;
        }
    }
}
