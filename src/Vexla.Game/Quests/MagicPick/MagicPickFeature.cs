using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>The magic pick: the cards dealt and picked, its popup when picks wait, and its lobby button.</summary>
[Feature]
sealed class MagicPickFeature : Feature
{
    static UserManager Users => UserManager.Instance;

    public override void AddCommands(CommandTable table) => new MagicPickHandlers().AddTo(table);

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the offer, before the royal pass.
        new(100, _ =>
        {
            if (PopupPriorityManager.HasRoom && Users.CanSurfaceMagicPick())
                PopupPriorityManager.Queue("Magic Pick Modal", OpenIfStillDue);
        }),
    ];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.MAGIC_PICK, "magic-card", new(TutorialType.MagicPickFTUE, true, Prefs.MagicPickFTUE, ModalNames.MagicPickModal),
            user => user is { MagicPickFTUE: true, MagicPickUnlockExperiment: false }
                && KXPrefStore.GetBool(Prefs.MagicPickFTUE, true) && user.CanCollectBonus() && user.GameStat.GamesPlayed > 0
                && Users.IsMagicPickUnlocked()),
    ];

    static void OpenIfStillDue()
    {
        if (Users.CanSurfaceMagicPick())
            ModalManager.Instance.OpenMagicPickModal();
    }
}
