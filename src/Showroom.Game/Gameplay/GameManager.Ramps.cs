using System.Collections;
using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>The ramps: the saved ones built again, new ones placed from the hand ramp, and the buttons that turn and stock them.</summary>
public sealed partial class GameManager
{
    /// <summary>The height every re-created ramp stands at, in the space of the <see cref="RampPos"/> marker's parent.</summary>
    public const float RampHeight = -23.44f;

    public const float RampGapSeconds = 0.5f;

    public SceneObject? currentRamp;
    public SceneObject? currentVehicleHandler;
    public int currentVehicleNumber;
    public bool isEditVehiclePrice;
    public bool isSetNewVehicle;
    public SceneObject? rampPrefab;
    public SceneObject? handvehicleRamp;
    public SceneObject? handVehicleRamp_Trigger;
    public SceneObject? RampPos;

    /// <summary>Where the hand ramp may be placed.</summary>
    public FloorArea rampFloor;

    /// <summary>Where a saved ramp is built again; a saved place off it is damage.</summary>
    public FloorArea rampLot;

    public SceneObject? vehicleRotatorButtons;
    public Material? glowMaterial;
    public Button? button_ShowHandRamp;
    public Button? button_HandRamp_Ok;
    public Button? button_HandRamp_Cancel;
    public Button? button_Rotate_Pos;
    public Button? button_Rotate_Neg;
    public Button? button_PurchaseVehicle;
    public Button? button_EditVehiclePrice;
    public Image? tutorial_RampOk;
    public Image? tutorial_RampShow;
    public Image? tutorial_PurchaseVehicle;

    /// <summary>Builds the saved ramps again, one frame and then half a second apart; only ramps with a saved place on the lot come back.</summary>
    public IEnumerator Create_Ramp()
    {
        foreach (var id in SavedRamps.Read(World.Store, rampLot).Placed)
        {
            yield return Wait.NextFrame;
            if (RampPos is null || rampPrefab is null)
            {
                yield break;
            }

            var store = World.Store;
            RampPos.Transform.LocalPosition = new Vector3(
                store.GetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), 0f),
                RampHeight,
                store.GetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), 0f));
            var ramp = PlaceRamp(id, RampPos.Transform.Position, RampPos.Transform.Rotation);
            StartRoutine(SetClientStatus(ramp.SceneObject));
            yield return Wait.RealSeconds(RampGapSeconds);
        }
    }

    /// <summary>Clones the ramp template as ramp number <paramref name="rampId"/>, standing at the given place, and brings it to life.</summary>
    public RampHandler PlaceRamp(int rampId, Vector3 position, Quaternion rotation)
    {
        var template = rampPrefab ?? throw new InvalidOperationException("The scene has no ramp template.");
        var clone = World.Clone(template);
        clone.Name = "Ramp" + rampId.ToString(CultureInfo.InvariantCulture);
        clone.Transform.Position = position;
        clone.Transform.Rotation = rotation;
        var ramp = clone.GetComponent<RampHandler>() ?? throw new InvalidOperationException("The ramp template has no RampHandler.");
        ramp.RampID = rampId;
        clone.SetActive(true);
        return ramp;
    }

    public void Show_HandRamp()
    {
        Shown.Set(button_HandRamp_Ok, true);
        Shown.Set(button_HandRamp_Cancel, true);
        Shown.Set(handvehicleRamp, true);
        if (Data is { Tut_RampOk: 0 })
        {
            Shown.Set(tutorial_RampOk, true);
        }

        HoldPitch(LookHeldForPlacement, LookHeldForPlacement);
    }

    public void Hide_HandRamp()
    {
        Shown.Set(button_HandRamp_Ok, false);
        Shown.Set(button_HandRamp_Cancel, false);
        Shown.Set(handvehicleRamp, false);
        if (Data is { CanShowRampButton: true })
        {
            Shown.Set(button_ShowHandRamp, true);
        }

        HoldPitch(-LookFree, LookFree);
    }

    public void ShowRoateButton_Pos()
    {
        if (currentRamp?.GetComponent<RampHandler>() is { haveVehicle: true })
        {
            Shown.Set(button_Rotate_Pos, true);
            Shown.Set(button_Rotate_Neg, true);
        }
    }

    /// <summary>Hides the two arrows and their group with its caption, which has nothing to label without them.</summary>
    public void HideRoateButton_Neg()
    {
        Shown.Set(button_Rotate_Pos, false);
        Shown.Set(button_Rotate_Neg, false);
        Shown.Set(vehicleRotatorButtons, false);
    }
}
