using System.Collections;

namespace Showroom.Engine.Core;

/// <summary>
/// Runs the timed routines of a world. A routine runs at once up to its first wait; waits on real
/// or game seconds sit in a queue ordered by wake-up time, so thousands of waiting routines cost
/// nothing until they are due.
/// </summary>
public sealed class RoutineScheduler
{
    // Frames of 1/60 s add up to a hair under the whole second; without this slack a 2 s wait would end a frame late.
    private const double Slack = 1e-6;

    private readonly World world;
    private readonly PriorityQueue<Routine, (double Wake, long Order)> realQueue = new();
    private readonly PriorityQueue<Routine, (double Wake, long Order)> gameQueue = new();
    private List<Routine> nextFrame = [];
    private List<Routine> due = [];
    private long order;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Routines waiting for time or a frame, stopped ones not yet swept included.</summary>
    public int WaitingCount => realQueue.Count + gameQueue.Count + nextFrame.Count;

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            world.Log.Write($"Routine not started: '{owner.SceneObject.Name}' is hidden or destroyed");
            routine.Stop();
            return routine.Handle;
        }

        owner.Routines.Add(routine);
        Resume(routine);
        return routine.Handle;
    }

    internal void RunDue()
    {
        var clock = world.Clock;
        (due, nextFrame) = (nextFrame, due);
        nextFrame.Clear();
        Collect(realQueue, clock.RealTime);
        Collect(gameQueue, clock.GameTime);
        foreach (var routine in due)
        {
            if (routine.Finished)
            {
                continue;
            }

            if (routine.Owner.IsDestroyed)
            {
                routine.Stop();
                continue;
            }

            // A frame wait begun during this frame's earlier phases resumes on the next frame, not this one.
            if (routine.QueuedFrame == clock.FrameCount)
            {
                nextFrame.Add(routine);
                continue;
            }

            if (routine.WaitingOn is not null && !ConditionMet(routine))
            {
                nextFrame.Add(routine);
                continue;
            }

            Resume(routine);
        }

        due.Clear();
    }

    private void Collect(PriorityQueue<Routine, (double Wake, long Order)> queue, double now)
    {
        while (queue.TryPeek(out var routine, out var key) && key.Wake <= now + Slack)
        {
            queue.Dequeue();
            if (!routine.Finished)
            {
                due.Add(routine);
            }
        }
    }

    private void QueueForNextFrame(Routine routine)
    {
        routine.QueuedFrame = world.Clock.FrameCount;
        nextFrame.Add(routine);
    }

    private bool ConditionMet(Routine routine)
    {
        if (!GuardedCall.Run(world, routine, static r => r.CheckCondition(), EntryPoint.Of(routine.Owner)))
        {
            routine.Stop();
            return false;
        }

        return routine.WaitingOn is null;
    }

    private void Resume(Routine routine)
    {
        if (!GuardedCall.Run(world, routine, static r => r.Advance(), EntryPoint.Of(routine.Owner)) || routine.Finished)
        {
            routine.Stop();
            return;
        }

        var clock = world.Clock;
        switch (routine.Body.Current)
        {
            case WaitRealSeconds real:
                realQueue.Enqueue(routine, (clock.RealTime + real.Seconds, order++));
                break;
            case WaitGameSeconds game:
                gameQueue.Enqueue(routine, (clock.GameTime + game.Seconds, order++));
                break;
            case WaitUntil until:
                routine.WaitingOn = until.Condition;
                QueueForNextFrame(routine);
                break;
            case RoutineHandle other:
                routine.WaitingOn = () => !other.IsRunning;
                QueueForNextFrame(routine);
                break;
            default:
                QueueForNextFrame(routine);
                break;
        }
    }
}
