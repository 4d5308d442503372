using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Levels;

/// <summary>
/// The level's way of taking things: the player walks into them. An item is taken (or opened) while
/// it still carries the pickable tag, a marker leads on to the next point, the finish zone completes
/// the level once its point has been given. Whatever the zone leads to next is shown after it.
/// </summary>
public sealed class LevelZone : Component
{
    public const string PickableTag = "Pickable";

    public ZoneRole role;
    public SceneObject? next;

    public enum ZoneRole
    {
        Item,
        Marker,
        Finish,
    }

    protected override void OnZoneEnter(BoxCollider other)
    {
        if (other.Tag != PlayerRigBuilder.PlayerTag)
        {
            return;
        }

        switch (role)
        {
            case ZoneRole.Item when SceneObject.Tag == PickableTag:
                GetComponent<PickableItem>()?.PickUpItem();
                break;
            case ZoneRole.Marker:
                SceneObject.SetActive(false);
                LevelHandler.Instance?.GotoNextPoint();
                break;
            case ZoneRole.Finish when LevelHandler.Instance is { } handler && handler.arrayIndex >= handler.totalPointNumber:
                GameManager.Instance?.LevelCompleted();
                return;
            default:
                return;
        }

        Shown.Set(next, true);
    }
}
