using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Carousel;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;

namespace Vexla.Game.Tutorials;

/// <summary>
/// What the lobby knows of the match's own features: the card reroll, the quick game with its tutorial, and the end of an
/// arena's unlocking, which ends the tutorial recorded as running.
/// </summary>
[Feature]
sealed class MatchFeature : Feature, IArenaUnlockTutorial
{
    public void TutorialIsOver() => FtueHandler.TutorialIsOver();

    public override IEnumerable<TutorialStep> TutorialSteps =>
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
