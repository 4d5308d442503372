using System.Collections;
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Engine.Storage;
using Showroom.Game.Connectivity;
using Showroom.Game.Gameplay;
using Showroom.Game.Levels;
using Showroom.Game.UI;

namespace Showroom.Game.Core;

/// <summary>
/// The application-wide holder of saved state. Every property reads and writes the preference store
/// directly, so a value written anywhere is seen at once everywhere; nothing is cached here.
/// </summary>
public sealed class AppDataManager : Component
{
    public bool isPrivacyAccept = true;
    public int freeCurrencyReward = 1000;
    public LevelType currentGameMode = LevelType.FREE;
    public string SCENE_MAIN = "MainMenu";
    public string SCENE_GAMEPLAY = "GamePlay";
    public List<AudioClip> bgMusicList = [];

    public static AppDataManager? Instance => Managers.Get<AppDataManager>();

    private IPreferenceStore Store => World.Store;

    /// <summary>The coin total. Writing it makes the top bar, and the HUD when there is one, count from the old total.</summary>
    public int COINS
    {
        get => Store.GetInt(PrefKeys.COINS, PrefKeys.DefaultCoins);
        set
        {
            var previous = COINS;
            Store.SetInt(PrefKeys.COINS, value);
            ShowCoinsFrom(previous);
        }
    }

    /// <summary>Makes the top bar, and the HUD when there is one, count from <paramref name="previous"/> to the saved total.</summary>
    public static void ShowCoinsFrom(int previous)
    {
        // Every scene carries a top bar; the check only keeps a scene built without one from crashing on a purchase.
        TopBar.Instance?.UpdateUI(previous);
        Screen_GameplayHUD.Instance?.UpdateUI(previous);
    }

    public int LEVEL_SESSIONS
    {
        get => Store.GetInt(PrefKeys.LEVEL_SESSIONS, 0);
        set => Store.SetInt(PrefKeys.LEVEL_SESSIONS, value);
    }

    public int SHOW_FOOTSTEP
    {
        get => Store.GetInt(PrefKeys.SHOW_FOOTSTEP, 1);
        set => Store.SetInt(PrefKeys.SHOW_FOOTSTEP, value);
    }

    /// <summary>The saved quality; a value out of the levels' range reads as the nearest level.</summary>
    public QualityType GRAPHICS_QUALITY
    {
        get => (QualityType)Math.Clamp(Store.GetInt(PrefKeys.GRAPHICS_QUALITY, (int)QualityType.HIGH), (int)QualityType.LOW, (int)QualityType.HIGH);
        set => Store.SetInt(PrefKeys.GRAPHICS_QUALITY, (int)value);
    }

