using System.Runtime.CompilerServices;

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
    private readonly List<TableRow> rows = [];

    // Every lifecycle call is an action, so opening and closing one must cost next to nothing: the open
    // actions are two plain arrays indexed by depth.
    private int[] undoMarks = new int[8];
    private int[] rowMarks = new int[8];
    private bool[] completed = new bool[8];
    private int depth;

    public bool IsOpen => depth > 0;

    public Dictionary<string, StoredValue> Writes => writes;

    /// <summary>The rows appended so far, in the order they were appended.</summary>
    public List<TableRow> Rows => rows;

    public bool HasWrites => writes.Count > 0 || rows.Count > 0;

    /// <summary>Opens an action and returns its depth, which closes it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Open()
    {
        if (depth == undoMarks.Length)
        {
            Array.Resize(ref undoMarks, depth * 2);
            Array.Resize(ref rowMarks, depth * 2);
            Array.Resize(ref completed, depth * 2);
        }

        undoMarks[depth] = undo.Count;
        rowMarks[depth] = rows.Count;
        completed[depth] = false;
        return ++depth;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Complete(int depth)
    {
        if (depth == this.depth)
        {
            completed[depth - 1] = true;
        }
    }

    public bool TryGet(string key, out StoredValue value) => writes.TryGetValue(key, out value);

    public void Record(string key, StoredValue value)
    {
        undo.Add((key, writes.TryGetValue(key, out var before) ? before : null));
        writes[key] = value;
    }

    public void Append(TableRow row) => rows.Add(row);

    /// <summary>
    /// Closes the innermost action when that is all there is to do: it completed and, if it is the
    /// outermost, wrote nothing. Otherwise leaves everything to <see cref="Close"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryCloseQuietly(int depth)
    {
        if (depth != this.depth || !completed[depth - 1] || (depth == 1 && HasWrites))
        {
            return false;
        }

        this.depth--;
        return true;
    }

    /// <summary>
    /// Closes the action at <paramref name="depth"/> (and any left open inside it). Returns the keys whose
    /// writes were undone because an action did not complete; <paramref name="outermost"/> tells whether
    /// the writes left in <see cref="Writes"/> are now whole and due to be committed.
    /// </summary>
    public List<string>? Close(int depth, out bool outermost)
    {
        List<string>? dropped = null;
        while (this.depth >= depth && this.depth > 0)
        {
            this.depth--;
            if (!completed[this.depth])
            {
                UndoTo(undoMarks[this.depth], dropped ??= []);
                DropRowsFrom(rowMarks[this.depth], dropped);
            }
        }

        outermost = this.depth == 0;
        return dropped;
    }

    /// <summary>Forgets the committed writes once the outermost action has handed them on.</summary>
    public void Clear()
    {
        writes.Clear();
        undo.Clear();
        rows.Clear();
    }

    private void DropRowsFrom(int mark, List<string> dropped)
    {
        for (var i = mark; i < rows.Count; i++)
        {
            var name = "a row of " + rows[i].Table.Name;
            if (!dropped.Contains(name))
            {
                dropped.Add(name);
            }
        }

        rows.RemoveRange(mark, rows.Count - mark);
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
