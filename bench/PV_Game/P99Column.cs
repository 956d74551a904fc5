/*
 * Adds a 99th percentile column to BenchmarkDotNet's summary table. A benchmark class opts in by
 * naming P99Config in its Config attribute, and the library then asks the column for one text per
 * benchmark case.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Pitvane.Bench.PV_Game;

/// <summary>The 99th percentile of a benchmark's measured times: a frame budget is about its slow frames.</summary>
public sealed class P99Column : IColumn
{
    public string Id => "P99";
    public string ColumnName => "P99";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => "99th percentile of the measured times";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // A case without a report or without results has no statistics and shows NA.
        var stats = summary[benchmarkCase]?.ResultStatistics;
        if (stats is null) return "NA";
        var ns = stats.Percentiles.Percentile(99);
        // Statistics are in nanoseconds: 2,500,000 prints as 2.500 ms and 850,000 as 850.0 μs. The
        // unit is picked per value, so the style argument has no effect.
        return ns >= 1e6 ? $"{ns / 1e6:F3} ms" : $"{ns / 1e3:F1} μs";
    }

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}

/// <summary>The default columns plus <see cref="P99Column"/>.</summary>
public sealed class P99Config : ManualConfig
{
    public P99Config() => AddColumn(new P99Column());
}
