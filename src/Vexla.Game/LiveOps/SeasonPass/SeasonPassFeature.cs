using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The season pass: its answers, the progress notice, the pass offer, the tutorial and the lobby button.</summary>
[Feature]
sealed class SeasonPassFeature : Feature
{
    static UserManager Users => UserManager.Instance;

    public override void AddCommands(CommandTable table) => new SeasonPassHandlers().AddTo(table);

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the tutorial check, before the daily quests.
        new(70, CheckForSeasonPointsProgress),
        // After the royal pass, before the invitation.
        new(120, _ =>
        {
            if (PopupPriorityManager.HasRoom && Users.IsSeasonPassPurchasable())
                PopupPriorityManager.Queue(ModalNames.SeasonPassPurchaseModal, () => ModalManager.Instance.OpenModal(ModalNames.SeasonPassPurchaseModal));
        }),
    ];

    public override IEnumerable<TutorialStep> Tutorials =>
    [
        // After the card collection, before the super boost.
        new(30, Events.SeasonPassFTUE, IsTutorialDue),
    ];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.SEASON_PASS, "crown", new(TutorialType.SeasonPassFTUE, false, Prefs.SeasonPassFTUE, ModalNames.SeasonPassModal),
            IsTutorialDue),
    ];

    static bool IsTutorialDue(UserData user) => !KXPrefStore.GetBool(Prefs.SeasonPassFTUE) && Users.IsSeasonPassUnlocked();

    static void CheckForSeasonPointsProgress(UserData user)
    {
        var notified = KXPrefStore.GetInt(Prefs.NotifiedSeasonPoints, -1);
        if (user.SeasonPassData is { SeasonPoints: var points }
            && SeasonPassConfig.GetTierForSeasonPoints(points) <= SeasonPassConfig.GetMaxTier()
            && notified >= 0 && notified < points)
            EventManager.Instance.TriggerEvent(Events.SeasonPointsProgressAnimation);
    }
}
