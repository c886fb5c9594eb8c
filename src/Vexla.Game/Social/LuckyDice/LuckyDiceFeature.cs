using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>The lucky dice that friends send each other: the answers, and the lobby button.</summary>
[Feature]
sealed class LuckyDiceFeature : Feature
{
    public override void AddCommands(CommandTable table) => new LuckyDiceHandlers().AddTo(table);

    // Below the daily quests.
    public override IEnumerable<LobbyButton> LobbyButtons => [new(40, () => new LuckyDiceButton())];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.LUCKY_DICE, "dice", new(TutorialType.LuckyDiceFTUE, false, Prefs.LuckyDiceFTUE, ModalNames.LuckyDiceModal),
            user => KXPrefStore.GetBool(Prefs.LuckyDiceFTUE, true) && user.GetLuckyDicesCount() > 0
                && (user.GameStat.GamesPlayed > 0 || !user.NewlyCreated)),
    ];
}
