using BenchmarkDotNet.Attributes;

namespace Showroom.Bench;

/// <summary>Adds a <see cref="PercentileColumn"/> to a benchmark class, e.g. <c>[PercentileColumn(99)]</c>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class PercentileColumnAttribute(int percentile) : ColumnConfigBaseAttribute(new PercentileColumn(percentile))
{
    public int Percentile => percentile;
}
