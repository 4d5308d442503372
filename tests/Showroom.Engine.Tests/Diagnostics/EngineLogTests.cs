/*
 * Tests that log lines refused by the file wait in memory and go in later, in order, up to a size
 * limit. FlakySink plays the file: while Refusing is set it throws, otherwise it splits the bytes
 * back into lines for comparison. One test also fills up a SQLite preference store, so that its
 * trouble and its recovery pass through the same log.
 */
using System.Globalization;
using System.Text;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;
using Showroom.Engine.Tests.Storage;

namespace Showroom.Engine.Tests.Diagnostics;

public sealed class EngineLogTests : IDisposable
{
    private const string Recovered = "the disk has room again";

    private readonly TempFolder folder = new();
    private readonly FlakySink sink = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_the_file_refused_go_in_once_it_takes_them_in_order_with_the_save_problem_and_its_recovery()
    {
        using var log = new EngineLog(sink);
        using var store = (SqlitePreferenceStore)PreferenceStoreOpener.Open(folder.Path, log).Store;
        store.SetInt("COINS", 100);
        log.Write("before the disk filled");

        sink.Refusing = true;
        // SQLite won't set the page limit below the present size, so the database merely can't
        // grow; the 20,000 characters then need pages it may not have.
        store.File!.Execute("PRAGMA max_page_count = 1");
        store.SetString("notes", new string('n', 20_000));
        log.Write("while the disk was full");
        sink.Refusing = false;
        store.File!.Execute("PRAGMA max_page_count = 1000000");
        store.Flush();

        Assert.Collection(
            sink.Lines,
            l => Assert.Equal("before the disk filled", l),
            l => Assert.StartsWith("Progress can't be saved right now (the disk is full)", l, StringComparison.Ordinal),
            l => Assert.StartsWith("Engine log cannot be written (No space left on device)", l, StringComparison.Ordinal),
            l => Assert.Equal("while the disk was full", l),
            l => Assert.Equal("Preference writes are reaching the file again.", l));
    }

    // The line that says the file refused comes second and is among the first let go.
    [Theory]
    [InlineData(100, 12_000, 1620)]
    [InlineData(20_000, 100, 49)]
    public void While_the_file_refuses_the_last_megabyte_of_lines_waits_and_one_line_counts_those_let_go(int length, int count, int dropped)
    {
        // A line costs its length plus a newline. For length 100, 1,048,576 / 101 leaves room for
        // 10,381, so 1,619 of the 12,000 go, and the refusal line makes 1,620. For length 20,000,
        // 52 fit, and 48 + 1 = 49 go.
        using var log = new EngineLog(sink);
        var lines = Enumerable.Range(0, count).Select(i => i.ToString("D6", CultureInfo.InvariantCulture) + new string('x', length - 6)).ToList();

        sink.Refusing = true;
        lines.ForEach(log.Write);
        sink.Refusing = false;
        log.Write(Recovered);

        // Two lines aren't from the batch: the count in front and Recovered at the end.
        var kept = sink.Lines.Count - 2;
        Assert.Equal(
            [$"Engine log: {dropped} earlier lines could not be written and were dropped", .. lines.TakeLast(kept), Recovered],
            sink.Lines);
    }

    private sealed class FlakySink : ILineSink
    {
        public bool Refusing { get; set; }

        public List<string> Lines { get; } = [];

        public void Append(ReadOnlySpan<byte> lines)
        {
            if (Refusing)
            {
                throw new IOException("No space left on device");
            }

            var text = Encoding.UTF8.GetString(lines);
            Assert.EndsWith("\n", text, StringComparison.Ordinal);
            // One append can carry several lines; the last newline is cut off first, or the split
            // would add an empty line.
            Lines.AddRange(text[..^1].Split('\n'));
        }

        public void Dispose()
        {
        }
    }
}
