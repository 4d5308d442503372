using System.Diagnostics;
using System.Runtime.Versioning;

namespace Showroom.Engine.Tests.Storage;

/// <summary>
/// Makes a file or folder refuse writes until disposed. File modes do not stop root, so as root the
/// immutable attribute is set instead, which refuses writes to everyone.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class WriteProtection : IDisposable
{
    private const UnixFileMode WriteBits = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private readonly string path;
    private readonly UnixFileMode mode;

    public WriteProtection(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        if (Environment.IsPrivilegedProcess)
        {
            ChangeAttribute("+i");
        }
        else
        {
            File.SetUnixFileMode(path, mode & ~WriteBits);
        }
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
        {
            ChangeAttribute("-i");
        }
        else
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private void ChangeAttribute(string change)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {path} failed: {error}");
        }
    }
}
