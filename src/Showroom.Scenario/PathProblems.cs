namespace Showroom.Scenario;

/// <summary>
/// Says what is wrong with a path given on the command line or in a scenario before anything is
/// read or written there, in words a person can act on: a folder is not "access denied".
/// </summary>
public static class PathProblems
{
    /// <summary>Why <paramref name="path"/> cannot be read as a file, or null when it can be tried.</summary>
    public static string? OfFileToRead(string path) => Check(path, full =>
        Directory.Exists(full) ? $"{path} is a folder, not a file"
        : !File.Exists(full) ? $"there is no file {path}"
        : null);

    /// <summary>Why a file cannot be written at <paramref name="path"/>, or null when it can be tried; no folder is made for it.</summary>
    public static string? OfFileToWrite(string path) => Check(path, full =>
        Directory.Exists(full) ? $"{path} is a folder, not a file"
        : Path.GetDirectoryName(full) is { } folder && !Directory.Exists(folder)
            ? File.Exists(folder) ? $"{folder} is a file, not a folder" : $"there is no folder {folder}"
        : null);

    /// <summary>Why <paramref name="path"/> cannot be (or become) a folder, or null when it can be tried.</summary>
    public static string? OfFolder(string path) => Check(path, full =>
    {
        if (File.Exists(full))
        {
            return $"{path} is a file, not a folder";
        }

        for (var above = Path.GetDirectoryName(full); above is not null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above))
            {
                return null;
            }

            if (File.Exists(above))
            {
                return $"{above} is a file, so {path} cannot be a folder";
            }
        }

        return null;
    });

    private static string? Check(string path, Func<string, string?> problem)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "the name is empty";
        }

        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{path} is not a usable path";
        }

        return problem(full);
    }
}
