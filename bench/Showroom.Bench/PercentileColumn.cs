/*
 * Supplies a results column holding one percentile of a benchmark's measured times. The shorter
 * GetValue passes the summary's own style to the longer one, which does the work.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Perfolizer.Horology;

namespace Showroom.Bench;

/// <summary>
/// Any percentile of the measurements, such as P99, which BenchmarkDotNet has no ready-made column for.
/// With one invocation per iteration it is the percentile of single-call latency.
/// </summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// The number is part of the identity, so columns for 50 and 99 stay distinct as P50 and P99.
    /// </summary>
    public string Id => "P" + percentile.ToString(CultureInfo.InvariantCulture);

    public string ColumnName => Id;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Time;

    public string Legend => $"Percentile {percentile}: {percentile}% of the measurements took at most this long";

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // One pattern covers both a case without a report and a report without statistics.
        if (summary[benchmarkCase]?.ResultStatistics is not { } statistics)
        {
            return "NA";
        }

        var nanoseconds = statistics.Percentiles.Percentile(percentile);
        // Without a unit set by the style, this value alone picks it, so rows may differ in unit:
        // 1500 ns becomes 1.500 us, or a bare 1.500 when units are kept out of cells.
        var unit = style.TimeUnit ?? TimeUnit.GetBestTimeUnit(nanoseconds);
        var number = TimeUnit.Convert(nanoseconds, TimeUnit.Nanosecond, unit).ToString("N3", style.CultureInfo);
        return style.PrintUnitsInContent ? number + " " + unit.AbbreviationAscii : number;
    }
}
