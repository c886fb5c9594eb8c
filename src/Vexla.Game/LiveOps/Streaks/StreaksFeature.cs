using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>The streak events (on a roll, the XP boost and the super boost): their answers, tutorials and buttons.</summary>
[Feature]
sealed class StreaksFeature : Feature
{
    static UserManager Users => UserManager.Instance;

    public override void AddCommands(CommandTable table) => new StreakHandlers().AddTo(table);

    public override IEnumerable<TutorialStep> Tutorials =>
    [
        // After the season pass, before the quick game.
        new(40, Events.TriggerSuperBoostFTUE, _ => !KXPrefStore.GetBool(Prefs.SuperBoostFTUE) && Users.IsSuperBoostActive()),
        // The last of the chain.
        new(70, Events.TriggerOnARollFTUE, user => !KXPrefStore.GetBool(Prefs.OnARollFTUE) && user.IsOnARollEventActive()),
    ];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.SUPER_BOOST, "boost", IsTutorialDue: _ => !KXPrefStore.GetBool(Prefs.SuperBoostFTUE) && Users.IsSuperBoostUnlocked()),
        new(FeatureType.ON_A_ROLL, "star", new(TutorialType.OnARollFTUE, false, Prefs.OnARollFTUE, ModalNames.OnARollModal)),
    ];
}
