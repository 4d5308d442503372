using System.Runtime.InteropServices;

namespace Showroom.Xvfb;

/// <summary>The process signals .NET has no call for: asking a process to end, and asking whether one lives.</summary>
internal static partial class Posix
{
    private const int SIGTERM = 15;
    private const int ESRCH = 3;

    /// <summary>Asks the process to end, which lets it clean up after itself.</summary>
    public static void Terminate(int processId) => _ = kill(processId, SIGTERM);

    /// <summary>Whether a process of that id lives, whoever owns it.</summary>
    public static bool IsAlive(int processId) =>
        processId > 0 && (kill(processId, 0) == 0 || Marshal.GetLastPInvokeError() != ESRCH);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int processId, int signal);
}
