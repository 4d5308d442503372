using System.Globalization;

namespace Showroom.Engine.Storage;

/// <summary>
/// Keeps an unreadable preference file for later inspection instead of deleting it, with its WAL and
/// shared-memory siblings renamed alongside so they stay paired with it.
/// </summary>
internal static class CorruptStoreMover
{
    private static readonly string[] SiblingSuffixes = ["-wal", "-shm"];

    /// <summary>Moves the file and its siblings aside and returns the new path of the file.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var target = FreeTarget(path + ".corrupt-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));

        // Siblings go first: a stale WAL left next to a fresh file would be replayed into it.
        foreach (var suffix in SiblingSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        File.Move(path, target);
        return target;
    }

    private static string FreeTarget(string stem)
    {
        var target = stem;
        for (var attempt = 2; Taken(target); attempt++)
        {
            target = stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        return target;
    }

    private static bool Taken(string target) =>
        File.Exists(target) || SiblingSuffixes.Any(suffix => File.Exists(target + suffix));
}
