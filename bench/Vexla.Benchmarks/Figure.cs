using System.Globalization;

namespace Vexla.Benchmarks;

/// <summary>A measurement and the most, or the least, that it may be. A target that is not a number makes it a figure for reference.</summary>
sealed record Figure(string Name, double Value, double Target, string Unit)
{
    public bool IsMinimum { get; init; }

    /// <summary>What the line shows after the name, such as the milliseconds behind a ratio; not part of the row's name.</summary>
    public string Detail { get; init; } = "";

    /// <summary>The lowest and highest of the runs whose median <see cref="Value"/> is, and how many there were; none for one run.</summary>
    public (double Low, double High, int Runs)? Spread { get; init; }

    public bool HasTarget => !double.IsNaN(Target);

    public bool IsMeasured => !double.IsNaN(Value);

    /// <summary>Whether it holds its target. One that was not measured holds none.</summary>
    public bool IsMet => !HasTarget || IsMeasured && (IsMinimum ? Value >= Target : Value <= Target);

    /// <summary>The median of the runs, with their spread.</summary>
    public static Figure Median(string name, IReadOnlyCollection<double> runs, double target, string unit)
    {
        var values = runs.Where(double.IsFinite).Order().ToList();
        if (values.Count == 0)
            return new(name, double.NaN, target, unit) { Detail = "(not measured)" };
        var median = values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
        return new(name, median, target, unit) { Spread = (values[0], values[^1], values.Count) };
    }

    public override string ToString()
    {
        var mark = !HasTarget ? "REF" : IsMet ? "MET" : "UNMET";
        var goal = HasTarget ? $"(target at {(IsMinimum ? "least" : "most")} {Target})" : "(for reference)";
        var spread = Spread is var (low, high, runs) ? $"  {low:0.##}-{high:0.##} in {runs} runs" : IsMeasured ? "  in 1 run" : "";
        var name = Detail.Length > 0 ? $"{Name} {Detail}" : Name;
        return string.Create(CultureInfo.InvariantCulture, $"{mark,-5} {name,-84} {Value,9:0.##} {Unit} {goal}{spread}");
    }
}
