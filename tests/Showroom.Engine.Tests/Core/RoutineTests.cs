/*
 * Checks when routines resume, and what ends them, by stepping the world by hand and reading the
 * numbers that Counter leaves behind. StartRoutine runs a body up to its first yield straight
 * away, so tick 0 is there before any step, and each later tick stands for one finished wait. Run
 * steps the world by whole frames of one sixtieth of a second.
 */
using System.Collections;
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Core;

public sealed class RoutineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Routines are started on a component, so the tests need one that does nothing itself.
    /// </summary>
    private sealed class Host : Component;

    /// <summary>
    /// Never ends by itself, so a list that stops growing means the routine was stopped or is still
    /// waiting. The wait comes from a function so that each round asks for a new one.
    /// </summary>
    private static IEnumerator Counter(List<int> ticks, Func<Wait> wait)
    {
        for (var i = 0; ; i++)
        {
            ticks.Add(i);
            yield return wait();
        }
    }

    private static void Run(World world, float seconds)
    {
        // The margin keeps rounding in the summed t from adding a frame, which the two second test
        // could not tolerate.
        for (var t = 0f; t < seconds - 1e-5f; t += Frame)
        {
            world.Step(Frame);
        }
    }

    [Fact]
    public void Real_time_waits_run_on_at_time_scale_zero_while_game_time_waits_stand_still()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        var real = new List<int>();
        var game = new List<int>();
        world.Clock.TimeScale = 0f;
        host.StartRoutine(Counter(real, () => Wait.RealSeconds(1f)));
        host.StartRoutine(Counter(game, () => Wait.GameSeconds(1f)));

        Run(world, 3f);

        // One tick at the start and one after each of the three real seconds; the game time wait
        // can't end because its clock stands still.
        Assert.Equal([0, 1, 2, 3], real);
        Assert.Equal([0], game);
    }

    [Fact]
    public void A_two_second_wait_ends_on_the_frame_that_reaches_two_seconds()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        var done = false;
        IEnumerator Body()
        {
            yield return Wait.RealSeconds(2f);
            done = true;
        }

        host.StartRoutine(Body());
        // After 119 frames the routine must still wait, and the 120th must end it, although
        // sixtieths of a second don't add up exactly in floats.
        Run(world, 2f - Frame);
        Assert.False(done);
        world.Step(Frame);
        Assert.True(done);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("stopped")]
    public void A_routine_ends_when_its_object_is_hidden_or_destroyed_or_when_it_is_stopped(string how)
    {
        using var world = new World();
        var obj = world.CreateObject("host");
        var host = obj.AddComponent<Host>();
        var ticks = new List<int>();
        var handle = host.StartRoutine(Counter(ticks, () => Wait.NextFrame));
        world.Step(Frame);

        switch (how)
        {
            case "hidden":
                obj.SetActive(false);
                // Shown again at once, to prove that hiding ends a routine for good and doesn't
                // merely pause it.
                obj.SetActive(true);
                break;
            case "destroyed":
                obj.Destroy();
                break;
            default:
                handle.Stop();
                break;
        }

        Run(world, 0.5f);
        // Tick 0 came at the start and tick 1 in the single step before the routine was ended; the
        // half second after that must add nothing.
        Assert.Equal([0, 1], ticks);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_frame_wait_resumes_on_the_next_frame_not_the_one_it_began_in()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        var ticks = new List<int>();
        host.StartRoutine(Counter(ticks, () => Wait.NextFrame));
        world.Step(Frame);
        world.Step(Frame);

        // One tick at the start and one for each step. A wait that ended in the frame it began in
        // would give more.
        Assert.Equal([0, 1, 2], ticks);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_the_frame_goes_on()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        IEnumerator Broken()
        {
            // Yielding first moves the throw out of the initial run and into a later resumption of
            // the routine.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var ticks = new List<int>();
        // Started before the counter, so a failure that broke off the run through the routines
        // would cost the counter a tick.
        host.StartRoutine(Broken());
        host.StartRoutine(Counter(ticks, () => Wait.NextFrame));
        world.Step(Frame);
        world.Step(Frame);

        Assert.True(world.Log.Contains("boom"));
        Assert.Equal([0, 1, 2], ticks);
    }
}
