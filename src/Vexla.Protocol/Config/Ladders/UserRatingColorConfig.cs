namespace Vexla.Protocol.Config;

/// <summary>The colours in which ratings are shown; the first band that holds a rating wins.</summary>
public sealed class UserRatingColorConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "rating_colors")] public List<RatingRangeAndColor>? RatingRangeAndColors { get; set; }
}

/// <summary>A band of ratings, both ends included, and its HTML colour.</summary>
public sealed class RatingRangeAndColor
{
    [Wire(1, "min")] public int Min { get; set; }
    [Wire(2, "max")] public int Max { get; set; }
    [Wire(3, "color")] public string? Color { get; set; }
}
