using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.Guide;

/// <summary>
/// Nudges a hint image toward the button it points at and back, over and over, so the eye finds
/// it. Real time, as hints stay up while the game time scale is 0.
/// </summary>
public sealed class PointingHint : Component
{
    public Vector2 direction = Vector2.UnitX;
    public float distance = 14f;
    public float period = 0.8f;

    private Vector2 rest;
    private bool placed;
    private float phase;

    protected override void OnShown()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        if (!placed)
        {
            rest = rect.AnchoredPosition;
            placed = true;
        }

        phase = 0f;
        rect.AnchoredPosition = rest;
    }

    protected override void OnUpdate()
    {
        if (!placed || GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        phase = (phase + (World.Clock.RealDeltaTime / MathF.Max(period, 1e-3f))) % 1f;
        var reach = 0.5f - (0.5f * MathF.Cos(phase * 2f * MathF.PI));
        rect.AnchoredPosition = rest + (direction * distance * reach);
    }
}
