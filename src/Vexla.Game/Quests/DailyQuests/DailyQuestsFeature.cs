using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>The daily quests: their answers, the notices of quests completed in a match, and their lobby button.</summary>
[Feature]
sealed class DailyQuestsFeature : Feature
{
    public override void AddCommands(CommandTable table) => new DailyQuestHandlers().AddTo(table);

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the season points, before the sales.
        new(80, _ =>
        {
            if (QuestInfo.GetPendingQuestNotifs().Count > 0)
                EventManager.Instance.TriggerEvent(Events.ShowDailyQuestProgressNotifs);
        }),
    ];

    // Below the league.
    public override IEnumerable<LobbyButton> LobbyButtons => [new(30, () => new DailyQuestButton())];

    // Waits beside the board for the quests finished in a match.
    public override IEnumerable<MatchView> MatchViews => [new(10, () => new DailyQuestButton().Pin(Anchor.TopRight, -70, -210))];

    // The only keeper of quests.
    public override IEnumerable<QuestStep> QuestSteps => [new(10, QuestProgression.Progress)];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.DAILY_TASKS, "quest", new(TutorialType.DailyQuestFTUE, false, Prefs.DailyQuestFTUE, ModalNames.DailyQuestModal)),
    ];
}
