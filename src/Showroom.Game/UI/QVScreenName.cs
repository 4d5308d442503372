namespace Showroom.Game.UI;

/// <summary>Screen identifiers. The numbers are what panels are tagged with, so they stay fixed; there is no 11.</summary>
public enum QVScreenName
{
    Main = 0,
    Garage = 1,
    ModeSelect = 2,
    LevelSelect = 3,
    Settings = 4,
    Store = 5,
    Hud = 6,
    Revive = 7,
    Win = 8,
    Lose = 9,
    Pause = 10,
    HudStart = 12,
    Avatar = 13,
    Loader = 14,
    RatingPopUp = 15,
    GameLoader = 16,
    InternetCheck = 17,
    PrivacyPolicy = 18,
    ShowRoom_Purchase = 19,
    SetVehiclePrice = 20,
    SelectVehicle = 21,
    ChooseGuard = 22,
    InsufficientCash = 23,
    StartTutorail = 24,
    girlBigPanel = 25,
    girlSmallPanel = 26,
    girSmall_InformationPanel = 27,
    Dashboard = 28,
}
