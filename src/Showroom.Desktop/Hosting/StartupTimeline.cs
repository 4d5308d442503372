using System.Diagnostics;
using System.Globalization;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// How long a windowed start took, from the moment the process was launched to the first frame on
/// screen, phase by phase, so a slow start can be told apart: the runtime's own start, opening the
/// window, waiting for the save and the first scene (opened and built on another thread meanwhile),
/// the window's renderers, and drawing the first frame.
/// </summary>
public sealed class StartupTimeline
{
    public const string LinePrefix = "start-up: first frame ";

    private readonly DateTime launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly List<(string Phase, TimeSpan End)> phases = [];

    /// <summary>A timeline whose first phase, the runtime's start, ends now.</summary>
    public StartupTimeline() => EndPhase("runtime");

    public void EndPhase(string phase) => phases.Add((phase, DateTime.UtcNow - launched));

    /// <summary>One line: the whole time to the last phase's end and each phase's share of it, in seconds.</summary>
    public string Summary()
    {
        var previous = TimeSpan.Zero;
        var parts = new List<string>();
        foreach (var (phase, end) in phases)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{phase} {(end - previous).TotalSeconds:0.000}"));
            previous = end;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{LinePrefix}{previous.TotalSeconds:0.000} s after launch ({string.Join(", ", parts)})");
    }
}
