/*
 * Checks that rows and preference values written inside an action share its fate: both land after
 * Complete, and neither does without it. Further tests put the file store under strain, with a
 * file that cannot grow, a file it has to move aside, and an existing table whose columns do not
 * match. They judge the outcome through a newly opened store, or through Execute, which reads the
 * database file over a connection of its own. Stores are closed before the file is altered by
 * hand.
 */
using Microsoft.Data.Sqlite;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

/// <summary>A row appended by an action lands with the action's values, in the same transaction, or not at all.</summary>
public sealed class StoreRowTests : IDisposable
{
    private static readonly RowTable Takings = new("takings", [new("ramp", RowColumnType.Integer), new("share", RowColumnType.Real), new("note", RowColumnType.Text)]);

    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    [Theory]
    [MemberData(nameof(StoreKind.Both), MemberType = typeof(StoreKind))]
    public void AnActionsRowsLandWithItsValuesAndAThrowingActionLeavesNeither(string kind)
    {
        using var store = StoreKind.Open(kind, folder, log);
        using (var sale = store.BeginAction())
        {
            store.SetInt("COINS", 500);
            store.AppendRow(Takings, 1L, 0.25, "Ada's \"best\" deal'); DROP TABLE takings; --");
            // The inner action is disposed without Complete, which drops row 2 alone; the outer
            // action still completes and keeps the coins and row 1.
            using (store.BeginAction())
            {
                store.AppendRow(Takings, 2L, 0.5, "dropped with its inner action, which did not complete");
            }

            sale.Complete();
        }

        // The exception leaves before any Complete, so disposing the action on the way out has to
        // undo both the 900 coins and row 3.
        void Torn()
        {
            using var torn = store.BeginAction();
            store.SetInt("COINS", 900);
            store.AppendRow(Takings, 3L, 1.0, "never saved");
            throw new InvalidOperationException("halfway");
        }

        Assert.Throws<InvalidOperationException>(Torn);

        // The file store is read through a second one to see what was saved. The in-memory store
        // has no file, so it is read directly, and both variables then dispose the same object.
        using var after = kind == StoreKind.Sqlite ? StoreKind.Open(kind, folder, log) : store;
        Assert.Equal(500, after.GetInt("COINS"));
        var row = Assert.Single(after.ReadRows(Takings));
        Assert.Equal([1L, 0.25, "Ada's \"best\" deal'); DROP TABLE takings; --"], row);
    }

    [Fact]
    public void RowsKeptWhileTheDiskIsFullReachTheFileWithTheirValues()
    {
        using var store = (SqlitePreferenceStore)PreferenceStoreOpener.Open(folder.Path, log).Store;
        store.SetInt("COINS", 100);
        // SQLite does not set this limit below the pages already in use, so the file simply cannot
        // grow. The limit belongs to the connection, which is why it has to be set through the
        // store's own.
        store.File!.Execute("PRAGMA max_page_count = 1");

        for (var sale = 1; sale <= 2; sale++)
        {
            using var action = store.BeginAction();
            store.SetInt("COINS", 100 + (sale * 1000));
            // A note of 10,000 characters does not fit in the space left, so each action needs new
            // pages and fails to save.
            store.AppendRow(Takings, (long)sale, 1.0, new string('n', 10_000));
            action.Complete();
        }

        Assert.Equal("the disk is full", store.SaveProblem);
        using (var meanwhile = PreferenceStoreOpener.Open(folder.Path, log).Store)
        {
            // The file still has the 100 saved before the limit, with no rows: neither action was
            // written in part.
            Assert.Equal(100, meanwhile.GetInt("COINS"));
            Assert.Empty(meanwhile.ReadRows(Takings));
        }

        store.File!.Execute("PRAGMA max_page_count = 1000000");
        // Flush is called after the limit is raised and writes what was kept, without waiting for
        // another change.
        store.Flush();

        using var reopened = PreferenceStoreOpener.Open(folder.Path, log).Store;
        // The second sale set 100 + 2 * 1000 = 2100, so the kept actions end with the latest
        // value, and their rows stay in the order they were appended.
        Assert.Equal(2100, reopened.GetInt("COINS"));
        Assert.Equal([1L, 2L], reopened.ReadRows(Takings).Select(row => row[0]));
    }

    [Fact]
    public void AFileMovedAsideTakesItsRowsAndTheFreshStoreHasNone()
    {
        using (var saved = PreferenceStoreOpener.Open(folder.Path, log).Store)
        {
            saved.AppendRow(Takings, 1L, 1.0, "first");
            saved.AppendRow(Takings, 2L, 1.0, "second");
        }

        // Renaming the table leaves a valid database without the preferences table, which the
        // opener answers by moving the file aside and starting afresh.
        Execute(folder.PrefsFile, "ALTER TABLE preferences RENAME TO foreign_values");

        var result = PreferenceStoreOpener.Open(folder.Path, log);
        using (result.Store)
        {
            Assert.True(result.WasRecovered);
            Assert.Empty(result.Store.ReadRows(Takings));
        }

        Assert.Equal("first,second", Execute(result.MovedAsidePath!, "SELECT group_concat(note) FROM takings ORDER BY rowid"));
    }

    [Fact]
    public void ATableOfAnotherShapeIsSetAsideAndSavingGoesOn()
    {
        // Opening and closing a store first creates the folder and a normal file, so the hand-made
        // takings table is the only thing out of place.
        PreferenceStoreOpener.Open(folder.Path, log).Store.Dispose();
        Execute(folder.PrefsFile, "CREATE TABLE takings (ramp TEXT, scribble BLOB); INSERT INTO takings VALUES ('kept', x'00')");

        using (var store = PreferenceStoreOpener.Open(folder.Path, log).Store)
        {
            using (var sale = store.BeginAction())
            {
                store.SetInt("COINS", 700);
                // The existing table lacks the share and note columns. The append must set it
                // aside within the running action without losing the coins set just before.
                store.AppendRow(Takings, 4L, 1.0, "after the edit");
                sale.Complete();
            }

            Assert.Null(store.SaveProblem);
        }

        using var reopened = PreferenceStoreOpener.Open(folder.Path, log).Store;
        Assert.Equal(700, reopened.GetInt("COINS"));
        Assert.Equal(4L, Assert.Single(reopened.ReadRows(Takings))[0]);
        // The old table stays in the same file under a new name, with its row intact.
        Assert.Equal("kept", Execute(folder.PrefsFile, "SELECT ramp FROM takings_set_aside_1"));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Gives the first column of the first row as text, or null when the statement returns no row.
    /// Pooling is off so that no handle stays open on a file that a store is about to open or move.
    /// </summary>
    private static string? Execute(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
