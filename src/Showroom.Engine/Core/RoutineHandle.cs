namespace Showroom.Engine.Core;

/// <summary>The caller's hold on a running routine: it tells whether the routine still runs and can stop it.</summary>
public sealed class RoutineHandle
{
    private readonly Routine routine;

    internal RoutineHandle(Routine routine) => this.routine = routine;

    public bool IsRunning => !routine.Finished;

    public void Stop() => routine.Stop();
}
