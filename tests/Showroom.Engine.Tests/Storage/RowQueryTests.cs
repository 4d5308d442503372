/*
 * Checks QueryRows on both store kinds with a small row table that the tests fill through
 * AppendRow. The caller writes the SQL itself and passes values apart from it, and they are bound
 * to the numbered placeholders in order. One test reads aggregates before and after a completed
 * action, and the other sends a statement that writes and expects an ArgumentException with the
 * row still there.
 */
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

/// <summary>A query over a row table sees every saved row, takes its values as parameters and never writes.</summary>
public sealed class RowQueryTests : IDisposable
{
    private static readonly RowTable Takings = new("takings", [new("ramp", RowColumnType.Integer), new("share", RowColumnType.Real), new("note", RowColumnType.Text)]);

    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    [Theory]
    [MemberData(nameof(StoreKind.Both), MemberType = typeof(StoreKind))]
    public void An_aggregate_counts_the_saved_rows_by_its_parameters_and_a_value_is_never_read_as_sql(string kind)
    {
        using var store = StoreKind.Open(kind, folder, log);
        store.AppendRow(Takings, 1L, 0.5, "a");
        store.AppendRow(Takings, 2L, 1.5, "it's");
        const string Sql = "SELECT COUNT(*), SUM(share), MAX(note) FROM takings WHERE ramp >= ?1 OR note = ?2";
        // Ramps 1 and 2 both pass ramp >= 1, so the count is 2 and the sum 0.5 + 1.5 = 2.0; "it's"
        // sorts after "a" and is the largest note.
        Assert.Equal([2L, 2.0, "it's"], store.QueryRows(Takings, Sql, 1L, "")[0]);

        using (var action = store.BeginAction())
        {
            store.AppendRow(Takings, 3L, 4.0, "z");
            action.Complete();
        }

        // Only the row added by the completed action has ramp 3 or note "z", so the sum is its own
        // 4.0.
        Assert.Equal([1L, 4.0, "z"], store.QueryRows(Takings, Sql, 3L, "z")[0]);
        // An aggregate without GROUP BY gives one row even when nothing matches, so the result is
        // a row holding null and not an empty list.
        Assert.Equal([null], store.QueryRows(Takings, "SELECT MAX(note) FROM takings WHERE note = ?1", "'); DROP TABLE takings; --")[0]);
    }

    [Theory]
    [MemberData(nameof(StoreKind.Both), MemberType = typeof(StoreKind))]
    public void A_statement_that_writes_is_refused_and_the_rows_stay(string kind)
    {
        using var store = StoreKind.Open(kind, folder, log);
        store.AppendRow(Takings, 1L, 0.5, "a");

        Assert.Throws<ArgumentException>(() => store.QueryRows(Takings, "DELETE FROM takings"));
        Assert.Single(store.ReadRows(Takings));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }
}
