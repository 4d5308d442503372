namespace Showroom.Engine.Core;

/// <summary>
/// The one way the engine enters game code: lifecycle calls, routine steps and the conditions they wait
/// on, zone reports, widget listeners, tweens, work from other threads and the late-frame hooks. Each
/// call is one action on the store. One that throws is logged with where it happened and its own writes
/// are dropped (the store names them in the log), since saving half of it would keep a state the player
/// never had; what it joined is kept, and the frame goes on.
/// </summary>
internal static class GuardedCall
{
    /// <summary>Runs <paramref name="body"/> on <paramref name="state"/>; false when it threw.</summary>
    /// <remarks>The state is handed on rather than caught in a closure, so the calls of every frame allocate nothing.</remarks>
    public static bool Run<TState>(World world, TState state, Action<TState> body, EntryPoint entry)
    {
        using var action = world.Store.BeginAction();
        try
        {
            body(state);
            action.Complete();
            return true;
        }
        catch (Exception e)
        {
            world.Log.Write($"Exception in {entry}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}
