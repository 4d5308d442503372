using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The placement ghost the player carries: while it overlaps another ramp or an obstacle it turns
/// red and the OK button goes away; clear again, it turns white and OK comes back.
/// </summary>
public sealed class HandRamp : Component
{
    public const string RampTag = "Ramp";
    public const string HurdleTag = "RampHurdle";

    public static readonly Color Blocked = new(1f, 0f, 0f, 1f);
    public static readonly Color Clear = new(1f, 1f, 1f, 1f);

    public Material? ramp_Material;

    public static bool Blocks(BoxCollider other) => other.Tag is RampTag or HurdleTag;

    protected override void OnZoneStay(BoxCollider other)
    {
        if (!Blocks(other))
        {
            return;
        }

        Tint(Blocked);
        Shown.Set(GameManager.Instance?.button_HandRamp_Ok, false);
    }

    protected override void OnZoneLeave(BoxCollider other)
    {
        if (!Blocks(other))
        {
            return;
        }

        Tint(Clear);

        // A leave also comes when the ghost itself is put away; OK then stays with it, hidden.
        if (SceneObject.ActiveInHierarchy)
        {
            Shown.Set(GameManager.Instance?.button_HandRamp_Ok, true);
        }
    }

    protected override void OnHidden() => Tint(Clear);

    private void Tint(Color color)
    {
        if (ramp_Material is not null)
        {
            ramp_Material.Color = color;
        }
    }
}
