namespace Vexla.Protocol.Users;

/// <summary>Whether a daily quest can be worked on.</summary>
public enum QuestState
{
    None = 0,
    Active = 1,
    Locked = 2,
    Completed = 3,
}

/// <summary>The action that advances a daily quest.</summary>
public enum QuestType
{
    None = 0,
    PlayMatch = 1,
    WinMatch = 2,
    KillToken = 3,
    PlayBet = 4,
    BearoffToken = 5,
    PlayMagicPick = 6,
    SendLuckyDice = 7,
    WatchAds = 8,
    ChangeAvatar = 9,
    ChallengeGameBuddy = 10,
    SendBuddyRequest = 11,
}

/// <summary>One daily quest and the progress made on it.</summary>
public sealed class QuestData
{
    [Wire(1, "id")] public string? QuestID { get; set; }
    [Wire(2, "qs")] public QuestState QuestState { get; set; }
    [Wire(3, "qt")] public QuestType QuestType { get; set; }
    [Wire(4, "cp")] public long CurrentProgress { get; set; }
    [Wire(5, "mp")] public int MaxProgress { get; set; }
    [Wire(6, "tta")] public float TimeToActivate { get; set; }
}
