namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// A test that needs an X server: it runs where Xvfb can be started or a display is already set,
/// and is skipped, saying why, everywhere else. A test that starts servers of its own, of a screen
/// size or on a display number it chooses, says <c>ownServer: true</c> and needs Xvfb itself.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool ownServer = false)
    {
        Skip = XDisplay.SkipReason(ownServer);
    }
}
