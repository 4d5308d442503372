/*
 * Swings a door through its Animator when the player's collider enters or leaves the zone, with a
 * sound each time; both events go through Swing.
 */
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Game.Audio;

namespace Showroom.Game.Gameplay;

/// <summary>A door that opens as the player comes into its zone and closes when the player goes.</summary>
public sealed class DoorAnimator : Component
{
    public Animator? animator;

    protected override void OnStart() => animator = GetComponent<Animator>();

    protected override void OnZoneEnter(BoxCollider other) => Swing(other, open: true);

    protected override void OnZoneLeave(BoxCollider other) => Swing(other, open: false);

    private void Swing(BoxCollider other, bool open)
    {
        // Other colliders, such as those without the player tag, move nothing, and a door without
        // an Animator also stays silent.
        if (other.Tag != InteractableItems.PlayerTag || animator is null)
        {
            return;
        }

        // The two flags are set as opposites, so the animator never sees both on.
        animator.SetBool("DoorOpen", open);
        animator.SetBool("DoorClose", !open);
        QVSoundManager.Instance?.Play(open ? SoundType.DoorOPen : SoundType.SoldVehicle);
    }
}
