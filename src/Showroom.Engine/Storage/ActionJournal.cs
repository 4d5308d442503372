namespace Showroom.Engine.Storage;

/// <summary>
/// The writes of the action in progress, held until the outermost action ends. An action opened inside
/// another joins it; one that ends without being completed (it threw) has its own writes undone, so
/// only whole actions ever leave the journal.
/// </summary>
internal sealed class ActionJournal
{
    private readonly Dictionary<string, StoredValue> writes = new(StringComparer.Ordinal);
    private readonly List<(string Key, StoredValue? Before)> undo = [];
    private readonly List<(int UndoMark, bool Completed)> frames = [];

    public bool IsOpen => frames.Count > 0;

    public IReadOnlyDictionary<string, StoredValue> Writes => writes;

    /// <summary>Opens an action and returns its depth, which closes it.</summary>
    public int Open()
    {
        frames.Add((undo.Count, false));
        return frames.Count;
    }

    public void Complete(int depth)
    {
        if (depth == frames.Count)
        {
            frames[depth - 1] = (frames[depth - 1].UndoMark, true);
        }
    }

    public bool TryGet(string key, out StoredValue value) => writes.TryGetValue(key, out value);

    public void Record(string key, StoredValue value)
    {
        undo.Add((key, writes.TryGetValue(key, out var before) ? before : null));
        writes[key] = value;
    }

    /// <summary>
    /// Closes the action at <paramref name="depth"/> (and any left open inside it). Returns the keys whose
    /// writes were undone because an action did not complete; <paramref name="outermost"/> tells whether
    /// the writes left in <see cref="Writes"/> are now whole and due to be committed.
    /// </summary>
    public List<string>? Close(int depth, out bool outermost)
    {
        List<string>? dropped = null;
        while (frames.Count >= depth && frames.Count > 0)
        {
            var (mark, completed) = frames[^1];
            frames.RemoveAt(frames.Count - 1);
            if (!completed)
            {
                UndoTo(mark, dropped ??= []);
            }
        }

        outermost = frames.Count == 0;
        return dropped;
    }

    /// <summary>Forgets the committed writes once the outermost action has handed them on.</summary>
    public void Clear()
    {
        writes.Clear();
        undo.Clear();
    }

    private void UndoTo(int mark, List<string> dropped)
    {
        for (var i = undo.Count - 1; i >= mark; i--)
        {
            var (key, before) = undo[i];
            if (before is { } value)
            {
                writes[key] = value;
            }
            else
            {
                writes.Remove(key);
            }

            if (!dropped.Contains(key))
            {
                dropped.Add(key);
            }
        }

        undo.RemoveRange(mark, undo.Count - mark);
    }
}
