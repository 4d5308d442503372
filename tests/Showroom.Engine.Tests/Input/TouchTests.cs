/*
 * Tests how the mouse is read as a single touch, from press to release. Each ui.Frame call gives
 * the pointer's place and whether it is held for one frame, so the phase depends on the frame
 * before as well as the present one.
 */
using System.Numerics;
using Showroom.Engine.Input;
using Showroom.Engine.Tests.UI;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.Input;

public sealed class TouchTests
{
    private static readonly Vector2 OnPlate = new(100f, 100f);
    private static readonly Vector2 OffPlate = new(700f, 400f);

    // The mouse is the one finger: a press begins it, a move moves it, a hold rests it, and the
    // release ends it with the last step it made; a press on a widget keeps that mark throughout.
    [Theory]
    [InlineData(false, 0f, TouchPhase.Began)]
    [InlineData(false, 12f, TouchPhase.Moved)]
    [InlineData(true, 12f, TouchPhase.Moved)]
    public void The_held_mouse_is_touch_zero_with_its_phase_movement_and_where_its_press_began(bool onWidget, float move, TouchPhase expected)
    {
        using var ui = new UiFixture();
        ui.Widget("Plate", OnPlate, new Vector2(120f, 120f)).AddComponent<Image>();
        var start = onWidget ? OnPlate : OffPlate;
        ui.Frame(start, false);
        // The pointer first rests here released, so this frame is a fresh press with no movement;
        // without the extra move below, it is the one examined.
        ui.Frame(start, true);
        if (move != 0f)
        {
            ui.Frame(start + new Vector2(move, 0f), true);
        }

        var touch = ui.World.Input.GetTouch(0);

        Assert.Equal(1, ui.World.Input.TouchCount);
        Assert.Equal((expected, new Vector2(move, 0f), onWidget), (touch.Phase, touch.DeltaPosition, touch.BeganOnWidget));
    }

    [Fact]
    public void A_resting_touch_is_stationary_and_a_released_one_ends()
    {
        using var ui = new UiFixture();
        ui.Frame(OffPlate, true);
        ui.Frame(OffPlate, true);
        Assert.Equal(TouchPhase.Stationary, ui.World.Input.GetTouch(0).Phase);

        // The touch is still readable in the frame of the release, as Ended, and is gone in the
        // one after.
        ui.Frame(OffPlate, false);
        Assert.Equal(TouchPhase.Ended, ui.World.Input.GetTouch(0).Phase);

        ui.Frame(OffPlate, false);
        Assert.Equal(0, ui.World.Input.TouchCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_finger_that_is_not_there_cannot_be_read(bool held, int index)
    {
        using var ui = new UiFixture();
        // With nothing held not even index 0 exists; with the mouse held, index 0 is the last
        // valid one.
        ui.Frame(OffPlate, held);

        Assert.Throws<ArgumentOutOfRangeException>(() => ui.World.Input.GetTouch(index));
    }
}
