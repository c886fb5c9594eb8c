using System.Globalization;

namespace Vexla.Benchmarks;

/// <summary>A measurement and the most, or the least, that it may be.</summary>
sealed record Figure(string Name, double Value, double Target, string Unit)
{
    public bool IsMinimum { get; init; }

    public bool IsMet => IsMinimum ? Value >= Target : Value <= Target;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(IsMet ? "ok" : "MISS"),-4} {Name,-66} {Value,9:0.##} {Unit} (at {(IsMinimum ? "least" : "most")} {Target})");
}
