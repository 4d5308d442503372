/*
 * Drives the focus ring and the input state through a UiFixture, which stands up a canvas and a
 * world without a real window or device. The ring tests place widgets by centre and size, set the
 * ring's Scope to the canvas, then move, press or slide and look at Current, Outline or the widget
 * itself. The input tests feed frames of keys or pad state and read Movement, WasPressed and
 * IsHeld. Frames matter in order, because a press or a pointer movement is judged against the
 * frame before.
 */
using System.Numerics;
using CsCheck;
using Showroom.Engine.Input;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.UI;

/// <summary>The keyboard's and pad's focus: its order, its moves, its presses, and the ring's showing.</summary>
public sealed class FocusRingTests
{
    [Fact]
    public void Tab_goes_row_by_row_left_to_right_whatever_the_order_the_widgets_were_made_in_and_wraps()
    {
        // Rows 120 apart; in a row the middles stray a little up and down, as hand-placed widgets do.
        var rows = Gen.Int[-8, 8].Select(Gen.Int[-20, 20], Gen.Int[40, 70]).Array[1, 4].Array[1, 4];
        Gen.Select(rows, Gen.Int).Sample((layout, seed) =>
        {
            using var ui = new UiFixture();
            // Lists the cells in the expected reading order. Cell "1.2" has its middle at 150 + 2
            // * 250 = 650 across and 100 + 120 = 220 down, plus its stray. Middles of neighbouring
            // rows stay at least 104 apart and the tallest widget is 70, so rows never overlap.
            var cells = layout.SelectMany((row, r) => row.Select((w, c) => (Name: $"{r}.{c}", Centre: new Vector2(150 + (c * 250) + w.Item2, 100 + (r * 120) + w.Item1), Height: w.Item3))).ToArray();
            foreach (var cell in cells.Shuffled(seed))
            {
                ui.Widget(cell.Name, cell.Centre, new(180, cell.Height)).AddComponent<Button>();
            }

            var ring = ui.World.Ui.FocusRing;
            ring.Scope = ui.Canvas;
            var visited = new List<string>();
            // Takes one step more than there are cells: the first step, with nothing focused,
            // lands on the first cell, and the extra one shows the wrap.
            for (var i = 0; i <= cells.Length; i++)
            {
                ring.Step(backwards: false);
                visited.Add(ring.Current!.Name);
            }

            Assert.Equal([.. cells.Select(c => c.Name), cells[0].Name], visited);
            ring.Step(backwards: true);
            Assert.Equal(cells[^1].Name, ring.Current!.Name);
        });
    }

    [Theory]
    [InlineData("Play", 0f, 1f, "Store")]
    [InlineData("Store", 1f, 0f, "Settings")]
    [InlineData("Settings", 0f, 1f, "Exit")]
    [InlineData("Exit", 0f, -1f, "Settings")]
    [InlineData("Store", 0f, -1f, "Play")]
    [InlineData("Settings", 1f, 0f, "Settings")]
    [InlineData("Play", 0f, -1f, "Play")]
    public void An_arrow_goes_to_the_nearest_widget_that_way_and_nowhere_when_there_is_none(string from, float x, float y, string to)
    {
        // A wide button over a pair, and one more under the right one of the pair.
        using var ui = new UiFixture();
        foreach (var (name, centre, size) in new[]
        {
            ("Play", new Vector2(210, 250), new Vector2(340, 86)),
            ("Store", new Vector2(122, 330), new Vector2(165, 54)),
            ("Settings", new Vector2(297, 330), new Vector2(165, 54)),
            ("Exit", new Vector2(297, 460), new Vector2(165, 54)),
        })
        {
            ui.Widget(name, centre, size).AddComponent<Button>();
        }

        var ring = ui.World.Ui.FocusRing;
        ring.Scope = ui.Canvas;
        ring.Set(ring.Widgets().Single(w => w.Name == from));

        // Y grows downwards, so (0, 1) is the down arrow. From Play the middle of Settings is 87
        // across and that of Store 88, yet Store is expected, so plain distance between middles
        // would give the wrong answer.
        ring.Move(new Vector2(x, y));

        Assert.Equal(to, ring.Current!.Name);
    }

