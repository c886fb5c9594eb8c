using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The dice heist: its answers, the royal pass offer, the lobby widget and the ammo of a match.</summary>
[Feature]
sealed class DiceHeistFeature : Feature
{
    public override void AddCommands(CommandTable table) => new DiceHeistHandlers().AddTo(table);

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the magic pick, before the season pass offer.
        new(110, _ =>
        {
            if (PopupPriorityManager.HasRoom && UserManager.Instance.IsDiceHeistRoyalPassPurchasable())
                PopupPriorityManager.Queue(ModalNames.DiceHeistRoyalPassModal, () => ModalManager.Instance.Open<DiceHeistRoyalPassModal>());
        }),
    ];

    // On the right, below the endless sale.
    public override IEnumerable<LobbyButton> LobbyButtons =>
        [new(55, () => new DiceHeistWidget(), () => UserManager.Instance.IsDiceHeistLive(), LobbyEdge.Right)];

    public override IEnumerable<MatchView> MatchViews => [new(30, () => new DiceHeistMatchView())];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.DICE_HEIST, "key", new(TutorialType.DiceHeistFTUE, false, Prefs.DiceHeistFTUE, ModalNames.DiceHeistModal)),
    ];
}
