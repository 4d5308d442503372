using Showroom.Engine.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Guide;

/// <summary>Makes its object glow for as long as it is shown: the guide ramp that calls a first-time player over.</summary>
public sealed class GlowWhileShown : Component
{
    private bool started;

    protected override void OnStart()
    {
        started = true;
        GetComponent<GlowMaterial>()?.AddGlow();
    }

    protected override void OnShown()
    {
        if (started)
        {
            GetComponent<GlowMaterial>()?.AddGlow();
        }
    }

    protected override void OnHidden() => GetComponent<GlowMaterial>()?.RemoveGlow();
}