    [Fact]
    public void Only_shown_widgets_that_take_a_press_take_the_focus_and_a_covered_one_is_not_pressed()
    {
        using var ui = new UiFixture();
        var pressed = new List<string>();
        string[] names = ["Locked", "Hidden", "Open", "Covered"];
        for (var i = 0; i < names.Length; i++)
        {
            // Each listener captures its own copy of the name. Capturing i instead would leave
            // them all reading it after the loop, when it is past the end of the array.
            var name = names[i];
            ui.Widget(name, new(200, 100 + (i * 100)), new(160, 60)).AddComponent<Button>().AddListener(() => pressed.Add(name));
        }

        var ring = ui.World.Ui.FocusRing;
        ring.Scope = ui.Canvas;
        ui.Canvas.FindChild("Locked")!.GetComponent<Button>()!.Interactable = false;
        ui.Canvas.FindChild("Hidden")!.SetActive(false);
        // Made last, so it lies on top. It spans 350 to 450 down, which hides Covered (370 to 430)
        // and leaves Open (270 to 330) free.
        ui.Widget("Cover", new(200, 400), new(400, 100)).AddComponent<Image>(i => i.Color = Color.Black);

        // A covered widget stays in the focus order; it is only the press that it does not
        // receive.
        Assert.Equal(["Open", "Covered"], ring.Widgets().Select(w => w.Name));
        foreach (var widget in ring.Widgets())
        {
            ring.Set(widget);
            ring.Press();
        }

        Assert.Equal(["Open"], pressed);
    }

    [Fact]
    public void A_press_flips_a_toggle_and_a_field_the_focus_lands_on_takes_the_typing_until_the_focus_leaves()
    {
        using var ui = new UiFixture();
        var toggle = ui.Widget("Switch", new(200, 100), new(160, 60)).AddComponent<Toggle>();
        var field = ui.Widget("Name", new(200, 200), new(300, 60)).AddComponent<InputField>();
        ui.Widget("Save", new(200, 300), new(160, 60)).AddComponent<Button>();
        var ring = ui.World.Ui.FocusRing;
        ring.Scope = ui.Canvas;

        ring.Set(toggle.SceneObject);
        ring.Press();
        ring.Step(backwards: false);
        // The focus reached the field by a step, with no click, and that alone must make it take
        // the text. The pointer rests at (900, 600), away from the widgets.
        ui.Frame(new(900, 600), false, "Dune");
        ring.Step(backwards: false);
        // The focus has moved on to Save, so this "x" must not be added to the field.
        ui.Frame(new(900, 600), false, "x");

        Assert.True(toggle.IsOn);
        Assert.Equal("Dune", field.Text);
    }

    [Fact]
    public void While_a_field_takes_the_typing_the_letters_typed_walk_nobody()
    {
        using var ui = new UiFixture();
        ui.Widget("Name", new(200, 200), new(300, 60)).AddComponent<InputField>();
        ui.Click(new(200, 200));

        // A real key press arrives both as text and as a held key, so the frame carries "wd" along
        // with W and D.
        ui.Frame(new(200, 200), false, "wd", Key.W, Key.D);
        Assert.Equal(Vector2.Zero, ui.World.Input.Movement);

        // Enter ends the typing, after which the same keys walk again. Two keys together give (1,
        // 1), not shortened to length 1 as the stick's diagonal is.
        ui.Frame(new(200, 200), false, "", Key.Enter);
        ui.Frame(new(200, 200), false, "", Key.W, Key.D);
        Assert.Equal(new Vector2(1f, 1f), ui.World.Input.Movement);
    }

    /// <summary>
    /// A step goes to the next grid value and does not just add 0.1: from 0.35 up gives 0.4, not
    /// 0.45, and down gives 0.3. At 0 a step down changes nothing, yet Slide still returns true.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1, 0.4f)]
    [InlineData(0.35f, 1, 0.4f)]
    [InlineData(0.35f, -1, 0.3f)]
    [InlineData(0.4f, -1, 0.3f)]
    [InlineData(0.95f, 1, 1f)]
    [InlineData(0f, -1, 0f)]
    public void A_slider_steps_to_the_next_step_of_its_grid_that_way_within_its_ends(float from, int steps, float to)
    {
        using var ui = new UiFixture();
        var slider = ui.Widget("Volume", new(300, 100), new(250, 36)).AddComponent<Slider>(s => s.Step = 0.1f);
        slider.SetWithoutNotify(from);
        var ring = ui.World.Ui.FocusRing;
        ring.Scope = ui.Canvas;
        ring.Set(slider.SceneObject);

        Assert.True(ring.Slide(steps));

        // Multiples of 0.1f are not exact, so the result is compared within a small tolerance.
        Assert.Equal(to, slider.Value, 0.0001f);
    }

