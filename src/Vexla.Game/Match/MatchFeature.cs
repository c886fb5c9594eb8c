using Vexla.Game.Account;
using Vexla.Game.Account.Login;
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match;

/// <summary>What the lobby knows of the match's own features: the card reroll and the quick game with its tutorial.</summary>
[Feature]
sealed class MatchFeature : Feature, IFirstMatch
{
    // The match first of what a reload forgets, after the account's own services.
    public override IEnumerable<ReloadStep> ReloadSteps => [new(10, () => GameManager.Instance.Reload())];

    public void StartFirstMatch()
    {
        GameManager.Instance.Init(new()
        {
            GameMode = GameMode.Public,
            RoomType = RoomType.Classic,
            RoomCost = BetConfig.GetLowestBetForClassic(),
            IsRemoteGame = true,
        });
        AppServicesManager.Instance.LogEvent("play_bet_screen");
    }

    public override IEnumerable<TutorialStep> Tutorials =>
    [
        // After the super boost, before the league.
        new(50, Events.HypergammonFTUE, IsHypergammonDue),
    ];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.REROLL, "refresh"),
        new(FeatureType.Hypergammon, "ticket-hyper", IsTutorialDue: IsHypergammonDue),
    ];

    /// <summary>Once a quick game has been played its tutorial is marked done, whether or not it was shown.</summary>
    static bool IsHypergammonDue(UserData user)
    {
        if (!TutorialMarks.IsDueFromLevel(ConfigManager.Instance.GetBetConfig().ConfigUnlockLevel, Prefs.HypergammonTutorial))
            return false;
        if (user.GameStat.HypergammonGamesPlayed < 1)
            return true;
        TutorialMarks.MarkDone(Prefs.HypergammonTutorial, true);
        return false;
    }
}
