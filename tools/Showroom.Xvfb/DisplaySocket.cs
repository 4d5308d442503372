using System.Globalization;
using System.Net.Sockets;

namespace Showroom.Xvfb;

/// <summary>
/// What holds an X display number on this machine. On Linux a server first takes the number's name in
/// the abstract socket namespace, which only one process can hold and which the kernel frees the
/// moment that process dies, however it dies; then a socket file of the same name in /tmp/.X11-unix,
/// which a server stopped by SIGTERM removes and a server killed outright leaves behind (a server
/// replaces such a file without asking); and, unless it reports its number through -displayfd, first
/// of all a lock file naming its process.
/// </summary>
internal static class DisplaySocket
{
    private const string Folder = "/tmp/.X11-unix";

    /// <summary>Whether no server holds the number or is starting on it (files a dead one left do not count).</summary>
    public static bool IsFree(int number) => !NameTaken(number) && !LockedByLiveProcess(number);

    /// <summary>
    /// Removes the socket file a server killed on <paramref name="number"/> left behind. The number's
    /// name is held meanwhile, so a server that has taken the number since keeps its file.
    /// </summary>
    public static void RemoveLeftovers(int number)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint("\0" + FilePath(number)));
        }
        catch (SocketException)
        {
            return;
        }

        File.Delete(FilePath(number));
    }

    // Read from the kernel's list of bound sockets rather than tried by binding the name: a name bound
    // for a moment also stays bound in any child another thread forks meanwhile, until that child
    // execs, and a server started on the number right after could find it taken.
    private static bool NameTaken(int number)
    {
        var name = " @" + FilePath(number);
        return File.ReadLines("/proc/net/unix").Any(line => line.EndsWith(name, StringComparison.Ordinal));
    }

    private static bool LockedByLiveProcess(int number)
    {
        try
        {
            var text = File.ReadAllText(string.Create(CultureInfo.InvariantCulture, $"/tmp/.X{number}-lock"));
            return int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var owner) && Posix.IsAlive(owner);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string FilePath(int number) => string.Create(CultureInfo.InvariantCulture, $"{Folder}/X{number}");
}
