using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Game.Ads;
using Showroom.Game.Camera;
using Showroom.Game.Gameplay;
using Showroom.Game.Links;

namespace Showroom.Game.UI;

/// <summary>
/// Escape, as a desktop player expects it; one press does one thing, the first that applies: a
/// full-screen ad is skipped or closed; a captured pointer is freed; the link notice, over every
/// screen, is closed; the screen on top is dismissed as the player would (<see cref="QVScreen.dismiss"/>:
/// its Back or Close, the pause screen's Resume, the rating prompt's Not now); on the gameplay HUD, a
/// hand ramp held is put away as its Cancel does, and otherwise the game pauses. Screens the player
/// must answer declare no dismiss (a forced step, the privacy page waiting to be accepted, the
/// connection check), so they stay. The screen on top is the one the stack last told of.
/// The pad's B is Escape; its Start pauses on the HUD and resumes from the pause screen, and does
/// nothing while an ad is up.
/// </summary>
public sealed class EscapeRouter : Component
{
    private GUIManager? screens;
    private QVScreen? top;

    protected override void OnCreated()
    {
        if (!Managers.Claim(this))
        {
            return;
        }

        screens = World.Managers.Get<GUIManager>();
        if (screens is not null)
        {
            screens.TopChanged += OnTopChanged;
            top = screens.TopScreen;
        }
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.B))
        {
            Route();
        }
        else if (input.WasPressed(PadButton.Start) && World.Services.Find<AdScreen>()?.Current is null)
        {
            StartPressed();
        }
    }

    protected override void OnDestroyed()
    {
        if (screens is not null)
        {
            screens.TopChanged -= OnTopChanged;
        }
    }

    private void OnTopChanged(QVScreen? previous, QVScreen? current) => top = current;

    private void StartPressed()
    {
        if (top?.GetComponent<Screen_GameplayHUD>() is { } hud)
        {
            hud.Button_PauseClicked();
        }
        else if (top?.screenName == QVScreenName.Pause)
        {
            top.dismiss?.Invoke();
        }
    }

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

        if (LinkNotice.Instance is { IsShown: true } notice)
        {
            notice.Button_CloseLinkNoticeClicked();
            return;
        }

        if (top?.dismiss is { } dismiss)
        {
            dismiss();
        }
        else if (top?.GetComponent<Screen_GameplayHUD>() is { } hud)
        {
            if (GameManager.Instance?.handvehicleRamp is { ActiveInHierarchy: true })
            {
                hud.Button_Ramp_Cancel();
            }
            else
            {
                hud.Button_PauseClicked();
            }
        }
    }
}
