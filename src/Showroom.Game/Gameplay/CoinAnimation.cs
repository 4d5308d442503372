using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Tweens;
using Showroom.Engine.UI;
using Showroom.Game.Audio;

namespace Showroom.Game.Gameplay;

/// <summary>A flying cash image: made at a start point of the HUD, it flies into the coin total, taps once on landing and is gone.</summary>
public sealed class CoinAnimation : Component
{
    public const float FlightSeconds = 0.6f;

    public SceneObject? target;
    public Ease easeType = Ease.InQuad;

    private bool flying;

    protected override void OnShown()
    {
        if (flying || Screen_GameplayHUD.Instance?.text_totalCash is not { } total || GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        flying = true;
        target = total.SceneObject;
        var origin = SceneObject.Parent?.GetComponent<UiRect>()?.Rect ?? default;
        var aim = target.GetComponent<UiRect>()?.Rect.Center ?? Vector2.Zero;
        World.Tweens.MoveTo(rect, aim - new Vector2(origin.X, origin.Y), FlightSeconds, easeType).OnComplete(Land);
    }

    private void Land()
    {
        target?.SetActive(true);
        QVVibrationsManager.Instance?.MediumImpact();
        SceneObject.Destroy();
    }
}
