namespace Showroom.Desktop.Tests.Window;

/// <summary>The table form of <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(bool ownServer = false)
    {
        Skip = XDisplay.SkipReason(ownServer);
    }
}
