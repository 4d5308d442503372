using System.Collections;

namespace Showroom.Engine.Core;

internal sealed class Routine
{
    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        Handle = new RoutineHandle(this);
    }

    public Component Owner { get; }

    public IEnumerator Body { get; }

    public RoutineHandle Handle { get; }

    public bool Finished { get; private set; }

    /// <summary>Set while the routine waits on a condition or another routine.</summary>
    public Func<bool>? WaitingOn { get; set; }

    /// <summary>The frame in which the routine last began waiting for a frame.</summary>
    public long QueuedFrame { get; set; } = -1;

    /// <summary>Runs the body up to its next wait, stopping the routine when the body has ended.</summary>
    public void Advance()
    {
        if (!Body.MoveNext())
        {
            Stop();
        }
    }

    /// <summary>Asks the condition waited on, and lets go of it once it holds.</summary>
    public void CheckCondition()
    {
        if (WaitingOn is { } condition && condition())
        {
            WaitingOn = null;
        }
    }

    public void Stop()
    {
        if (Finished)
        {
            return;
        }

        Finished = true;
        Owner.Routines.Remove(this);
    }
}
