/*
 * Exercises number-counting tweens on a label by stepping a world by hand and reading the text the
 * label ends up with. Most tests use Run, which advances in sixtieths of a second, while the
 * property test feeds its own uneven steps. Together they pin down timing, exact end values,
 * order, overlap of two counts and what happens when the label's object is destroyed.
 */
using System.Globalization;
using CsCheck;
using Showroom.Engine.Core;
using Showroom.Engine.Tweens;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.UI;

public sealed class TweenTests
{
    /// <summary>
    /// Turns the time into a whole number of steps, so 0.5 gives 30 and 1.1 gives 66. Rounding
    /// matters because a plain cast would lose a frame whenever the product falls just short of a
    /// whole number.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60f); i++)
        {
            world.Step(1f / 60f);
        }
    }

    [Fact]
    public void A_count_runs_on_real_time_while_the_game_stands_still_and_shows_thousands_separators()
    {
        using var world = new World();
        var label = world.CreateObject("Total").AddComponent<Label>();
        // Game time is stopped, so the count can finish only by following the real time passed to
        // Step.
        world.Clock.TimeScale = 0f;
        var done = false;
        world.Tweens.CountTo(label, 50000, 52500, 1f).OnComplete(() => done = true);

        Run(world, 0.5f);
        Assert.False(done);
        // Brings the total to 1.1 seconds, safely past the one second duration.
        Run(world, 0.6f);

        Assert.True(done);
        Assert.Equal("52,500", label.Text);
    }

    /// <summary>
    /// A float has 24 bits of precision, so 123456789 would come out as 123456792. The spans
    /// between the int limits also exceed what an int difference can hold.
    /// </summary>
    [Theory]
    [InlineData(123456289, 123456789, "123,456,789")]
    [InlineData(2147483147, int.MaxValue, "2,147,483,647")]
    [InlineData(int.MinValue, int.MaxValue, "2,147,483,647")]
    [InlineData(int.MaxValue, -2147483648, "-2,147,483,648")]
    public void A_count_past_what_a_float_holds_ends_on_its_exact_total(int from, int to, string shown)
    {
        using var world = new World();
        var label = world.CreateObject("Total").AddComponent<Label>();
        world.Tweens.CountTo(label, from, to, 1f);

        Run(world, 1.1f);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Every_number_a_count_shows_is_whole_lies_between_its_ends_never_turns_back_and_the_last_is_the_target()
    {
        // Plain random ints are mixed with picked edge values: the int limits, the neighbourhood
        // of zero, and 16777217, the first whole number a float cannot hold.
        var ends = Gen.OneOf(Gen.Int, Gen.OneOf(int.MinValue, int.MaxValue, -1, 0, 1, 16777217, 123456789));
        var frames = Gen.Float[0.001f, 0.4f].Array[1, 12];
        Gen.Select(ends, ends, Gen.Enum<Ease>(), frames).Sample((from, to, ease, steps) =>
        {
            using var world = new World();
            var label = world.CreateObject("Total").AddComponent<Label>();
            world.Tweens.CountTo(label, from, to, 1f, ease: ease);
            var shown = new List<long>();
            // The added step alone lasts as long as the count, so the last text is the final one
            // however short the random steps were.
            foreach (var step in steps.Append(1f))
            {
                world.Step(step);
                shown.Add(long.Parse(label.Text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
            }

            // Equal ends count as rising; the range check then allows just that one value.
            var rising = to >= from;
            Assert.All(shown, v => Assert.InRange(v, Math.Min(from, to), Math.Max(from, to)));
            Assert.All(shown.Zip(shown.Skip(1)), p => Assert.True(rising ? p.First <= p.Second : p.First >= p.Second, $"{p.First} then {p.Second}"));
            Assert.Equal(to, shown[^1]);
        });
    }

    [Fact]
    public void Of_two_counts_on_one_label_the_later_one_leaves_its_value()
    {
        using var world = new World();
        var label = world.CreateObject("Total").AddComponent<Label>();
        world.Tweens.CountTo(label, 100, 200, 1f);
        Run(world, 0.5f);
        // Starts while the first count is halfway. Both have run out by the time the label is
        // read, so a first count that still wrote its end would leave 200.
        world.Tweens.CountTo(label, 200, 150, 1f);

        Run(world, 1.5f);

        Assert.Equal("150", label.Text);
    }

    [Fact]
    public void A_tween_dies_with_its_object()
    {
        using var world = new World();
        var label = world.CreateObject("Total").AddComponent<Label>();
        var completed = false;
        world.Tweens.CountTo(label, 0, 1000, 1f).OnComplete(() => completed = true);
        Run(world, 0.2f);
        label.SceneObject.Destroy();

        Run(world, 1f);

        Assert.False(completed);
        // The tween has to be dropped from the running set, not merely kept from calling its
        // completion.
        Assert.Equal(0, world.Tweens.RunningCount);
    }
}
