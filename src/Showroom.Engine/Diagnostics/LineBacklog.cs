namespace Showroom.Engine.Diagnostics;

/// <summary>
/// Lines waiting for a file that refuses them, oldest first, held as the bytes the file is to take
/// and within a budget of them: when a new line would go over it, the oldest are let go and counted.
/// A disk that stays full thus costs a fixed amount of memory however long the game runs, what
/// reaches the file later is the most recent play, and trying the file again rebuilds nothing.
/// </summary>
public sealed class LineBacklog
{
    private readonly int budget;
    private readonly Queue<int> lengths = new();
    private byte[] buffer = [];
    private int start;
    private int end;

    public LineBacklog(int budget) => this.budget = budget;

    public int Count => lengths.Count;

    /// <summary>The bytes of the waiting lines; within the budget, or the newest line alone.</summary>
    public int Length => end - start;

    /// <summary>The lines let go since the backlog was last cleared or the count forgotten.</summary>
    public long Dropped { get; private set; }

    /// <summary>The waiting lines, oldest first, as one run of bytes for a single write.</summary>
    public ReadOnlySpan<byte> Lines => buffer.AsSpan(start, end - start);

    /// <summary>Adds one line, its newline included, then lets the oldest go while the budget is exceeded (never the newest).</summary>
    public void Add(ReadOnlySpan<byte> line)
    {
        MakeRoom(line.Length);
        line.CopyTo(buffer.AsSpan(end));
        end += line.Length;
        lengths.Enqueue(line.Length);
        while (Length > budget && lengths.Count > 1)
        {
            start += lengths.Dequeue();
            Dropped++;
        }
    }

    public void Clear()
    {
        lengths.Clear();
        start = 0;
        end = 0;
        Dropped = 0;
    }

    /// <summary>Starts the count of lines let go afresh, once the file has been told of those so far.</summary>
    public void ForgetDropped() => Dropped = 0;

    // The lines held move to the front only when the room behind them runs out, into a buffer twice
    // their size and the new line's: the room that leaves is at least what was moved, so each byte is
    // moved about once however long the file refuses.
    private void MakeRoom(int needed)
    {
        if (buffer.Length - end >= needed)
        {
            return;
        }

        var held = Length;
        var target = buffer.Length >= 2 * (held + needed) ? buffer : new byte[2 * (held + needed)];
        buffer.AsSpan(start, held).CopyTo(target);
        buffer = target;
        start = 0;
        end = held;
    }
}
