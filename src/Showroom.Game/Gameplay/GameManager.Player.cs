/*
 * Moves and turns the player's rig and switches its walking and looking on and off. The two
 * methods that reposition it first stop the walker and the look and hide fpsMain, then write the
 * transforms, show it again and put the clock back to full speed. The look and walker components
 * are found anew on each call, so where an object or component is missing the switch simply does
 * nothing.
 */
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.UI;
using Showroom.Game.Camera;

namespace Showroom.Game.Gameplay;

/// <summary>The player's rig: walking and looking switched on and off, turned to face a spot, and the look hints.</summary>
public sealed partial class GameManager
{
    public const float LookFree = 85f;
    /// <summary>
    /// Show_HandRamp passes this as both pitch limits, which pins the view at one angle;
    /// Hide_HandRamp widens the range to -85 to 85 again.
    /// </summary>
    public const float LookHeldForPlacement = -30f;

    /// <summary>
    /// OnStart gives the walking input a delegate that reads this field, so a change takes effect
    /// without touching the component.
    /// </summary>
    public bool canPlayerMove = true;
    public SceneObject? fpsMain;
    public SceneObject? fpsPlayer;
    public SceneObject? fpsMainCamera;
    public SceneObject? playerSpwner;
    public Label? instructionText;
    public Image? image_dragHand;
    public Image? image_dragJoyeStick;
    public Image? image_Pointer;

    private SmoothMouseLook? Look => fpsMainCamera?.GetComponent<SmoothMouseLook>();

    private WalkingBody? Walker => fpsPlayer?.GetComponent<WalkingBody>();

    public void PlerStopedMovement() => canPlayerMove = false;

    public void FPSMainController_Setting()
    {
        SetWalker(false);
        SetLook(false);
        Shown.Set(fpsMain, false);
        if (fpsMain is not null && playerSpwner is not null)
        {
            fpsMain.Transform.Position = playerSpwner.Transform.Position;
            fpsMain.Transform.Rotation = playerSpwner.Transform.Rotation;
        }

        SetLook(true);
        SetWalker(true);
        Shown.Set(fpsMain, true);
        World.Clock.TimeScale = 1f;
    }

    /// <summary>Turns the player to face the way <paramref name="towardrotation"/> faces; the look stays off until the panel opened with it closes.</summary>
    public void SetPlayerRotation(SceneObject? towardrotation)
    {
        SetWalker(false);
        SetLook(false);
        Shown.Set(fpsMain, false);
        if (towardrotation is not null)
        {
            var rotation = towardrotation.Transform.Rotation;
            if (fpsPlayer is not null)
            {
                fpsPlayer.Transform.Rotation = rotation;
            }

            if (fpsMainCamera is not null)
            {
                fpsMainCamera.Transform.Rotation = rotation;
            }
        }

        SetWalker(true);
        Shown.Set(fpsMain, true);
        World.Clock.TimeScale = 1f;
    }

    /// <summary>
    /// Slows game time to a tenth until the scale is written again, as FPSMainController_Setting
    /// and SetPlayerRotation do.
    /// </summary>
    public void FPSController_Switch() => World.Clock.TimeScale = 0.1f;

    public void ShowHandTutorial()
    {
        if (Data is { } data)
        {
            // OnStart shows the drag hand only while this is 0, so saving 1 retires the hint for
            // later runs.
            data.DragHand_Id = 1;
        }

        Shown.Set(image_dragHand, false);
        Shown.Set(image_dragJoyeStick, true);
    }

    private void SetLook(bool on)
    {
        if (Look is { } look)
        {
            look.Enabled = on;
        }
    }

    private void SetWalker(bool on)
    {
        if (Walker is { } walker)
        {
            walker.Enabled = on;
        }
    }

    private void HoldPitch(float min, float max)
    {
        if (Look is { } look)
        {
            look.minimumY = min;
            look.maximumY = max;
        }
    }
}
