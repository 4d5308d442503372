using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The placement ghost the player carries: while it overlaps another ramp or an obstacle, or stands
/// off the showroom floor, it turns red and the OK button goes away; clear again, it turns white and
/// OK comes back.
/// </summary>
public sealed class HandRamp : Component
{
    public const string RampTag = "Ramp";
    public const string HurdleTag = "RampHurdle";

    public static readonly Color Blocked = new(1f, 0f, 0f, 1f);
    public static readonly Color Clear = new(1f, 1f, 1f, 1f);

    public Material? ramp_Material;

    private readonly HashSet<BoxCollider> hurdles = [];

    public static bool Blocks(BoxCollider other) => other.Tag is RampTag or HurdleTag;

    protected override void OnShown() => Show();

    // The ghost follows the view ahead of it, so where it stands is asked again every frame.
    protected override void OnUpdate() => Show();

    protected override void OnZoneStay(BoxCollider other)
    {
        if (Blocks(other) && hurdles.Add(other))
        {
            Show();
        }
    }

    protected override void OnZoneLeave(BoxCollider other)
    {
        // A leave also comes when the ghost itself is put away; OK then stays with it, hidden.
        if (hurdles.Remove(other) && SceneObject.ActiveInHierarchy)
        {
            Show();
        }
    }

    protected override void OnHidden()
    {
        hurdles.Clear();
        Tint(Clear);
    }

    private void Show()
    {
        var game = GameManager.Instance;
        var position = Transform.Position;
        var fits = hurdles.Count == 0 && game is not null && game.rampFloor.Holds(position.X, position.Z);
        Tint(fits ? Clear : Blocked);
        Shown.Set(game?.button_HandRamp_Ok, fits);
    }

    private void Tint(Color color)
    {
        if (ramp_Material is not null)
        {
            ramp_Material.Color = color;
        }
    }
}
