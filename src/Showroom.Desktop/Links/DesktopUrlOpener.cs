using System.ComponentModel;
using System.Diagnostics;
using Showroom.Engine.Devices;

namespace Showroom.Desktop.Links;

/// <summary>
/// Opens links on the desktop: a web address in the browser, through the platform's opener started
/// directly with the address as its one argument (never through a shell, so no character of it is
/// read as a command); an app-store link goes on the clipboard, as no app store opens on a computer.
/// Anything else is refused.
/// </summary>
public sealed class DesktopUrlOpener(Func<ProcessStartInfo, bool> start, Action<string> copyToClipboard) : IUrlOpener
{
    /// <summary>How this computer's opener is started for <paramref name="address"/>.</summary>
    public static ProcessStartInfo OpenerFor(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>Starts a process and lets it go; false when it could not be started (no such opener).</summary>
    public static bool StartDetached(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    public UrlOpening Open(string link)
    {
        switch (LinkCheck.Classify(link))
        {
            case LinkKind.Web:
                return start(OpenerFor(link)) ? UrlOpening.Opened : UrlOpening.NotOpened;
            case LinkKind.AppStore:
                copyToClipboard(link);
                return UrlOpening.CopiedToClipboard;
            default:
                return UrlOpening.NotOpened;
        }
    }
}
