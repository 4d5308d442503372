using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Guide;

/// <summary>
/// Puts the walking hint away once the player has walked a few steps: it has been read by then, and
/// left up it would stand over the showroom for the whole run.
/// </summary>
public sealed class HideOnceWalked : Component
{
    public const float Distance = 3f;

    private Vector3 shownAt;

    /// <summary>The player's body, whose walk from where the hint came up puts the hint away.</summary>
    public SceneObject? walker;

    protected override void OnShown()
    {
        if (walker is not null)
        {
            shownAt = walker.Transform.Position;
        }
    }

    protected override void OnUpdate()
    {
        if (walker is null)
        {
            return;
        }

        var walked = walker.Transform.Position - shownAt;
        if (new Vector2(walked.X, walked.Z).Length() >= Distance)
        {
            Shown.Set(SceneObject, false);
        }
    }
}
