namespace Showroom.Desktop.Tests.Window;

/// <summary>
/// A test that needs an X server: it runs where Xvfb can be started or a display is already set,
/// and is skipped, saying why, everywhere else.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = XDisplay.UnavailableReason();
    }
}
