using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Camera;

/// <summary>
/// The look by a captured pointer, when the player has chosen it: a click in the view captures the
/// pointer (hidden, held in the window) and the view then turns with its plain movement. Escape frees
/// it (<see cref="EscapeRouter"/>), and so does anything that needs the pointer: a screen over the
/// HUD (freed the moment the stack tells of it), a full-screen ad, the game standing still, or the
/// look switched off.
/// </summary>
public sealed class PointerCapture : Component
{
    public SmoothMouseLook? look;

    private GUIManager? screens;
    private bool hudOnTop;

    /// <summary>True while the pointer is captured by the view.</summary>
    public bool IsCaptured => World.Input.CursorLocked;

    public void Release()
    {
        World.Input.CursorLocked = false;
        World.Input.CursorVisible = true;
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (AppDataManager.Instance is not { CAPTURE_POINTER: true } || !ViewInPlay())
        {
            ReleaseIfCaptured();
            return;
        }

        if (!input.CursorLocked && input.TouchPhase == TouchPhase.Began && !World.Ui.PressOnWidget)
        {
            input.CursorLocked = true;
            input.CursorVisible = false;
        }
    }

    protected override void OnCreated()
    {
        screens = World.Managers.Get<GUIManager>();
        if (screens is not null)
        {
            screens.TopChanged += OnTopChanged;
            hudOnTop = IsHud(screens.TopScreen);
        }
    }

    // A pointer left captured by a view that is gone could never be freed.
    protected override void OnHidden() => ReleaseIfCaptured();

    protected override void OnDestroyed()
    {
        ReleaseIfCaptured();
        if (screens is not null)
        {
            screens.TopChanged -= OnTopChanged;
        }
    }

    private static bool IsHud(QVScreen? screen) => screen?.GetComponent<Screen_GameplayHUD>() is not null;

    private void OnTopChanged(QVScreen? previous, QVScreen? current)
    {
        hudOnTop = IsHud(current);
        if (!hudOnTop)
        {
            ReleaseIfCaptured();
        }
    }

    private void ReleaseIfCaptured()
    {
        if (IsCaptured)
        {
            Release();
        }
    }

    private bool ViewInPlay() =>
        look is { IsActiveAndEnabled: true }
        && World.Clock.TimeScale > 0f
        && World.Services.Find<AdScreen>()?.Current is null
        && hudOnTop;
}
