using Showroom.Engine.Core;
using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Analytics;

/// <summary>
/// The analytics service: named events, each stamped with the UTC time and the run's session id,
/// appended as JSON lines to <see cref="FileName"/> in the data folder by a writer thread. Without a
/// data folder events are only kept in memory. Like a platform's analytics it can check its own needs
/// and has a collection switch, on from the start; events logged while it is off wait for it.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Event names kept in <see cref="Logged"/>; older ones drop off so a long session stays small.</summary>
    public const int HistoryCapacity = 256;

    private readonly string? dataDirectory;
    private readonly AnalyticsFileWriter? writer;
    private readonly List<string> logged = [];

    public AnalyticsService(string? dataDirectory, EngineLog log)
    {
        this.dataDirectory = dataDirectory;
        Session = Guid.NewGuid().ToString("N");
        if (dataDirectory is not null)
        {
            writer = new AnalyticsFileWriter(Path.Combine(dataDirectory, FileName), Session, log);
        }
    }

    /// <summary>The id that ties together the events of one run.</summary>
    public string Session { get; }

    /// <summary>The names logged in this run, oldest first (the last <see cref="HistoryCapacity"/>).</summary>
    public IReadOnlyList<string> Logged => logged;

    /// <summary>The world's analytics service, made on first use.</summary>
    public static AnalyticsService Of(World world) => world.Services.Get(w => new AnalyticsService(w.DataDirectory, w.Log));

    /// <summary>Makes sure the data folder exists, on a worker thread; a folder that cannot be made is reported, and events then wait in memory.</summary>
    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            if (dataDirectory is not null)
            {
                Directory.CreateDirectory(dataDirectory);
            }

            return AnalyticsDependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return AnalyticsDependencyStatus.UnavailableOther;
        }
    });

    /// <summary>Switches collection on or off; safe from any thread.</summary>
    public void SetAnalyticsCollectionEnabled(bool enabled) => writer?.SetCollecting(enabled);

    /// <summary>Logs the event by its name, without parameters. Called on the main thread; it never waits on the disk.</summary>
    public void LogEvent(string name)
    {
        if (logged.Count == HistoryCapacity)
        {
            logged.RemoveAt(0);
        }

        logged.Add(name);
        writer?.Add(new AnalyticsEvent(DateTime.UtcNow, name));
    }

    /// <summary>Waits at most <paramref name="timeout"/> for the events logged so far to reach the file; false when the file refuses them (they wait in memory), true when they are in it or there is no file.</summary>
    public bool Flush(TimeSpan timeout) => writer?.Flush(timeout) ?? true;

    public void Dispose() => writer?.Dispose();
}
