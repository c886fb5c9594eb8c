using Vexla.Rules;

namespace Vexla.Game.Match.Arenas;

/// <summary>The colours and pictures of an arena card.</summary>
public sealed record ArenaLook(string Folder, Tone Tone)
{
    static readonly ArenaLook[] ByPosition =
    [
        new("Rookie", Tone.Green),
        new("Harbor", Tone.Blue),
        new("Jungle", Tone.Teal),
        new("Mirage", Tone.Orange),
        new("Glacier", Tone.Ice),
        new("Royal", Tone.Pink),
    ];

    public string Scene => $"Arena/{Folder}/card_base";
    public string Emblem => $"Arena/{Folder}/title_icon";

    /// <summary>The look of the card at a position in the list; cards past the last look share it.</summary>
    public static ArenaLook At(int index) => ByPosition[Math.Clamp(index, 0, ByPosition.Length - 1)];

    /// <summary>The look of an arena by its name; an unknown one gets the first.</summary>
    public static ArenaLook Named(string? arenaName) => Array.Find(ByPosition, look => look.Folder == arenaName) ?? ByPosition[0];

    /// <summary>The look of the card that stands for the match's bet; null when no card does.</summary>
    public static ArenaLook? Of(GameConfiguration config)
    {
        var amounts = config.Bets?.GetBetOptions().Select(option => option.BetAmount).Distinct().ToList() ?? [];
        return amounts.IndexOf(config.RoomCost) is >= 0 and var index ? At(index) : null;
    }
}
