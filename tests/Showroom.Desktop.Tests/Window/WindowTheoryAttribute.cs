namespace Showroom.Desktop.Tests.Window;

/// <summary>The table form of <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    private bool ownServer;

    public WindowTheoryAttribute()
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
