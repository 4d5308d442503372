/*
 * Drives buttons, text fields, the paged view and window scaling through simulated input, and
 * checks what a player would notice. Each test builds its own UiFixture, places widgets by centre
 * and size, then sends frames, clicks or drags and reads listeners, texts or rectangles. Input is
 * handled as the frames step, so results are read after the last frame.
 */
using System.Numerics;
using Showroom.Engine.Input;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void The_topmost_widget_takes_the_press_and_a_covered_button_stays_unpressed()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var below = ui.Widget("Below", new(400, 300), new(200, 100)).AddComponent<Button>();
        below.AddListener(() => clicks.Add("below"));
        // Being the later sibling, it lies over the button. It has an image but no button of its
        // own, and must still swallow the press.
        var cover = ui.Widget("Cover", new(400, 300), new(600, 400));
        cover.AddComponent<Image>(i => i.Color = Color.Black);

        ui.Click(new(400, 300));
        Assert.Empty(clicks);

        cover.SetActive(false);
        ui.Click(new(400, 300));
        Assert.Equal(["below"], clicks);
    }

    [Fact]
    public void A_press_released_off_the_button_or_on_one_that_is_not_interactable_does_not_click()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = ui.Widget("Button", new(400, 300), new(200, 100)).AddComponent<Button>();
        button.AddListener(() => clicks++);

        // The button covers 300 to 500 by 250 to 350, so the press starts on it and the release at
        // (900, 600) is well outside.
        ui.Drag(new(400, 300), new(900, 600));
        button.Interactable = false;
        ui.Click(new(400, 300));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Drags_outside_widgets_turn_the_view_and_drags_that_begin_on_one_do_not()
    {
        using var ui = new UiFixture();
        ui.Widget("Button", new(200, 200), new(200, 100)).AddComponent<Button>();

        ui.Frame(new(200, 200), true);
        // The pointer moves 60 units while held, yet the look delta stays zero because the press
        // began on the button.
        ui.Frame(new(260, 200), true);
        Assert.Equal(Vector2.Zero, ui.World.Input.LookDelta);
        // Letting go ends the first drag, so the next press is judged by where it begins.
        ui.Frame(new(260, 200), false);

        ui.Frame(new(800, 400), true);
        // Moves 50 to the right and 20 up. Screen y grows downwards, so the vertical axis must
        // flip the sign for moving up to read as positive.
        ui.Frame(new(850, 380), true);
        Assert.True(ui.World.Input.GetAxis("Mouse X") > 0f);
        Assert.True(ui.World.Input.GetAxis("Mouse Y") > 0f);
    }

    [Fact]
    public void A_captured_pointer_turns_the_view_as_it_moves_unheld_and_presses_no_widget()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        ui.Widget("Button", new(200, 200), new(200, 100)).AddComponent<Button>().AddListener(() => clicks++);
        // Gives the pointer a known position before the capture, so the frame after it really
        // contains a jump.
        ui.Frame(new(800, 400), false);

        // Capturing may move the pointer to the middle of the window: that first jump is no turn.
        ui.World.Input.CursorLocked = true;
        ui.Frame(new(640, 360), false);
        Assert.Equal(Vector2.Zero, ui.World.Input.LookDelta);
        ui.Frame(new(700, 330), false);
        // From (640, 360) to (700, 330) is 60 right and 30 up; the y part is positive for the same
        // flip, and no button is held.
        Assert.Equal(new Vector2(60f, 30f) * InputState.LookPerPixel, ui.World.Input.LookDelta);

        ui.Click(new(200, 200));
        Assert.Equal(0, clicks);

        // Freed, the pointer is back under the player's hand: where the host puts it turns nothing.
        ui.World.Input.CursorLocked = false;
        ui.Frame(new(900, 100), false);
        Assert.Equal(Vector2.Zero, ui.World.Input.PointerDelta);
        ui.Click(new(200, 200));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// In the first row the letter, the minus and the point are dropped and the digits around them
    /// join up. A limit of 0 means no limit, 3 keeps the first three characters, and in the third
    /// row the space counts as one of the six.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "12a-3.4", "1234")]
    [InlineData(InputContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(InputContentType.Standard, 6, "Dune Motors", "Dune M")]
    [InlineData(InputContentType.Standard, 0, " ", " ")]
    public void A_field_keeps_only_what_it_accepts_and_what_fits(InputContentType type, int limit, string typed, string expected)
    {
        using var ui = new UiFixture();
        var field = ui.Widget("Field", new(400, 300), new(300, 60)).AddComponent<InputField>(f =>
        {
            f.ContentType = type;
            f.CharacterLimit = limit;
        });

        // The click focuses the field, which must happen before typed text can reach it.
        ui.Click(new(400, 300));
        ui.Frame(new(400, 300), false, typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Backspace_removes_before_the_caret_and_enter_ends_the_edit()
    {
        using var ui = new UiFixture();
        var ended = new List<string>();
        var field = ui.Widget("Field", new(400, 300), new(300, 60)).AddComponent<InputField>();
        field.AddEndEditListener(ended.Add);

        ui.Click(new(400, 300));
        ui.Frame(new(400, 300), false, "4500");
        ui.Frame(new(400, 300), false, "", Key.Backspace);
        // A frame without keys lets Backspace go before Enter is pressed.
        ui.Frame(new(400, 300), false);
        ui.Frame(new(400, 300), false, "", Key.Enter);
        // Typed after Enter has ended the edit, so it must not arrive; otherwise the text would be
        // "4509".
        ui.Frame(new(400, 300), false, "9");

        Assert.Equal("450", field.Text);
        Assert.Equal(["450"], ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A page is 800 wide. Dragging 300 to the left is enough to turn it, 60 is not, and 2000 would
    /// be two and a half pages but stops at the last one, index 1.
    /// </summary>
    [Theory]
    [InlineData(-300f, 1)]
    [InlineData(-60f, 0)]
    [InlineData(-2000f, 1)]
    public void The_paged_view_settles_on_a_whole_page(float dragX, int expectedPage)
    {
        using var ui = new UiFixture();
        var view = ui.Widget("View", new(640, 360), new(800, 300));
        view.AddComponent<Image>();
        var content = ui.Widget("Content", Vector2.Zero, new(800, 300), view);
        content.GetComponent<UiRect>()!.Stretch();
        var pages = view.AddComponent<PagedScrollView>(p =>
        {
            p.Content = content.GetComponent<UiRect>();
            p.PageCount = 2;
        });

        ui.Drag(new(640, 360), new(640 + dragX, 360));
        // Two seconds of frames let the view come to rest, with the pointer released and away from
        // it.
        for (var i = 0; i < 120; i++)
        {
            ui.Frame(new(10, 10), false);
        }

        Assert.Equal(expectedPage, pages.CurrentPage);
        // Compared to one decimal place: page 0 rests at 0 and page 1 at -800.
        Assert.Equal(-800f * expectedPage, content.GetComponent<UiRect>()!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Layout_scales_the_reference_to_the_window_and_anchors_stretch_with_its_shape()
    {
        using var ui = new UiFixture();
        var bar = ui.Widget("Bar", Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!;
        bar.AnchorMin = new(0f, 0f);
        bar.AnchorMax = new(1f, 0f);
        bar.OffsetMax = new(0f, 72f);

        // Twice the 1280 by 720 reference in both directions, so the 72 high bar becomes 144 on
        // screen.
        ui.World.Ui.ScreenSize = new(2560, 1440);
        Assert.Equal(new ScreenRect(0, 0, 2560, 144), ui.World.Ui.ToScreen(bar.Rect));

        // The width matches the reference and the window is only taller, so the scale stays 1 and
        // the bar keeps its 72.
        ui.World.Ui.ScreenSize = new(1280, 1024);
        Assert.Equal(new ScreenRect(0, 0, 1280, 72), ui.World.Ui.ToScreen(bar.Rect));
    }
}
