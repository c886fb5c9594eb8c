using Vexla.Game.Quests.DailyQuests;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event DailyQuestsUnlocked = new(EventType.DailyQuestsUnlocked);
    public static readonly Event InGameQuestCompleted = new(EventType.InGameQuestCompleted);
    public static readonly Event ShowDailyQuestProgressNotifs = new(EventType.ShowDailyQuestProgressNotifs);
    public static readonly Event DailyQuestClaimRequested = new(EventType.DailyQuestClaimRequested);
    public static readonly Event<EventDataQuestClaimAck> DailyQuestClaimAck = new(EventType.DailyQuestClaimAck);
    public static readonly Event InitialiseDailyQuest = new(EventType.InitialiseDailyQuest);
}
