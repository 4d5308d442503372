using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Storage;

/// <summary>
/// Opens the preference file in the data folder. Never throws. Only a file whose content is damaged or
/// foreign is moved aside and replaced by a fresh one. A file that cannot be opened for writing for any
/// other reason (permissions, a read-only file or folder, a lock, a full disk, a folder in the way of
/// its log) stays where it is: its values are read if they can be, and writes are kept until the file
/// takes them.
/// </summary>
public static class PreferenceStoreOpener
{
    public const string FileName = "prefs.db";

    public static PreferenceStoreOpenResult Open(string dataDirectory, EngineLog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Unwritable(path, [], SaveProblemReason.FolderUnusable, mayReopen: true, e.Message, log);
        }

        var existed = File.Exists(path);
        PreferenceFileException failure;
        try
        {
            return new PreferenceStoreOpenResult(OpenWritable(path, log), null);
        }
        catch (PreferenceFileException e)
        {
            failure = e;
        }

        if (existed && failure.IsCorruption)
        {
            return MoveAsideAndStartAfresh(path, failure, log);
        }

        var reason = SaveProblemReason.Describe(failure.ResultCode, path);
        if (!existed)
        {
            return Unwritable(path, [], reason, mayReopen: true, failure.Message, log);
        }

        try
        {
            return Unwritable(path, PreferenceFile.ReadWithoutWriting(path), reason, mayReopen: true, failure.Message, log);
        }
        catch (PreferenceFileException e)
        {
            // Nothing of the file could be read, so writing this session's values into it later would
            // mix them with a game the player never saw here: it is left as it is for this run.
            return Unwritable(path, [], reason, mayReopen: false, failure.Message + "; reading it failed too: " + e.Message, log);
        }
    }

    private static SqlitePreferenceStore OpenWritable(string path, EngineLog log)
    {
        var file = PreferenceFile.Open(path);
        try
        {
            return new SqlitePreferenceStore(path, file, log);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static PreferenceStoreOpenResult MoveAsideAndStartAfresh(string path, PreferenceFileException failure, EngineLog log)
    {
        log.Write("Preference store could not be read: " + failure.Message);
        string movedAside;
        try
        {
            movedAside = CorruptStoreMover.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unwritable(path, [], SaveProblemReason.Unreadable, mayReopen: false, e.Message, log);
        }

        log.Write("Preference store was unreadable and has been reset: " + movedAside);
        try
        {
            return new PreferenceStoreOpenResult(OpenWritable(path, log), movedAside);
        }
        catch (PreferenceFileException e)
        {
            return Unwritable(path, [], SaveProblemReason.Describe(e.ResultCode, path), mayReopen: true, e.Message, log, movedAside);
        }
    }

    /// <summary>A store that keeps what could be read and the writes it could not make; <paramref name="movedAside"/> names the unreadable file set aside before, if one was.</summary>
    private static PreferenceStoreOpenResult Unwritable(string path, Dictionary<string, StoredValue> values, string reason, bool mayReopen, string detail, EngineLog log, string? movedAside = null)
    {
        log.Write($"Progress can't be saved right now ({reason}); the game runs on what could be read: {detail}");
        return new PreferenceStoreOpenResult(new SqlitePreferenceStore(path, values, reason, mayReopen, log), movedAside);
    }
}
