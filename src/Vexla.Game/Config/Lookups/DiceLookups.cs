using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Reads the current dice catalogue. A dice that it lacks is nameless, free and from nowhere.</summary>
public static class DiceLookups
{
    static DiceConfig Current => ConfigManager.Instance.GetDiceConfig();

    extension(DiceConfig)
    {
        public static DiceInfo GetDiceInfo(string? id) =>
            Find(Current.SeasonDice, id) ?? Find(Current.Specials, id) ?? Find(Current.EndlessDice, id) ?? default;

        public static DiceInfo GetSeasonDiceInfo(string? id) => Find(Current.SeasonDice, id) ?? default;

        /// <summary>The dice's name in the player's language; a dice without a name is the default one.</summary>
        public static string GetDiceName(string? id) =>
            LocaleManager.Instance.GetNameText(NameKind.Dice, GetDiceInfo(id).Name is { Length: > 0 } name ? name : "Default");

        public static int GetDiceGems(string? id) => (int)GetDiceInfo(id).Gems;

        public static DiceSource GetDiceSource(string? id) => GetDiceInfo(id).Source;

        public static OrderedDictionary<string, DiceInfo> GetSeasonDice() => Current.SeasonDice ?? [];

        public static List<string> GetSeasonDiceIds() => [.. GetSeasonDice().Keys.Order(StringComparer.Ordinal)];

        /// <summary>All season dice when this is one of them; otherwise none.</summary>
        public static List<string> GetDiceListById(string? id) => IsSeasonDice(id) ? GetSeasonDiceIds() : [];

        public static bool IsSeasonDice(string? id) => Find(Current.SeasonDice, id) is not null;

        public static bool IsSpecialDice(string? id) => Find(Current.Specials, id) is not null || IsEndlessDice(id);

        public static bool IsEndlessDice(string? id) => Find(Current.EndlessDice, id) is not null;

        public static bool IsInvitometerDice(string? id) => IsSpecialDice(id) && GetDiceSource(id) == DiceSource.Invitometer;

        public static bool IsDiceHeistDice(string? id) => GetDiceSource(id) is DiceSource.DiceHeist or DiceSource.DiceHeistRoyalPass;

        /// <summary>
        /// Whether a special dice or one of the endless sale passes the test, read in the tables as they stand: the lobby asks this as
        /// it wakes, where a copy of both tables first had its code compiled.
        /// </summary>
        public static bool AnySpecialDice(Func<string, bool> test) => AnyKey(Current.Specials, test) || AnyKey(Current.EndlessDice, test);

        /// <summary>A new map of the special dice followed by those of the endless sale.</summary>
        public static OrderedDictionary<string, DiceInfo> GetSpecials()
        {
            var specials = new OrderedDictionary<string, DiceInfo>(Current.Specials ?? []);
            foreach (var (id, dice) in Current.EndlessDice ?? [])
                specials[id] = dice;
            return specials;
        }

        public static List<string> GetSpecialDice() => [.. GetSpecials().Keys];
    }

    static bool AnyKey(OrderedDictionary<string, DiceInfo>? group, Func<string, bool> test)
    {
        foreach (var (id, _) in group ?? [])
        {
            if (test(id))
                return true;
        }
        return false;
    }

    static DiceInfo? Find(OrderedDictionary<string, DiceInfo>? group, string? id) =>
        id is not null && group is not null && group.TryGetValue(id, out var dice) ? dice : null;
}
