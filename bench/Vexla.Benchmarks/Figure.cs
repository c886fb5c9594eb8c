using System.Globalization;

namespace Vexla.Benchmarks;

/// <summary>A measurement and the most that it may be.</summary>
sealed record Figure(string Name, double Value, double Target, string Unit)
{
    public bool IsMet => Value <= Target;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{(IsMet ? "ok" : "MISS"),-4} {Name,-56} {Value,9:0.###} {Unit} (at most {Target})");
}
