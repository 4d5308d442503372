using System.Globalization;

namespace Showroom.Xvfb;

/// <summary>
/// A display number kept for a server that is started on it later, for a program that has to be told
/// the number before the server runs. Numbers come from a range far above the ones servers pick for
/// themselves. A file of ours for each number, locked while the number is kept (the system lets go of
/// the lock when the holder ends, however it ends), keeps every other process reserving here off it,
/// and a number that any server holds or is starting on is passed over.
/// </summary>
public sealed class DisplayNumber : IDisposable
{
    private const int First = 1000;
    private const int Count = 1000;
    private const string Folder = "/tmp/showroom-display-numbers";

    private readonly FileStream hold;

    private DisplayNumber(int value, FileStream hold)
    {
        Value = value;
        this.hold = hold;
    }

    public int Value { get; }

    /// <summary>The value for DISPLAY, such as ":1042".</summary>
    public string Name => string.Create(CultureInfo.InvariantCulture, $":{Value}");

    public static DisplayNumber Reserve()
    {
        Directory.CreateDirectory(Folder);
        var start = Random.Shared.Next(Count);
        for (var i = 0; i < Count; i++)
        {
            var number = First + ((start + i) % Count);
            if (Hold(number) is not { } hold)
            {
                continue;
            }

            if (DisplaySocket.IsFree(number))
            {
                return new DisplayNumber(number, hold);
            }

            hold.Dispose();
        }

        throw new InvalidOperationException($"no display number from {First} to {First + Count - 1} is free");
    }

    public void Dispose() => hold.Dispose();

    // FileShare.None takes the file's exclusive lock, which another holder's process keeps until it ends.
    private static FileStream? Hold(int number)
    {
        try
        {
            return new FileStream(Path.Combine(Folder, number.ToString(CultureInfo.InvariantCulture)), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
