/*
 * Checks the clock, the fixed physics step, the seeded random numbers and the queue that carries
 * work to the main thread. World.Step drives all but the random numbers, so those tests choose the
 * frame times themselves and get the same result on any machine.
 */
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Core;

public sealed class ClockAndRandomTests
{
    [Fact]
    public void Game_time_follows_the_time_scale_and_real_time_does_not()
    {
        using var world = new World();
        world.Step(1f);
        world.Clock.TimeScale = 0f;
        world.Step(1f);
        world.Clock.TimeScale = 0.5f;
        world.Step(1f);

        // Real time counts all three steps, while game time adds 1 + 0 + 0.5 = 1.5. The two deltas
        // describe the last step only.
        Assert.Equal(3.0, world.Clock.RealTime, 6);
        Assert.Equal(1.5, world.Clock.GameTime, 6);
        Assert.Equal(0.5f, world.Clock.DeltaTime, 6);
        Assert.Equal(1f, world.Clock.RealDeltaTime, 6);
    }

    [Fact]
    public void The_physics_steps_fifty_times_a_second_of_game_time()
    {
        using var world = new World();
        for (var i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
        }

        // The 60 frames make one second of game time and so 50 physics steps; the further real
        // second at scale zero must add none.
        world.Clock.TimeScale = 0f;
        world.Step(1f);
        Assert.Equal(50, world.Physics.StepCount);
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws_and_the_ranges_hold()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            // Whole and fractional draws alternate, so if one generator used up its sequence
            // differently, the later draws would no longer match. The upper bound of a whole range
            // is left out: 0 to 3 gives 0, 1 or 2.
            var whole = a.Range(0, 3);
            Assert.Equal(whole, b.Range(0, 3));
            Assert.InRange(whole, 0, 2);
            var f = a.Range(-200f, 0f);
            Assert.Equal(f, b.Range(-200f, 0f));
            Assert.InRange(f, -200f, 0f);
        }

        // An empty range must return its bound and not throw.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(2f, a.Range(2f, 2f));
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        using var world = new World();
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        var worker = new Thread(() => world.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Once the thread has ended the work has surely been posted, so a null ranOn means that it
        // is waiting for the frame.
        worker.Join();

        Assert.Null(ranOn);
        world.Step(0.1f);
        Assert.Equal(mainThread, ranOn);
    }
}
