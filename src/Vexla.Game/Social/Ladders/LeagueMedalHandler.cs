using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Social.Ladders;

/// <summary>
/// A league's medal, beside a player: shown only once both the user and that player have reached the league's unlock
/// level. A bot wears the medal that its level earns.
/// </summary>
/// <param name="medalContainer">Hidden together with the medal, when a screen sets one.</param>
public sealed class LeagueMedalHandler(float size, Node? medalContainer = null) : View
{
    readonly Image leagueImage = Theme.Art("Medals/league-1", size);
    readonly string[] leagueMedals = [.. Enumerable.Range(1, LeagueModal.TierCount).Select(tier => $"Art/Medals/league-{tier}")];

    /// <summary>The medal shown, from 0; -1 while it is hidden.</summary>
    public int ShownMedal { get; private set; } = -1;

    /// <summary>The medal of a tier, for a player of that level.</summary>
    public void RenderMedalByTier(int tier, int level) =>
        Render(BothUnlocked(level) && tier > 0 && leagueMedals.Length >= tier ? tier - 1 : -1);

    public void RenderMedalForBot(int botLevel) => Render(BothUnlocked(botLevel) ? BotMedal(botLevel) : -1);

    /// <summary>The medal a bot of that level wears, from 0; -1 for none.</summary>
    public static int BotMedal(int botLevel) => botLevel switch
    {
        < 5 => -1,
        <= 7 => 0,
        <= 9 => 1,
        <= 14 => 2,
        _ => 3,
    };

    protected override Node Build() => leagueImage.Node;

    static bool BothUnlocked(int level)
    {
        var unlock = LeagueConfig.GetLeagueUnlockLevel();
        return ConfigManager.Instance.GetCurrentLevel() >= unlock && level >= unlock;
    }

    void Render(int medal)
    {
        ShownMedal = medal;
        var shown = medal >= 0 && medal < leagueMedals.Length;
        this.SetActive(shown);
        medalContainer?.SetActive(shown);
        if (shown)
            leagueImage.Picture = Assets.TryPicture(leagueMedals[medal]) ?? leagueImage.Picture;
    }
}