    public int PRIVACY_POLICY_ID
    {
        get => Store.GetInt(PrefKeys.PRIVACY_POLICY_ID, 0);
        set => Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, value);
    }

    public int RampNumber
    {
        get => Store.GetInt(PrefKeys.RampNumber, 0);
        set => Store.SetInt(PrefKeys.RampNumber, value);
    }

    public string SHOWROOM_NAME
    {
        get => Store.GetString(PrefKeys.SHOWROOM_NAME, PrefKeys.DefaultShowroomName);
        set => Store.SetString(PrefKeys.SHOWROOM_NAME, value);
    }

    public int SHOWROOM_PurchasedId
    {
        get => ReadCreatingKey(PrefKeys.SHOWROOM_PurchasedId);
        set => Store.SetInt(PrefKeys.SHOWROOM_PurchasedId, value);
    }

    public int DragHand_Id
    {
        get => ReadCreatingKey(PrefKeys.DragHand_Id);
        set => Store.SetInt(PrefKeys.DragHand_Id, value);
    }

    /// <summary>The look sensitivity as saved, read as the nearest sensitivity the look takes (<see cref="LookSensitivity"/>).</summary>
    public float SENSITIVITY
    {
        get => LookSensitivity.Nearest(Store.GetFloat(PrefKeys.SENSITIVITY, LookSensitivity.Default));
        set => Store.SetFloat(PrefKeys.SENSITIVITY, value);
    }

    public bool FULLSCREEN
    {
        get => Store.GetInt(PrefKeys.FULLSCREEN, 0) == 1;
        set => Store.SetInt(PrefKeys.FULLSCREEN, value ? 1 : 0);
    }

    public bool INVERT_LOOK
    {
        get => Store.GetInt(PrefKeys.INVERT_LOOK, 0) == 1;
        set => Store.SetInt(PrefKeys.INVERT_LOOK, value ? 1 : 0);
    }

    /// <summary>On: the view turns with the plain movement of a captured pointer; off: with a held drag.</summary>
    public bool CAPTURE_POINTER
    {
        get => Store.GetInt(PrefKeys.CAPTURE_POINTER, 0) == 1;
        set => Store.SetInt(PrefKeys.CAPTURE_POINTER, value ? 1 : 0);
    }

    public int Tut_RampOk
    {
        get => Store.GetInt(PrefKeys.Tut_RampOk, 0);
        set => Store.SetInt(PrefKeys.Tut_RampOk, value);
    }

    public int Tut_RampShow
    {
        get => Store.GetInt(PrefKeys.Tut_RampShow, 0);
        set => Store.SetInt(PrefKeys.Tut_RampShow, value);
    }

    public int Tut_OpenDoor
    {
        get => Store.GetInt(PrefKeys.Tut_OpenDoor, 0);
        set => Store.SetInt(PrefKeys.Tut_OpenDoor, value);
    }

    public int Tut_PurchaseShowroom
    {
        get => Store.GetInt(PrefKeys.Tut_PurchaseShowroom, 0);
        set => Store.SetInt(PrefKeys.Tut_PurchaseShowroom, value);
    }

    public int Tut_PurchaseVehicle
    {
        get => Store.GetInt(PrefKeys.Tut_PurchaseVehicle, 0);
        set => Store.SetInt(PrefKeys.Tut_PurchaseVehicle, value);
    }

    public int Tut_FirstScreen
    {
        get => Store.GetInt(PrefKeys.Tut_FirstScreen, 0);
        set => Store.SetInt(PrefKeys.Tut_FirstScreen, value);
    }

    public int FirstVehiclePurchase
    {
        get => Store.GetInt(PrefKeys.FirstVehiclePurchase, 0);
        set => Store.SetInt(PrefKeys.FirstVehiclePurchase, value);
    }

    public int DummyRamp
    {
        get => Store.GetInt(PrefKeys.DummyRamp, 0);
        set => Store.SetInt(PrefKeys.DummyRamp, value);
    }

    public int AddShow
    {
        get => Store.GetInt(PrefKeys.AddShow, 0);
        set => Store.SetInt(PrefKeys.AddShow, value);
    }

    public int ClientViewCamera
    {
        get => Store.GetInt(PrefKeys.ClientViewCamera, 0);
        set => Store.SetInt(PrefKeys.ClientViewCamera, value);
    }

    public int UpgradedShowRoom
    {
        get => Store.GetInt(PrefKeys.UpgradedShowRoom, 0);
        set => Store.SetInt(PrefKeys.UpgradedShowRoom, value);
    }

    public bool CanShowRoomOpen
    {
        get => Store.GetInt(PrefKeys.CanShowRoomOpen, 0) != 0;
        set => Store.SetInt(PrefKeys.CanShowRoomOpen, value ? 1 : 0);
    }

    public bool CanShowRampButton
    {
        get => Store.GetInt(PrefKeys.CanShowRampButton, 0) != 0;
        set => Store.SetInt(PrefKeys.CanShowRampButton, value ? 1 : 0);
    }

    /// <summary>The dealer's avatar, its place among the <see cref="DealerAvatar"/>s; a saved value that is none of them reads as the first.</summary>
    public int DEALER_AVATAR
    {
        get => DealerAvatar.Known(Store.GetInt(PrefKeys.DEALER_AVATAR, DealerAvatar.Default));
        set => Store.SetInt(PrefKeys.DEALER_AVATAR, value);
    }

    /// <summary>The vehicles sold since the game was installed, by hand and by auto sale; a negative saved count reads as none.</summary>
    public int VEHICLES_SOLD
    {
        get => Math.Max(0, Store.GetInt(PrefKeys.VEHICLES_SOLD, 0));
        set => Store.SetInt(PrefKeys.VEHICLES_SOLD, value);
    }

    public const float InternetCheckSeconds = 5f;

    /// <summary>The connectivity monitor: every five real seconds, an unreachable network brings up the connection screen.</summary>
    public IEnumerator CheckInternetConnection()
    {
        while (true)
        {
            yield return Wait.RealSeconds(InternetCheckSeconds);
            if (NetworkStatus.Of(World).Reachability == NetworkReachability.NotReachable)
            {
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.InternetCheck);
            }
        }
    }

    protected override void OnCreated()
    {
        if (Managers.Claim(this))
        {
            SceneObject.KeepAcrossScenes();
        }
    }

    private int ReadCreatingKey(string key)
    {
        if (!Store.HasKey(key))
        {
            Store.SetInt(key, 0);
        }

        return Store.GetInt(key, 0);
    }
}
