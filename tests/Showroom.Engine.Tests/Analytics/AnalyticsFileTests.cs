using System.Runtime.Versioning;
using System.Text.Json;
using Showroom.Engine.Analytics;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Tests.Storage;

namespace Showroom.Engine.Tests.Analytics;

[UnsupportedOSPlatform("windows")]
public sealed class AnalyticsFileTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    private string FilePath => Path.Combine(folder.Path, AnalyticsService.FileName);

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_logged_while_collection_is_off_lands_once_it_is_on_as_one_line_with_its_name_the_utc_time_and_the_session(bool closeInsteadOfFlush)
    {
        var service = new AnalyticsService(folder.Path, log);
        service.SetAnalyticsCollectionEnabled(false);
        var before = DateTime.UtcNow;
        service.LogEvent("Showroom Name A Number of Ramps 1");
        service.LogEvent("Showroom Name A Number of Ramps 1");
        var after = DateTime.UtcNow;
        Assert.False(service.Flush(Patience));
        Assert.False(File.Exists(FilePath));
        service.SetAnalyticsCollectionEnabled(true);

        if (closeInsteadOfFlush)
        {
            service.Dispose();
        }
        else
        {
            Assert.True(service.Flush(Patience));
        }

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(2, lines.Length);
        foreach (var line in lines)
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            Assert.Equal(["time", "session", "event"], root.EnumerateObject().Select(p => p.Name));
            Assert.Equal("Showroom Name A Number of Ramps 1", root.GetProperty("event").GetString());
            Assert.Equal(service.Session, root.GetProperty("session").GetString());
            Assert.EndsWith("Z", root.GetProperty("time").GetString(), StringComparison.Ordinal);
            Assert.InRange(root.GetProperty("time").GetDateTime().ToUniversalTime(), before, after);
        }

        service.Dispose();
    }

    // Built in code, not in attributes: an attribute's string cannot carry half a surrogate pair.
    public static TheoryData<string, string> Names => new()
    {
        { "Showroom Name Joe's \"Best\" Cars", "Showroom Name Joe's \"Best\" Cars" },
        { "Showroom Name C:\\lot\\1", "Showroom Name C:\\lot\\1" },
        { "Showroom Name two\nlines\r\tand a bell\a", "Showroom Name two\nlines\r\tand a bell\a" },
        { "Showroom Name Café Müller 車 🚗", "Showroom Name Café Müller 車 🚗" },
        { "Showroom Name half \uD83D a pair", "Showroom Name half \uFFFD a pair" },
    };

    [Theory]
    [MemberData(nameof(Names), DisableDiscoveryEnumeration = true)]
    public void A_name_of_any_characters_stays_on_one_ascii_line_and_reads_back_as_it_was_given(string name, string readBack)
    {
        using var service = new AnalyticsService(folder.Path, log);
        service.LogEvent(name);
        service.LogEvent("next");

        Assert.True(service.Flush(Patience));

        var bytes = File.ReadAllBytes(FilePath);
        Assert.All(bytes, b => Assert.True(b < 0x80, $"byte {b:X2} is not ASCII"));
        Assert.Equal([readBack, "next"], EventsInFile());
    }

    public static TheoryData<string> Obstacles => ["a folder in the file's place", "a read-only data folder", "a full disk"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_file_that_cannot_be_written_costs_one_log_line_and_its_events_go_in_once_it_can(string obstacle)
    {
        using var service = new AnalyticsService(folder.Path, log);
        using (Obstruct(obstacle))
        {
            service.LogEvent("first");
            Assert.False(service.Flush(Patience));
            service.LogEvent("second");
            Assert.False(service.Flush(Patience));

            Assert.Single(log.Tail(), l => l.Contains(AnalyticsService.FileName + " cannot be written", StringComparison.Ordinal));
            Assert.Equal(["first", "second"], service.Logged);
        }

        service.LogEvent("third");
        Assert.True(service.Flush(Patience));

        Assert.Equal(["first", "second", "third"], EventsInFile());
        Assert.Single(log.Tail(), l => l.Contains(AnalyticsService.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void Events_held_back_while_collection_is_off_are_left_out_when_the_game_quits()
    {
        var service = new AnalyticsService(folder.Path, log);
        service.LogEvent("collected");
        Assert.True(service.Flush(Patience));
        service.SetAnalyticsCollectionEnabled(false);

        service.LogEvent("held back");
        service.Dispose();

        Assert.Equal(["collected"], EventsInFile());
    }

    [Fact]
    public void A_file_left_in_the_middle_of_a_line_gets_the_next_event_on_a_line_of_its_own()
    {
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(FilePath, "{\"time\":\"2026-01-01T00:00:00Z\",\"sess");
        using var service = new AnalyticsService(folder.Path, log);

        service.LogEvent("after the tear");
        Assert.True(service.Flush(Patience));

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(2, lines.Length);
        Assert.Equal("after the tear", EventOf(lines[1]));
    }

    [Fact]
    public void A_disk_that_stays_full_holds_a_bounded_backlog_however_much_is_logged()
    {
        Directory.CreateDirectory(folder.Path);
        File.CreateSymbolicLink(FilePath, "/dev/full");
        using var writer = new AnalyticsFileWriter(FilePath, "session", log);
        var name = new string('x', 10_000);

        for (var i = 0; i < 1000; i++)
        {
            writer.Add(new AnalyticsEvent(DateTime.UtcNow, name));
        }

        Assert.False(writer.Flush(Patience));
        Assert.InRange(writer.BacklogWeight, 1, (2 * AnalyticsFileWriter.BacklogBudget) + (2 * name.Length) + 64);
    }

    [Fact]
    public void Without_a_data_folder_events_are_kept_in_memory_only()
    {
        using var service = new AnalyticsService(null, log);

        service.LogEvent("Watched Video Ad");

        Assert.True(service.Flush(Patience));
        Assert.Equal(["Watched Video Ad"], service.Logged);
        Assert.False(Directory.Exists(folder.Path));
    }

    private static string EventOf(string line) => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!;

    // Every line must be a JSON object: a torn or run-together line fails here.
    private string[] EventsInFile() => File.ReadAllLines(FilePath).Select(EventOf).ToArray();

    private IDisposable Obstruct(string obstacle)
    {
        Directory.CreateDirectory(folder.Path);
        switch (obstacle)
        {
            case "a folder in the file's place":
                Directory.CreateDirectory(FilePath);
                return new Cleanup(() => Directory.Delete(FilePath));
            case "a read-only data folder":
                return new WriteProtection(folder.Path);
            default:
                File.CreateSymbolicLink(FilePath, "/dev/full");
                return new Cleanup(() => File.Delete(FilePath));
        }
    }

    private sealed class Cleanup(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
