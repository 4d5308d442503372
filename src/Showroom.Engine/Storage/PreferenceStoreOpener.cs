using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Storage;

/// <summary>
/// Opens the preference file in the data folder. Never throws: an unreadable file is moved aside and
/// replaced by a fresh one, and when no file can be used at all the game runs on an in-memory store.
/// </summary>
public static class PreferenceStoreOpener
{
    public const string FileName = "prefs.db";

    // SQLite folds detail into the upper bits of its result codes; the low byte is the primary code.
    private const int PrimaryCodeMask = 0xFF;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteNoMemory = 7;
    private const int SqliteFull = 13;

    public static PreferenceStoreOpenResult Open(string dataDirectory, EngineLog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        bool existed;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            existed = File.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return SessionOnly(dataDirectory, e, log, null);
        }

        if (TryOpen(path, log, out var store, out var error))
        {
            return new PreferenceStoreOpenResult(store, false, null);
        }

        if (!existed || !MeansUnreadable(error))
        {
            return SessionOnly(dataDirectory, error, log, null);
        }

        log.Write("Preference store could not be read: " + error.Message);
        string movedAside;
        try
        {
            movedAside = CorruptStoreMover.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SessionOnly(dataDirectory, e, log, null);
        }

        log.Write("Preference store was unreadable and has been reset: " + movedAside);
        return TryOpen(path, log, out var fresh, out error)
            ? new PreferenceStoreOpenResult(fresh, true, movedAside)
            : SessionOnly(dataDirectory, error, log, movedAside);
    }

    private static bool TryOpen(
        string path,
        EngineLog log,
        [NotNullWhen(true)] out SqlitePreferenceStore? store,
        [NotNullWhen(false)] out Exception? error)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = PreferenceDatabase.Open(path);
            store = new SqlitePreferenceStore(connection, log);
            error = null;
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            store = null;
            error = e;
            return false;
        }
    }

    // A lock held by another process, or a full disk, says nothing about the file's content:
    // moving a good file aside for those would throw the player's preferences away.
    private static bool MeansUnreadable(Exception error) =>
        error is not SqliteException sqlite
        || (sqlite.SqliteErrorCode & PrimaryCodeMask) is not (SqliteBusy or SqliteLocked or SqliteNoMemory or SqliteFull);

    private static PreferenceStoreOpenResult SessionOnly(string dataDirectory, Exception error, EngineLog log, string? movedAside)
    {
        log.Write($"Preference store in {dataDirectory} could not be used; preferences will last only for this session: {error.Message}");
        return new PreferenceStoreOpenResult(new InMemoryPreferenceStore(), movedAside is not null, movedAside);
    }
}
