using Showroom.Engine.Core;
using Showroom.Game.Books;
using Showroom.Game.Connectivity;
using Showroom.Game.Gameplay;
using Showroom.Game.Guide;
using Showroom.Game.Levels;
using Showroom.Game.Menus;
using Showroom.Game.Notices;
using Showroom.Game.Scenes;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>
/// The gameplay scene, in the order it is made. Each builder hands the run's controller the objects it
/// makes; a builder that needs another's objects reads them from the controller, so it comes after it.
/// The screens stand on the scene's canvas in this order, the later ones drawn over the earlier.
/// </summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        var scene = new SceneContext(world, new GameManager());
        ManagersRig.Build(scene);
        ShowroomEnvironmentBuilder.Build(scene);
        ShowroomEnvironmentBuilder.BuildMainDoor(scene);
        ShowroomSignsBuilder.Build(scene);
        PlayerRigBuilder.Build(scene, ShowroomLayout.PlayerStart, yawDegrees: 0f);
        ShowroomDetailsBuilder.Build(scene);
        RampBuilder.Build(scene);
        HandRampBuilder.Build(scene);
        ShowroomZonesBuilder.Build(scene);
        ClientsBuilder.Build(scene);
        LevelCatalogue.BuildContent(scene);

        GuidePanelsBuilder.BuildWelcome(scene);
        HudBuilder.Build(scene);
        InstructionLabelBuilder.Build(scene);
        VehicleSelectionScreenBuilder.Build(scene);
        SalePriceScreenBuilder.Build(scene);
        CounterOfferScreenBuilder.Build(scene);
        OfferPanelBuilder.Build(scene);
        GameManagerBuilder.Build(scene);
        ShowroomPurchaseScreenBuilder.Build(scene);
        GuidePanelsBuilder.BuildBigPanel(scene);
        GuidePanelsBuilder.BuildInfoPanel(scene);
        InsufficientCashScreenBuilder.Build(scene);
        ChooseGuardScreenBuilder.Build(scene);
        StoreScreenBuilder.Build(scene);
        LevelWinScreenBuilder.Build(scene);
        LevelFailedScreenBuilder.Build(scene);
        PauseScreenBuilder.Build(scene);
        SettingsScreenBuilder.Build(scene);
        AvatarScreenBuilder.Build(scene);
        RatingPopUpScreenBuilder.Build(scene);
        DashboardScreenBuilder.Build(scene);

        TopBarBuilder.Build(scene);
        BottomBarBuilder.Build(scene, BottomBarBuilder.UnderScreens);
        GameLoaderScreenBuilder.Build(scene);
        InternetCheckScreenBuilder.Build(scene);
        NoticeBuilder.Build(scene);
        TransitionBuilder.Build(scene);
    }
}
