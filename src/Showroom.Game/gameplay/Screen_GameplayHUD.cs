/*
 * Turns button presses during a run into calls on GameManager and changes to the values in
 * AppDataManager, and shows the coin total. Button_ShowHandRamp brings out the ghost ramp;
 * Button_Ramp_Ok then checks the price and hands over to PlaceRamp, while Button_Ramp_Cancel puts
 * the ghost away. Both rotate buttons go through RotateCar, which turns the vehicle on the current
 * ramp. The managers are looked up at each press and skipped when absent, so the click feedback
 * plays either way.
 */
using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The screen over the first-person view during a run: the coin total and the run's buttons.</summary>
public class Screen_GameplayHUD : Component
{
    public const float CountUpSeconds = 1f;
    public const int RampPrice = 2000;
    public const float RotateStepDegrees = 10f;

    public Label? text_totalCash;

    /// <summary>The HUD of the loaded gameplay scene; set the first time a HUD is shown.</summary>
    public static Screen_GameplayHUD? Instance => Managers.Get<Screen_GameplayHUD>();

    /// <summary>Counts the total from <paramref name="previousCoinsValue"/> to the current coins over a second of real time.</summary>
    public virtual void UpdateUI(int previousCoinsValue)
    {
        if (text_totalCash is not null && AppDataManager.Instance is { } data)
        {
            // The end value is read from COINS at this moment, so COINS must already hold the new
            // total when UpdateUI is called; previousCoinsValue is only where the count starts.
            World.Tweens.CountTo(text_totalCash, previousCoinsValue, data.COINS, CountUpSeconds);
        }
    }

    public void Button_ShowHandRamp()
    {
        if (AppDataManager.Instance is { Tut_RampShow: 0 } && GameManager.Instance is { } game)
        {
            Shown.Set(game.button_ShowHandRamp, false);
            Shown.Set(game.tutorial_RampShow, false);
        }

        GameManager.Instance?.Show_HandRamp();
        ButtonFeedback.Play();
    }

    /// <summary>Places a ramp where the ghost stands, for <see cref="RampPrice"/> coins.</summary>
    public void Button_Ramp_Ok()
    {
        if (GameManager.Instance is { } game && AppDataManager.Instance is { } data)
        {
            // Exactly 2000 coins is enough and leaves 0; 1999 opens the InsufficientCash screen
            // and spends nothing.
            if (data.COINS < RampPrice)
            {
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.InsufficientCash);
            }
            else
            {
                PlaceRamp(game, data);
            }

            game.canPlayerMove = true;
        }

        ButtonFeedback.Play();
    }

    /// <summary>Puts the ghost away; before the first ramp stands, the ramp button stays offered and the player may walk on.</summary>
    public void Button_Ramp_Cancel()
    {
        if (GameManager.Instance is { } game)
        {
            game.Hide_HandRamp();
            if (AppDataManager.Instance is { RampNumber: 0 })
            {
                game.canPlayerMove = true;
                Shown.Set(game.button_ShowHandRamp, true);
            }
        }

        ButtonFeedback.Play();
    }

    public void Button_RotateCar_Pos() => RotateCar(RotateStepDegrees);

    public void Button_RotateCar_Neg() => RotateCar(-RotateStepDegrees);

    public void Button_OfferAccept()
    {
        GameManager.Instance?.Accept_ClientOffer();
        ButtonFeedback.Play();
        QVSoundManager.Instance?.Play(SoundType.SoldVehicle);
    }

    public void Button_OfferReject()
    {
        GameManager.Instance?.Reject_ClientOffer();
        ButtonFeedback.Play();
    }

    protected override void OnShown()
    {
        World.Managers.Adopt(this);

        World.Clock.TimeScale = 1f;
        if (text_totalCash is not null && AppDataManager.Instance is { } data)
        {
            // Written straight to the label, with no count-up, so the total is right as soon as
            // the HUD appears.
            text_totalCash.Text = data.COINS.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void RotateCar(float degrees)
    {
        // Turns about the vertical axis, so 36 presses of 10 degrees make a full circle. Any
        // missing link in the chain means nothing turns.
        GameManager.Instance?.currentRamp?.GetComponent<RampHandler>()?.gameobject_Vehicle?.Transform.Rotate(new Vector3(0f, degrees, 0f));
        ButtonFeedback.Play();
    }

    private void PlaceRamp(GameManager game, AppDataManager data)
    {
        if (data.Tut_RampOk == 0)
        {
            data.Tut_RampOk = 1;
            Shown.Set(game.tutorial_RampOk, false);
        }

        // Without a ghost to read the position from, this leaves before a ramp is built, a number
        // used or a coin taken.
        if (game.handVehicleRamp_Trigger?.Parent is not { } placement)
        {
            return;
        }

        World.Log.Write(placement.Name);
        // The count of ramps so far doubles as the new ramp's zero-based id: with RampNumber 2,
        // the position is saved under id 2 and RampNumber becomes 3.
        var id = data.RampNumber;
        var position = placement.Transform.Position;
        // The ghost supplies only the position; the rotation is the prefab's own, and no rotation
        // is saved below.
        var ramp = game.PlaceRamp(id, position, game.rampPrefab!.Transform.Rotation);
        World.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), position.X);
        World.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosY, id), position.Y);
        World.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), position.Z);
        // Raised only after all three coordinates are stored, so the count does not cover a ramp
        // whose position is still unwritten.
        data.RampNumber = id + 1;
        game.Hide_HandRamp();
        data.COINS -= RampPrice;
        QVSoundManager.Instance?.Play(SoundType.Achievement);
        if (data.ClientViewCamera == 0)
        {
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.girSmall_InformationPanel);
            game.SetPlayerRotation(ramp.playerPosition);
            Shown.Set(ramp.instructionArrows, true);
        }
    }
}
