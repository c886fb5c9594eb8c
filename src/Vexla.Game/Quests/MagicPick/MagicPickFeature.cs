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

    /// <summary>The manager starts with the rows that call it, so that no prize finds it missing.</summary>
    public override void AddCommands(CommandTable table)
    {
        _ = MagicPickManager.Instance;
        new MagicPickHandlers().AddTo(table);
    }

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the tutorial check and the on-a-roll screen, before the season points.
        new(68, user =>
        {
            if (MagicPickButton.IsTutorialDue(user))
                EventManager.Instance.TriggerEvent(Events.CheckMagicPickFTUE);
        }),
        // After the offer, before the royal pass.
        new(100, _ =>
        {
            if (PopupPriorityManager.HasRoom && Users.CanSurfaceMagicPick())
                PopupPriorityManager.Queue("Magic Pick Modal", OpenIfStillDue);
        }),
    ];

    // Below the reward box.
    // Coming from the loading screen, a player who has the magic pick already needs neither its unlocking nor its tutorial again.
    public override IEnumerable<ArrivalStep> ArrivalSteps =>
    [
        new(10, () => KXPrefStore.SetBool(UserManager.Instance.IsMagicPickUnlocked() ? Prefs.MagicPickUnlock : Prefs.MagicPickFTUE, true),
            ArrivalMoment.WakingFromLoading),
    ];

    public override IEnumerable<LobbyButton> LobbyButtons => [new(45, () => new MagicPickButton())];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.MAGIC_PICK, "magic-card", new(TutorialType.MagicPickFTUE, true, Prefs.MagicPickFTUE, ModalNames.MagicPickModal),
            MagicPickButton.IsTutorialDue),
    ];

    static void OpenIfStillDue()
    {
        if (Users.CanSurfaceMagicPick())
            ModalManager.Instance.OpenMagicPickModal();
    }
}
