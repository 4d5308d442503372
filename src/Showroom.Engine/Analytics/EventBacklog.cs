namespace Showroom.Engine.Analytics;

/// <summary>
/// Events waiting for the writer's thread, oldest first, held within a budget of memory: when a new
/// one would go over it, the oldest are let go. Collection held off or a disk that stays full thus
/// costs a fixed amount of memory however long the game runs, and what reaches the file later is the
/// most recent play.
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

    /// <summary>Exchanges the waiting events with <paramref name="other"/>'s, so handing a queue to another thread costs nothing however many wait.</summary>
    public void SwapWith(EventBacklog other)
    {
        (events, other.events) = (other.events, events);
        (Weight, other.Weight) = (other.Weight, Weight);
    }

    public void Clear()
    {
        events.Clear();
        Weight = 0;
    }

    private static long Weigh(AnalyticsEvent e) => EventOverhead + (2L * e.Name.Length);
}
