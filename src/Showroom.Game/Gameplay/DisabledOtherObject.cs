/*
 * Ties the visibility of one or two other objects to this one's own: OnShown and OnHidden pick the
 * change by currentObjectBehavior, and showing goes through a check that can hold a ramp button
 * back.
 */
using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>Switches other objects as this one is shown and hidden; a ramp button it switches waits until the ramp button may be offered.</summary>
public sealed class DisabledOtherObject : Component
{
    public enum ObjectBehavior
    {
        /// <summary>
        /// Follows this object: shown with it, hidden with it.
        /// </summary>
        Enabler = 0,
        /// <summary>
        /// The reverse: hidden while this object is shown, and back when it hides.
        /// </summary>
        Disable = 1,
        /// <summary>
        /// Hides both objects and leaves them hidden, as OnHidden has no case for it.
        /// </summary>
        DisableOnly = 2,
    }

    public SceneObject? disabledObject;
    /// <summary>
    /// Used by DisableOnly alone.
    /// </summary>
    public SceneObject? disableObject2;
    public ObjectBehavior currentObjectBehavior;
    public bool isRampButtonHave;

    protected override void OnShown()
    {
        switch (currentObjectBehavior)
        {
            case ObjectBehavior.Enabler:
                ShowUnlessRampButtonWaits();
                break;
            case ObjectBehavior.Disable:
                Shown.Set(disabledObject, false);
                break;
            default:
                Shown.Set(disabledObject, false);
                Shown.Set(disableObject2, false);
                break;
        }
    }

    protected override void OnHidden()
    {
        switch (currentObjectBehavior)
        {
            case ObjectBehavior.Enabler:
                Shown.Set(disabledObject, false);
                break;
            case ObjectBehavior.Disable:
                ShowUnlessRampButtonWaits();
                break;
        }
    }

    private void ShowUnlessRampButtonWaits()
    {
        // Without a data manager the pattern does not match and the object is shown. A button held
        // back is not retried until this object is next shown or hidden.
        if (isRampButtonHave && AppDataManager.Instance is { CanShowRampButton: false })
        {
            return;
        }

        Shown.Set(disabledObject, true);
    }
}
