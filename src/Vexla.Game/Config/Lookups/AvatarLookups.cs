/*
 * Answers which avatar ids belong to the default, special, bot and season pass groups of the
 * avatar table. Each question asks ConfigManager for the table again through Current and keeps
 * nothing, while IdsOf and Holds absorb a missing group.
 */
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Tells the built-in avatars and their groups.</summary>
public static class AvatarLookups
{
    static AvatarConfig Current => ConfigManager.Instance.GetAvatarConfig();

    extension(AvatarConfig)
    {
        public static List<string> GetDefaultAvatars() => IdsOf(Current.DefaultAvatars);

        public static List<string> GetBotAvatars() => IdsOf(Current.BotAvatars);

        public static List<string> GetSeasonPassAvatars() => IdsOf(Current.SeasonPassAvatars);

        public static bool IsDefaultAvatar(string? id) => Holds(Current.DefaultAvatars, id);

        public static bool IsSpecialAvatar(string? id) => Holds(Current.SpecialAvatars, id);

        public static bool IsBotAvatar(string? id) => Holds(Current.BotAvatars, id);

        public static bool IsSeasonAvatar(string? id) => Holds(Current.SeasonPassAvatars, id);

        public static bool IsAvatarInConfig(string? id) =>
            IsDefaultAvatar(id) || IsSpecialAvatar(id) || IsBotAvatar(id) || IsSeasonAvatar(id);
    }

    static List<string> IdsOf(OrderedDictionary<string, AvatarData>? group) => group is null ? [] : [.. group.Keys];

    /// <summary>
    /// A null id is stopped first, since ContainsKey throws on a null key. For a missing group the
    /// lookup yields null, which the comparison with true turns into false.
    /// </summary>
    static bool Holds(OrderedDictionary<string, AvatarData>? group, string? id) => id is not null && group?.ContainsKey(id) == true;
}
