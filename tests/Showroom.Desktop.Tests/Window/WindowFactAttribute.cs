namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// A test that needs an X server: it runs where Xvfb can be started or a display is already set,
/// and is skipped, saying why, everywhere else.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private bool ownServer;

    public WindowFactAttribute()
    {
        Skip = XDisplay.SkipReason(ownServer);
    }

    /// <summary>True for a test that starts X servers of its own, of a screen size or on a display number it chooses, and so needs Xvfb itself.</summary>
    public bool OwnServer
    {
        get => ownServer;
        set
        {
            ownServer = value;
            Skip = XDisplay.SkipReason(value);
        }
    }
}
