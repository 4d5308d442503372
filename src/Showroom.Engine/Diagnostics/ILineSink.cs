namespace Showroom.Engine.Diagnostics;

/// <summary>Where whole lines are appended: a file in the data folder, or a stand-in in a unit test.</summary>
public interface ILineSink : IDisposable
{
    /// <summary>Appends the lines, each ending in a newline, in one go; when it throws, none of them is left behind.</summary>
    void Append(ReadOnlySpan<byte> lines);
}
