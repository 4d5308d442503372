namespace Showroom.Engine.Analytics;

/// <summary>
/// Events waiting for the file, oldest first, held within a budget of memory: when a new one would
/// go over it, the oldest are let go. A disk that stays full thus costs a fixed amount of memory
/// however long the game runs, and what reaches the file later is the most recent play.
/// </summary>
public sealed class EventBacklog
{
    // What an event costs beyond its name: the queue slot, the record and the string's header.
    private const long EventOverhead = 64;

    private readonly long budget;
    private Queue<AnalyticsEvent> events = new();

    public EventBacklog(long budget) => this.budget = budget;

    public int Count => events.Count;

    /// <summary>The bytes the waiting events hold, by the same measure the budget is in.</summary>
    public long Weight { get; private set; }

    public IEnumerable<AnalyticsEvent> Items => events;

    /// <summary>Adds the event, then lets the oldest go while the budget is exceeded (never the newest).</summary>
    public void Add(AnalyticsEvent e)
    {
        events.Enqueue(e);
        Weight += Weigh(e);
        while (Weight > budget && events.Count > 1)
        {
            Weight -= Weigh(events.Dequeue());
        }
    }

    /// <summary>Moves every event to the end of <paramref name="target"/>; into an empty one this is a swap, so it costs nothing however many wait.</summary>
    public void MoveAllTo(EventBacklog target)
    {
        if (target.Count == 0)
        {
            (events, target.events) = (target.events, events);
            (Weight, target.Weight) = (target.Weight, Weight);
            return;
        }

        while (events.TryDequeue(out var e))
        {
            target.Add(e);
        }

        Weight = 0;
    }

    public void Clear()
    {
        events.Clear();
        Weight = 0;
    }

    private static long Weigh(AnalyticsEvent e) => EventOverhead + (2L * e.Name.Length);
}
