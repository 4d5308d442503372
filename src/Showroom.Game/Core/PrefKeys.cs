/*
 * Holds the names under which settings, progress and ramp state are saved, so that the code
 * writing a value and the code reading it meet at the same string. The text is what counts in the
 * saved data: changing it leaves values already saved under the old text unread, while renaming
 * only the constant changes nothing that is stored. ForRamp builds a key for one ramp by appending
 * the ramp id to a prefix, so "OfferPrice" and 3 give "OfferPrice3".
 */
namespace Showroom.Game.Core;

/// <summary>The saved keys, written once here so a typo cannot split one value into two.</summary>
public static class PrefKeys
{
    public const string COINS = "COINS";
    public const string LEVEL_SESSIONS = "LEVEL_SESSIONS";
    public const string SHOW_FOOTSTEP = "SHOW_FOOTSTEP";
    /// <summary>
    /// Holds a QualityType, 1 to 3; DisplayPreferences.LevelOf treats anything but LOW and MEDIUM
    /// as high.
    /// </summary>
    public const string GRAPHICS_QUALITY = "GRAPHICS_QUALITY";
    public const string PRIVACY_POLICY_ID = "PRIVACY_POLICY_ID";
    public const string RampNumber = "RampNumber";
    public const string SHOWROOM_NAME = "SHOWROOM_NAME";
    public const string SHOWROOM_PurchasedId = "SHOWROOM_PurchasedId";
    public const string DragHand_Id = "DragHand_Id";
    public const string SENSITIVITY = "SENSITIVITY";
    public const string Tut_RampOk = "Tut_RampOk";
    public const string Tut_RampShow = "Tut_RampShow";
    public const string Tut_OpenDoor = "Tut_OpenDoor";
    public const string Tut_PurchaseShowroom = "Tut_PurchaseShowroom";
    public const string Tut_PurchaseVehicle = "Tut_PurchaseVehicle";
    public const string Tut_FirstScreen = "Tut_FirstScreen";
    public const string FirstVehiclePurchase = "FirstVehiclePurchase";
    public const string DummyRamp = "DummyRamp";
    public const string AddShow = "AddShow";
    public const string ClientViewCamera = "ClientViewCamera";
    public const string UpgradedShowRoom = "UpgradedShowRoom";
    public const string CanShowRoomOpen = "CanShowRoomOpen";
    /// <summary>
    /// GameManager.SetCamera_ClientView turns this on at its end; while it is off,
    /// DisabledOtherObject holds ramp buttons back.
    /// </summary>
    public const string CanShowRampButton = "CanShowRampButton";
    public const string DEALER_AVATAR = "DEALER_AVATAR";
    public const string VEHICLES_SOLD = "VEHICLES_SOLD";

    public const string MUSIC_VOLUME = "MUSIC_VOLUME";
    public const string SOUND_VOLUME = "SOUND_VOLUME";
    public const string IsVibrationEnabled = "IsVibrationEnabled";
    public const string currentSelectedVehicle = "currentSelectedVehicle";

    // The desktop's own settings: 1 is on, anything else off.
    public const string FULLSCREEN = "FULLSCREEN";
    public const string INVERT_LOOK = "INVERT_LOOK";
    public const string CAPTURE_POINTER = "CAPTURE_POINTER";

    public const string RampPosX = "RampPosX";
    public const string RampPosY = "RampPosY";
    public const string RampPosZ = "RampPosZ";
    public const string SalePrice = "SalePrice";
    /// <summary>
    /// While a ramp's offer is above zero, neither SetClientStatus nor SendNextClient sends it
    /// another client.
    /// </summary>
    public const string OfferPrice = "OfferPrice";
    public const string CurrentRampVeicle = "CurrentRampVeicle";
    public const string AutoSale = "AutoSale";
    /// <summary>
    /// 0 takes any offer; otherwise the share runs from 0.9 to 1, and AutoSaleShare.Read turns
    /// everything else into 0.
    /// </summary>
    public const string AutoSaleShare = "AutoSaleShare";
    public const string RampSince = "RampSince";

    /// <summary>A per-ramp key: the prefix followed by the ramp id in plain decimal digits.</summary>
    public static string ForRamp(string prefix, int rampId) => prefix + rampId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const int DefaultCoins = 50000;
    public const string DefaultShowroomName = "Show Room for Sale";
}
