/*
 * Lays out the pause pop-up in a single pass through Build. It makes a dimmed panel and a card on
 * it, then puts the Screen_Pause component on the panel, because the buttons added afterwards take
 * that component's methods as their handlers. The resume button comes last and is then named the
 * screen's main action.
 */
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>The pause pop-up over the run: resume, replay and home, and the settings above them, with the native ad's place well below its card. The showroom goes on behind it.</summary>
public static class PauseScreenBuilder
{
    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.Pause);
        var card = ResultCard.Build(panel, "Paused", Palette.Ink, 380f);
        UiBuilder.Label(card, "Message", "Your showroom keeps trading while you are away.", UiBuilder.At(0.5f, 0f, 560f, 40f, 0f, 130f), 26f, Palette.Muted);
        NativeAdPlaceBuilder.Build(panel, 0.5f, 1f, new(0f, -90f));
        // The rig is handed over as the component is added; Screen_Pause switches its
        // FirstPersonInput off when shown and on again when hidden.
        var screen = panel.AddComponent<Screen_Pause>(s => s.inputRigScript = scene.Game.fpsPlayer);
        var settings = UiBuilder.Button(card, nameof(Screen_Pause.Button_SettingsClicked), "Settings", UiBuilder.At(0.5f, 0f, 240f, 60f, 0f, 205f), screen.Button_SettingsClicked, Palette.Ink, 26f);
        // The icon takes no raycasts, so a press on it reaches the button beneath.
        UiBuilder.Image(settings.SceneObject, "Icon", UiBuilder.At(0f, 0.5f, 30f, 30f, 40f), Color.White, Sprite.Icon("gear"), raycastTarget: false);
        ResultCard.FootButton(card, nameof(Screen_Pause.Button_HomeClicked), "Home", -1, screen.Button_HomeClicked, Palette.Neutral);
        ResultCard.FootButton(card, nameof(Screen_Pause.Button_RestartClicked), "Replay", 0, screen.Button_RestartClicked, Palette.AccentDark);
        var resume = ResultCard.FootButton(card, nameof(Screen_Pause.Button_ResumeClicked), "Resume", 1, screen.Button_ResumeClicked, Palette.Positive);
        QVScreen.SetMainAction(screen, resume);
    }
}
