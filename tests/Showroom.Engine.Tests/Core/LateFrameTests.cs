/*
 * Checks that a LateFrame handler may throw, destroy objects or take itself off without costing
 * the other handlers their turn. Both tests step the world twice, since the second frame shows
 * whether the loop survived and who is still subscribed.
 */
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Core;

public sealed class LateFrameTests
{
    private const float Frame = 1f / 60f;

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected internal override void OnUpdate() => Updates++;
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_and_the_next_one_go_on()
    {
        using var world = new World();
        var counter = world.CreateObject("counter").AddComponent<Counter>();
        var doomed = world.CreateObject("doomed");
        // Added before the other handler on purpose: invoking the event as a whole would stop at
        // this exception, so the handlers must be called one by one.
        world.LateFrame += () => throw new InvalidOperationException("no device");
        var later = 0;
        world.LateFrame += () =>
        {
            later++;
            // Runs in both frames, so the second call destroys an object that is already destroyed
            // and must do no harm.
            world.Destroy(doomed);
        };

        world.Step(Frame);
        world.Step(Frame);

        Assert.True(world.Log.Contains("InvalidOperationException: no device"));
        Assert.Equal(2, later);
        Assert.Equal(2, counter.Updates);
        Assert.DoesNotContain(doomed, world.Roots);
    }

    [Fact]
    public void A_hook_that_takes_itself_off_runs_once_and_the_others_keep_their_turn()
    {
        using var world = new World();
        var ticks = new List<string>();
        void Once()
        {
            ticks.Add("once");
            // Changes the subscriptions while they are being run; the next handler must still get
            // its turn in this same frame.
            world.LateFrame -= Once;
        }

        world.LateFrame += Once;
        world.LateFrame += () => ticks.Add("every");
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(["once", "every", "every"], ticks);
    }
}
