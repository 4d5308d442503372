namespace Showroom.Engine.Core;

/// <summary>
/// While progress cannot be saved, tries the store again once a second of real time, so writes kept
/// from a full disk or a lock reach the file soon after it can take them even when nothing new is written.
/// </summary>
internal sealed class StoreRetry
{
    private const double IntervalSeconds = 1.0;

    private readonly World world;
    private double nextTry;

    private StoreRetry(World world) => this.world = world;

    public static void Attach(World world) => world.LateFrame += new StoreRetry(world).Tick;

    private void Tick()
    {
        var now = world.Clock.RealTime;
        if (world.Store.SaveProblem is null || now < nextTry)
        {
            return;
        }

        nextTry = now + IntervalSeconds;
        world.Store.Flush();
    }
}
