using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Storage;

/// <summary>A preference store that lives only as long as the process, with the file store's action semantics: the store of unit tests.</summary>
public sealed class InMemoryPreferenceStore(EngineLog? log = null)
    : PreferenceStore(new Dictionary<string, StoredValue>(StringComparer.Ordinal), log)
{
    public override string? SaveProblem => null;

    private readonly List<TableRow> rows = [];

    public override IReadOnlyList<object[]> ReadRows(RowTable table) =>
        TableRow.ValuesOf(rows, table).ToList();

    private protected override void Persist(IReadOnlyDictionary<string, StoredValue> writes, IReadOnlyList<TableRow> rows)
    {
        this.rows.AddRange(rows);
        RaiseCommitted();
    }
}
