using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Picks the lowest bet and the bot of a match.</summary>
public static class MatchLookups
{
    extension(BetConfig)
    {
        public static long GetLowestBetForClassic() =>
            ConfigManager.Instance.GetBetConfig().GetBetOptions().FirstOrDefault()?.BetAmount ?? 0;
    }

    public static BotProfile GetRandomBot(this BotProfilesConfig profiles) => Chance.Pick(profiles.Bots ?? []);
}
