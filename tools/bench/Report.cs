/*
 * Keeps figures and notes in the order the scenarios add them, echoing each at once and repeating
 * them in one table when Print is called. Each limit is an upper bound that a value may equal;
 * AllMet applies the same test as the verdict column, and Main derives its exit code from it.
 * Print only reads the lists, so after a scenario throws it still shows what was gathered.
 */
namespace Zunelo.Bench;

/// <summary>Collects each figure with its limit and prints them as a table, with the machine and its load.</summary>
internal sealed class Report(Setup setup, bool quick)
{
    private readonly List<(string What, double Value, double Limit, string Unit, string Detail)> figures = [];
    private readonly List<string> notes = [];
    /// <summary>
    /// Read at construction, before the scenarios add their own load.
    /// </summary>
    private readonly string loadBefore = Load();

    /// <summary>
    /// True with no figures; a NaN value fails, because it compares false with any limit.
    /// </summary>
    public bool AllMet => figures.All(f => f.Value <= f.Limit);

    public void Add(string what, double value, double limit, string unit, string detail = "")
    {
        figures.Add((what, value, limit, unit, detail));
        Console.WriteLine($"  {what}: {Program.F(value, "0.##")} {unit} (limit {Program.F(limit, "0.##")}) {detail}");
    }

    public void Note(string line)
    {
        notes.Add(line);
        Console.WriteLine($"  {line}");
    }

    public void Print()
    {
        Console.WriteLine();
        Console.WriteLine($"Zunelo Colors benchmark, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC{(quick ? ", quick run" : "")}");
        Console.WriteLine($"machine: {CpuModel()}, {Environment.ProcessorCount} cores; game pinned to: {setup.Cpus ?? "not pinned"}");
        Console.WriteLine($"load average (1, 5, 15 min) at start: {loadBefore}; at end: {Load()}");
        Console.WriteLine();
        // Max would throw on an empty list, which a run stopped early can leave.
        var width = figures.Count == 0 ? 10 : figures.Max(f => f.What.Length);
        foreach (var (what, value, limit, unit, detail) in figures)
        {
            var verdict = value <= limit ? "ok  " : "MISS";
            Console.WriteLine($"{verdict} {what.PadRight(width)}  {Program.F(value, "0.##"),8} {unit,-4} limit {Program.F(limit, "0.##"),6}  {detail}");
        }
        foreach (var note in notes)
            Console.WriteLine($"     {note}");
        Console.WriteLine($"timing files and screenshots: {setup.Output}");
    }

    private static string Load()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]);
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static string CpuModel()
    {
        try
        {
            var line = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            return line?.Split(':', 2)[1].Trim() ?? "unknown CPU";
        }
        catch (IOException)
        {
            return "unknown CPU";
        }
    }

    internal static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        // Nearest rank, without interpolation: for five values, p50 gives ceil(2.5) - 1 = 2, the
        // third smallest, and p99 gives index 4, the largest. The clamp catches p = 0, whose rank
        // is -1.
        var rank = (int)Math.Ceiling(p / 100 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
