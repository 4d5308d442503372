using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.Scenes;

/// <summary>
/// The look of a scene change: the overlay fades in when the loader's "start" trigger is set, and
/// a scene that has just been built starts covered and fades its overlay away. Runs on real time.
/// </summary>
public sealed class TransitionCurtain : Component
{
    public const float FadeSeconds = 0.4f;

    private float cover = 1f;
    private float direction = -1f;

    public Animator? animator;
    public Image? overlay;

    /// <summary>True from the moment the overlay, fading in for a scene change, covers the screen more than it shows it.</summary>
    public bool IsClosing => direction > 0f && cover >= 0.5f;

    protected override void OnUpdate()
    {
        if (animator?.ConsumeTrigger(QVSceneLoader.StartTrigger) == true)
        {
            direction = 1f;
        }

        cover = Math.Clamp(cover + (direction * World.Clock.RealDeltaTime / FadeSeconds), 0f, 1f);
        if (overlay is not null)
        {
            overlay.Color = overlay.Color.WithAlpha(cover);

            // While the screen is covered it also swallows presses, so nothing is clicked behind it.
            overlay.RaycastTarget = cover > 0.01f;
        }
    }
}
