using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>The pause pop-up over the run: resume, replay and home. The showroom goes on behind it.</summary>
public static class PauseScreenBuilder
{
    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.Screen(scene.Canvas, QVScreenName.Pause, fullScreen: false, background: Palette.Shade);
        var card = ResultCard.Build(panel, "Paused", Palette.Ink, 340f);
        UiBuilder.Label(card, "Message", "Your showroom keeps trading while you are away.", UiBuilder.At(0.5f, 0f, 560f, 40f, 0f, 130f), 26f, Palette.Muted);
        var screen = panel.AddComponent<Screen_Pause>(s => s.inputRigScript = scene.Game.fpsPlayer);
        ResultCard.FootButton(card, nameof(Screen_Pause.Button_HomeClicked), "Home", -1, screen.Button_HomeClicked, Palette.Neutral);
        ResultCard.FootButton(card, nameof(Screen_Pause.Button_RestartClicked), "Replay", 0, screen.Button_RestartClicked, Palette.AccentDark);
        var resume = ResultCard.FootButton(card, nameof(Screen_Pause.Button_ResumeClicked), "Resume", 1, screen.Button_ResumeClicked, Palette.Positive);
        QVScreen.SetMainAction(screen, resume);
    }
}
