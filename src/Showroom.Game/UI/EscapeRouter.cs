using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Camera;
using Showroom.Game.Gameplay;

namespace Showroom.Game.UI;

/// <summary>
/// Escape, as a desktop player expects it; one press does one thing, the first that applies: a
/// full-screen ad is skipped or closed; a captured pointer is freed; a screen the player may dismiss
/// (one showing its Back or Close button) is closed with that button, so it closes as a click would;
/// on the gameplay HUD, the game pauses. Screens without such a button (a forced step, the privacy
/// page waiting to be accepted, the connection check) stay.
/// </summary>
public sealed class EscapeRouter : Component
{
    /// <summary>
    /// The names of the buttons that dismiss the screen they stand on: Back and Close (the privacy page's
    /// is a field of its screen), the pause screen's Resume, so Escape pauses and resumes alike, and the
    /// rating prompt's Not now.
    /// </summary>
    public static readonly string[] DismissButtons = ["Button_BackClicked", "Button_CloseClicked", "button_Close", "Button_ResumeClicked", "Button_NotNowClicked"];

    protected override void OnCreated() => Managers.Claim(this);

    protected override void OnUpdate()
    {
        if (World.Input.WasPressed(Key.Escape))
        {
            Route();
        }
    }

    /// <summary>The shown, usable Back or Close button of a screen, or null when the screen cannot be dismissed.</summary>
    private static Button? DismissButton(SceneObject screen) =>
        screen.GetComponentsInChildren<Button>()
            .FirstOrDefault(b => b.Interactable && DismissButtons.Contains(b.SceneObject.Name));

    private void Route()
    {
        if (World.Services.Find<AdScreen>()?.Current is not null)
        {
            World.FindFirst<FullScreenAdView>()?.Dismiss();
            return;
        }

        if (World.FindFirst<PointerCapture>() is { IsCaptured: true } capture)
        {
            capture.Release();
            return;
        }

        var top = GUIManager.Instance?.TopPanel;
        if (top is null)
        {
            return;
        }

        if (DismissButton(top) is { } dismiss)
        {
            dismiss.Click();
        }
        else if (top.GetComponent<Screen_GameplayHUD>() is { } hud)
        {
            hud.Button_PauseClicked();
        }
    }
}
