using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Guide;

/// <summary>The guide's screens: the welcome that opens a first run, her big panel, and her small note after the first ramp.</summary>
public static class GuidePanelsBuilder
{
    public const string GuideName = "Mia";

    public const string Welcome =
        "Hi, I'm " + GuideName + "! Welcome to the car trade. That showroom over there is for sale. Walk up to its sign and make it yours!";

    public static readonly string[] BigPanelTexts =
    [
        "Congratulations, the showroom is yours! Walk up to the glass door and open it, then step inside.",
        "Your first vehicle is on display! Clients come in, look it over and offer a little below your asking price.",
        "Here comes your very first client. Watch her look your vehicle over, then walk up and answer her offer.",
    ];

    public const string RampNote = "Nice, your first ramp! Stand beside it and buy a vehicle to put on show.";

    /// <summary>The welcome screen, the gameplay scene's first screen.</summary>
    public static void BuildWelcome(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.Canvas, QVScreenName.StartTutorail, fullScreen: true, firstScreen: true);
        var screen = panel.AddComponent<Screen_FirstTutorial>();
        var card = Speech(panel, 0.5f, 660f, 330f, 110f);
        UiBuilder.Label(card, "Title", "Welcome to your showroom", UiBuilder.At(0.5f, 0f, 600f, 60f, 0f, 78f), 40f, Palette.Ink, bold: true);
        Text(card, "text_Welcome", Welcome, 175f, 30f);
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_FirstTutorial.Button_OkClicked), "Let's go!", UiBuilder.At(1f, 1f, 220f, 70f, -140f, -55f), screen.Button_OkClicked, Palette.Positive));
        StandingGuide(panel);
    }

    /// <summary>The big panel, full-screen so it takes the purchase or price pop-up below it out of view; the price pop-up, built before it, is pointed at it.</summary>
    public static void BuildBigPanel(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.Canvas, QVScreenName.girlBigPanel, fullScreen: true);
        var card = Speech(panel, 0.5f, 660f, 300f, 110f);
        var text = Text(card, "text_CurrentPanel", "", 140f, 32f);
        var screen = panel.AddComponent<Screen_GirlBigPanel>(g =>
        {
            g.string_CurrentInstruction = BigPanelTexts;
            g.text_CurrentPanel = text;
        });
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_GirlBigPanel.Button_OkClicked), "OK", UiBuilder.At(1f, 1f, 180f, 70f, -120f, -55f), screen.Button_OkClicked, Palette.Positive));
        StandingGuide(panel);
        scene.Screen<Screen_SetVehiclePrice>().image_GirlBigPanel = panel.GetComponent<Image>();
    }

    /// <summary>The small note over the HUD; OK slides it away, and the end of the slide closes it.</summary>
    public static void BuildInfoPanel(SceneContext scene)
    {
        var panel = UiBuilder.NoteScreen(scene.PopUps, QVScreenName.girSmall_InformationPanel);
        var animator = panel.AddComponent<Animator>();
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0f, 760f, 170f, 40f, 185f), 24f);
        card.AddComponent<UiSlideAnimation>(a =>
        {
            a.Animator = animator;
            a.CloseParameter = Screen_SmallGirl_InfoPanel.CloseParameter;
            a.SlideBy = new(0f, -420f);
        });
        UiBuilder.Image(card, "Portrait", UiBuilder.At(0f, 0.5f, 130f, 130f, 80f), Palette.PortraitBack, Sprite.Circle, raycastTarget: false);
        GuideFigureBuilder.Build(card, "Guide", UiBuilder.At(0f, 0.5f, GuideFigureBuilder.Width * 0.42f, GuideFigureBuilder.Height * 0.42f, 80f, 4f), 0.42f);
        UiBuilder.Label(card, "Speaker", GuideName, UiBuilder.At(0f, 0f, 200f, 30f, 260f, 26f), 22f, GuideFigureBuilder.Blazer, bold: true, align: HorizontalAlign.Left);
        var text = UiBuilder.Label(card, "text_Instruction", "", UiBuilder.At(0f, 0.5f, 420f, 100f, 370f, 14f), 24f, Palette.Ink, bold: true, align: HorizontalAlign.Left);
        var screen = panel.AddComponent<Screen_SmallGirl_InfoPanel>(s =>
        {
            s.text_Instruction = text;
            s.string_CurrentInstruction = RampNote;
        });
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_SmallGirl_InfoPanel.Button_OkClicked), "OK", UiBuilder.At(1f, 0.5f, 110f, 70f, -75f), screen.Button_OkClicked, Palette.Positive));
        animator.AnimationEnded += ended =>
        {
            if (ended == Screen_SmallGirl_InfoPanel.CloseParameter)
            {
                screen.Disable_Event();
            }
        };
    }

    // The guide at full size, standing at the left of a full-screen panel beside her speech card, on
    // the banner's height, so the banner in the corner below never covers her.
    private static void StandingGuide(SceneObject panel) =>
        GuideFigureBuilder.Build(panel, "Guide", UiBuilder.At(0.5f, 1f, GuideFigureBuilder.Width, GuideFigureBuilder.Height, -400f, -(GuideFigureBuilder.Height / 2f) - BannerStrip.Size.Y));

    // A speech card beside the guide, with her name over it.
    private static SceneObject Speech(SceneObject panel, float anchorY, float width, float height, float offsetX)
    {
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, anchorY, width, height, offsetX, -20f));
        UiBuilder.Image(card, "Bubble1", UiBuilder.At(0f, 0.5f, 34f, 34f, -30f, 70f), Palette.PanelBack, Sprite.Circle, raycastTarget: false);
        UiBuilder.Image(card, "Bubble2", UiBuilder.At(0f, 0.5f, 18f, 18f, -62f, 100f), Palette.PanelBack, Sprite.Circle, raycastTarget: false);
        var tag = UiBuilder.Image(card, "NameTag", UiBuilder.At(0f, 0f, 130f, 40f, 100f, 0f), GuideFigureBuilder.Blazer, Sprite.Rounded(20f), raycastTarget: false).SceneObject;
        UiBuilder.Label(tag, "Text", GuideName, UiBuilder.Fill(4f), 24f, Color.White, bold: true);
        return card;
    }

    private static Label Text(SceneObject card, string name, string text, float y, float size) =>
        UiBuilder.Label(card, name, text, UiBuilder.At(0.5f, 0f, 580f, 120f, 0f, y), size, Palette.Ink);
}
