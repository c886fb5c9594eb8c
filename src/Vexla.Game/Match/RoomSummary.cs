/*
 * Condenses a match's room into a hyphenated string for a statistics row.
 */
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>The room part of a statistics row.</summary>
public sealed record RoomSummary(string? RoomId, string GameMode, string RoomMode, RoomSummary.VictoryType Victory)
{
    public const string ROOM_MODE_NORMAL = "1";

    public enum VictoryType
    {
        Normal,
        Kill,
        Goal,
        King,
    }

    /// <summary>
    /// The mode is written as its enum number; room mode and victory are fixed here.
    /// </summary>
    public static RoomSummary Of(GameConfiguration config) =>
        new(config.RoomId, FormattableString.Invariant($"{(int)config.GameMode}"), ROOM_MODE_NORMAL, VictoryType.Normal);

    /// <summary>
    /// Room "ab" in game mode 2 gives "ab-2-1-0"; a null room id leaves nothing before the first
    /// hyphen.
    /// </summary>
    public string GetString() => $"{RoomId}-{GameMode}-{RoomMode}-{(int)Victory}";
}