    [Fact]
    public void The_ring_is_drawn_once_shown_until_the_pointer_moves_and_never_round_a_covered_widget()
    {
        using var ui = new UiFixture();
        var button = ui.Widget("Play", new(200, 100), new(160, 60)).AddComponent<Button>();
        var ring = ui.World.Ui.FocusRing;
        ring.Scope = ui.Canvas;
        ring.Set(button.SceneObject);
        ui.Frame(new(900, 600), false);
        // Having the focus is not enough to draw the ring; it needs Show as well.
        Assert.Null(ring.Outline());

        ring.Show();
        ui.Frame(new(900, 600), false);
        // The outline is the widget's own rectangle: 200 - 80 = 120 from the left and 100 - 30 =
        // 70 from the top.
        Assert.Equal(new ScreenRect(120, 70, 160, 60), ring.Outline());

        // A pointer movement of a single unit hides the ring again.
        ui.Frame(new(901, 600), false);
        Assert.Null(ring.Outline());

        // Shown again first, so that the null below can come only from the curtain, which fills 0
        // to 1280 by 0 to 720. No frame runs in between, so the cover counts at once.
        ring.Show();
        var cover = ui.Widget("Curtain", new(640, 360), new(1280, 720));
        cover.AddComponent<Image>(i => i.Color = Color.Black);
        Assert.Null(ring.Outline());
    }

    /// <summary>
    /// Small tilts give nothing, and the rest is stretched so that speed starts from zero: -0.6
    /// gives -0.5, which fits a resting zone of 0.2, as (0.6 - 0.2) / 0.8 = 0.5. A full diagonal is
    /// cut to length 1, about 0.7071 each way.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(-0.6f, 0f, -0.5f, 0f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void The_left_stick_walks_its_resting_wobble_aside_and_all_the_way_over_is_full_speed(float x, float y, float right, float forward)
    {
        using var ui = new UiFixture();
        ui.World.Input.Feed(new InputFrame(Vector2.Zero, false, 0f, "", new HashSet<Key>()) { Pad = new PadFrame(new(x, y), Vector2.Zero, new HashSet<PadButton>()) });

        var movement = ui.World.Input.Movement;

        Assert.Equal(right, movement.X, 0.001f);
        Assert.Equal(forward, movement.Y, 0.001f);
    }

    [Fact]
    public void A_pad_button_counts_as_pressed_in_the_frame_it_goes_down_only()
    {
        using var ui = new UiFixture();
        var input = ui.World.Input;
        var held = new InputFrame(Vector2.Zero, false, 0f, "", new HashSet<Key>()) { Pad = new PadFrame(Vector2.Zero, Vector2.Zero, new HashSet<PadButton> { PadButton.A }) };

        input.Feed(held);
        Assert.True(input.WasPressed(PadButton.A));
        // The same frame again means the button was already down in the frame before, so it is
        // held but no longer newly pressed.
        input.Feed(held);
        Assert.False(input.WasPressed(PadButton.A));
        Assert.True(input.IsHeld(PadButton.A));
    }

    [Fact]
    public void The_arrows_walk_only_while_the_game_lets_them()
    {
        using var ui = new UiFixture();
        var input = ui.World.Input;

        ui.Frame(Vector2.Zero, false, "", Key.Up);
        Assert.Equal(1f, input.Movement.Y);

        // Takes effect on the frame already fed: Up is still down, but Movement drops to 0 without
        // a new frame. W is not an arrow and goes on working.
        input.ArrowKeysMove = false;
        Assert.Equal(0f, input.Movement.Y);
        ui.Frame(Vector2.Zero, false, "", Key.W);
        Assert.Equal(1f, input.Movement.Y);
    }
}

file static class Shuffling
{
    public static T[] Shuffled<T>(this T[] items, int seed)
    {
        // Shuffle works in place, so it is given a copy; the caller still needs its own array in
        // reading order to compare with.
        var copy = (T[])items.Clone();
        // The order depends only on the seed, so a failing sample can be run again with the same
        // creation order.
        new Random(seed).Shuffle(copy);
        return copy;
    }
}
