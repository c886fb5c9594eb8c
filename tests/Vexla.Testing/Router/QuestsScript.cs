using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the daily quests: the list it gave at login, sent again when asked, and claims that pay each finished
/// quest once and answer with the quests that are left.
/// </summary>
public sealed class QuestsScript : IRouterScript
{
    const float Hour = 3600;

    /// <summary>What the built-in tables pay for the quests of this script that can be finished: coins, then gems.</summary>
    static readonly Dictionary<string, (long Coins, long Gems)> Rewards = new()
    {
        ["IG_104"] = (220, 0),
        ["MT_02"] = (0, 5),
        ["IG_113"] = (220, 0),
    };

    /// <summary>A day's quests half done: one to claim, two under way and a pair that unlocks later in the day.</summary>
    public static List<QuestData> Quests() =>
    [
        Quest("IG_104", QuestType.WinMatch, QuestState.Completed, 1, 1),
        Quest("MT_02", QuestType.SendLuckyDice, QuestState.Active, 1, 2),
        Quest("IG_113", QuestType.PlayBet, QuestState.Active, 0, 1),
        Quest("IG_106", QuestType.KillToken, QuestState.Locked, 0, 6, 3 * Hour + 1250.4f),
        Quest("IG_107", QuestType.BearoffToken, QuestState.Locked, 0, 8, 3 * Hour + 1250.8f),
    ];

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.DailyQuestData, _ => router.Push(UserPayloadURI.DailyQuestData, router.User.QuestsData ??= Quests()));
        router.On(UserPayloadURI.ClaimQuestReward, request => Claim(router, request.Payload<List<string>>() ?? []));
    }

    static void Claim(ScriptedRouter router, List<string> ids)
    {
        var user = router.User;
        var quests = user.QuestsData ??= [];
        var claimed = quests.FindAll(quest => quest.QuestState == QuestState.Completed && ids.Contains(quest.QuestID ?? ""));
        foreach (var quest in claimed)
        {
            quests.Remove(quest);
            var (coins, gems) = Rewards.GetValueOrDefault(quest.QuestID ?? "");
            (user.Coins, user.Gems) = (user.Coins + coins, user.Gems + gems);
        }
        var answer = new ClaimQuestAck
        {
            ErrorCode = claimed.Count == 0 ? 1 : 0,
            QuestsData = [.. quests],
            ClaimedQuests = [.. claimed.Select(quest => quest.QuestID ?? "")],
        };
        router.Push(UserPayloadURI.ClaimQuestAck, answer);
    }

    static QuestData Quest(string id, QuestType type, QuestState state, long progress, int max, float timeToActivate = 0) => new()
    {
        QuestID = id,
        QuestType = type,
        QuestState = state,
        CurrentProgress = progress,
        MaxProgress = max,
        TimeToActivate = timeToActivate,
    };
}
