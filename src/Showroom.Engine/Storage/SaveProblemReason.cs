/*
 * Turns a SQLite result code into the phrase the store reports as its save problem. Describe
 * settles the codes that speak for themselves and passes the ambiguous ones to DescribeAccess,
 * which probes the file system from the path outwards and returns at the first obstacle found. The
 * answer reflects the disk at the time of the call, not at the moment SQLite failed.
 */
namespace Showroom.Engine.Storage;

/// <summary>Puts why the saved game cannot be written into a few words a player understands.</summary>
internal static class SaveProblemReason
{
    /// <summary>
    /// SqlitePreferenceStore compares these texts to log a problem only when it changes, so keep
    /// them distinct and free of varying detail.
    /// </summary>
    public const string DiskFull = "the disk is full";
    public const string FolderReadOnly = "the save folder is read-only";
    public const string FileReadOnly = "the save file is read-only";
    public const string InUse = "another program is using the save file";
    public const string NotAllowed = "the game is not allowed to open the save file";
    public const string InTheWay = "a folder is in the way of the save file";
    public const string DiskError = "the disk reported an error";
    public const string OutOfMemory = "the computer is out of memory";
    public const string FolderUnusable = "the save folder cannot be used";
    public const string Unreadable = "the save file could not be read";

    public static string Describe(int resultCode, string path)
    {
        // Extended codes carry detail above the low byte: 1032 & 0xFF is 8, ReadOnly. Unmasked, it
        // would match no case and come out as Unreadable.
        var primary = resultCode & SqliteCodes.PrimaryMask;
        return primary switch
        {
            SqliteCodes.Busy or SqliteCodes.Locked => InUse,
            SqliteCodes.Full => DiskFull,
            SqliteCodes.NoMemory => OutOfMemory,
            SqliteCodes.ReadOnly or SqliteCodes.CannotOpen or SqliteCodes.Permission or SqliteCodes.Authorization or SqliteCodes.IoError =>
                DescribeAccess(path, primary),
            _ => Unreadable,
        };
    }

    // SQLite's codes do not say which of the file, its log or the folder refused; the file system does.
    private static string DescribeAccess(string path, int primary)
    {
        // Checked first because File.Exists is false for a directory, so the file checks below
        // would pass over it.
        if (Directory.Exists(path + "-wal") || Directory.Exists(path + "-shm") || Directory.Exists(path))
        {
            return InTheWay;
        }

        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
        {
            return FolderUnusable;
        }

        if (!FolderTakesNewFiles(folder))
        {
            return FolderReadOnly;
        }

        // Reading is tried before writing, so a file that refuses both is NotAllowed and one that
        // refuses only writing is FileReadOnly.
        if (File.Exists(path) && !Opens(path, FileAccess.Read))
        {
            return NotAllowed;
        }

        if (new[] { path, path + "-wal", path + "-shm" }.Any(file => File.Exists(file) && !Opens(file, FileAccess.ReadWrite)))
        {
            return FileReadOnly;
        }

        return primary == SqliteCodes.IoError ? DiskError : NotAllowed;
    }

    private static bool FolderTakesNewFiles(string folder)
    {
        try
        {
            // CreateNew with a fresh GUID cannot overwrite an existing file, and DeleteOnClose
            // removes the probe when it is disposed.
            using var probe = new FileStream(Path.Combine(folder, ".write-probe-" + Guid.NewGuid().ToString("N")), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Opens(string path, FileAccess access)
    {
        try
        {
            // FileMode.Open never creates the file, so probing a missing log leaves nothing
            // behind.
            using var stream = new FileStream(path, FileMode.Open, access, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
