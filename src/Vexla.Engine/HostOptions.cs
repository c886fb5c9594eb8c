namespace Vexla.Engine;

/// <summary>What a host starts from. The same options and the same input give the same run.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; }
    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;
    public IContent Content { get; init; } = new EmbeddedContent(typeof(Host).Assembly);
}
