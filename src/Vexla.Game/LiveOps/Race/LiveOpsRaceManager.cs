using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Race;

/// <summary>Holds the player's race, counts its times down, ranks its standings and claims its result.</summary>
public sealed class LiveOpsRaceManager : TimedEventManager<LiveOpsRaceManager>
{
    const int MaxRaceLevel = 4;
    const float RefreshSeconds = 240;

    /// <summary>With no more than this left, the standings wait for the race's end.</summary>
    const float FinalStretchSeconds = 250;

    bool awaitsClaimAnswer;

    public LiveOpsRaceManager() : base(FeatureEventType.LiveOpsRace) => Timers =
    [
        new(() => Race.RaceEndTime, left => Race.RaceEndTime = left, OnRaceEnd),
        UntilEventEnd(OnEventEnd),
        UntilEventStart(OnEventStart),
        new(() => Race.NextUpdateTimer, left => Race.NextUpdateTimer = left, PayloadSender.RequestLiveOpsRaceData),
    ];

    protected override FeatureEventTimeData? EventTimes => Race.FeatureEventTimeData;
    protected override int UnlockLevel => ConfigManager.Instance.GetLiveOpsRaceConfig().UnlockLevel;

    LiveOpsRaceData Race { get; set; } = NoRace();

    /// <summary>The current record; without a race it is a claimed one.</summary>
    public LiveOpsRaceData GetLiveOpsRaceData() => Race;

    public bool IsLiveOpsRaceActive() => Race.RaceEndTime > 0;

    public void UpdateLiveOpsRaceData(LiveOpsRaceData? updatedData)
    {
        // Level 0 is a player who has not raced yet: there is nothing to claim, but the event's clock still holds.
        var race = updatedData is null or { IsClaimed: false, RaceLevel: 0 } ? NoRace(updatedData?.FeatureEventTimeData) : updatedData;
        if (!IsLiveOpsRaceActive() && race.RaceEndTime > 0)
        {
            Raise(Events.OnLiveOpsRaceStarted);
            KXPrefStore.SetBool(Prefs.IsLiveOpsRaceLeaderBoardEntryAnimSeen, false);
            KXPrefStore.Flush();
        }

        Race = race;
        if (race.RaceEndTime > FinalStretchSeconds)
            race.NextUpdateTimer = RefreshSeconds;
        Raise(Events.OnLiveOpsRaceDataUpdate);
    }

    /// <summary>Asks for the result of a race that is over and unclaimed, unless an earlier request still awaits its answer.</summary>
    public void ClaimRaceIfOver()
    {
        if (IsLiveOpsRaceActive() || Race.IsClaimed || awaitsClaimAnswer || !Network.IsConnected())
            return;

        awaitsClaimAnswer = true;
        PayloadSender.Send(UserPayloadURI.ClaimLiveOpsRaceReward, new UpdateLiveOpsRaceDataMessage());
    }

    public void OnClaimLiveOpsRewardsAck(LiveOpsRaceRewardAck answer)
    {
        // Whatever the answer, the claim may be asked again; one whose rewards would take is refused before it changes the race.
        awaitsClaimAnswer = false;
        Balances.Rewards(answer.GameRewardsInfo, "The race's rewards");
        answer.LiveOpsRaceData?.IsClaimed = true;
        UpdateLiveOpsRaceData(answer.LiveOpsRaceData);
        Raise(Events.LiveOpsRaceGameRewardClaimAck, new ClaimLiveOpsRaceRewardAck(answer.GameRewardsInfo));
        UserManager.Instance.UserData?.AddGameRewardsInfo(answer.GameRewardsInfo);
    }

    /// <summary>The standings, best first. The player wins a tie.</summary>
    public List<LiveOpsRaceUserInfo> GetSortedLiveOpsRacePlayersInfo()
    {
        var user = UserManager.Instance.UserData;
        var player = new LiveOpsRaceUserInfo
        {
            Name = user?.Name,
            ProfilePic = user?.ProfilePicURL,
            AvatarID = user?.AvatarID,
            CountryCode = user?.CountryCode,
            RaceScore = Race.RaceScore,
            IsUser = true,
        };
        return
        [
            .. (Race.RaceUsersInfo ?? []).OfType<LiveOpsRaceUserInfo>().Append(player)
                .OrderByDescending(racer => racer.RaceScore)
                .ThenByDescending(racer => racer.IsUser)
                .ThenBy(racer => racer.Name, StringComparer.InvariantCulture),
        ];
    }

    /// <summary>The player's place, from 1.</summary>
    public int GetLiveOpsRaceRank() => GetSortedLiveOpsRacePlayersInfo().FindIndex(racer => racer.IsUser) + 1;

    /// <summary>A win opens the next level, any other place repeats this one, and each event starts over.</summary>
    public int GetNextLiveOpsRaceLevel()
    {
        if (!Race.IsRacePartOfCurrentEvent || EventTimes is { TimeLeftToNextStartInSeconds: < 0 })
            return 1;
        return GetLiveOpsRaceRank() == 1 ? Math.Min(Race.RaceLevel + 1, MaxRaceLevel) : Race.RaceLevel;
    }

    /// <summary>
    /// The race's screen that the player is shown on a tap: its rules when asked for, the standings of a race that runs or
    /// waits for its claim, the next race's offer while the event runs, or none.
    /// </summary>
    public RaceScreen NextScreen(bool openInfo) =>
        openInfo ? RaceScreen.Info
        : !Race.IsClaimed || (IsEventActive() && IsLiveOpsRaceActive()) ? RaceScreen.Leaderboard
        : IsEventActive() ? RaceScreen.Start
        : RaceScreen.None;

    public void ResetLiveOpsRaceData() => Race = NoRace();

    public void Reload()
    {
        ResetLiveOpsRaceData();
        awaitsClaimAnswer = false;
    }

    protected override void OnEnable()
    {
        Network.RouterJoinAckHandler += OnRejoined;
        WhileEnabled(() => Network.RouterJoinAckHandler -= OnRejoined);
    }

    static LiveOpsRaceData NoRace(FeatureEventTimeData? eventTimes = null) =>
        new() { IsClaimed = true, RaceUsersInfo = [], FeatureEventTimeData = eventTimes ?? new() };

    static void OnRaceEnd()
    {
        PayloadSender.RequestLiveOpsRaceData();
        Raise(Events.OnLiveOpsRaceEnd);
        if (KxHelper.IsActiveScene(Scenes.Home) && !ModalManager.Instance.IsOpen<LiveOpsRaceLeaderboardModal>())
            ModalManager.Instance.OpenEventsModal(FeatureEventType.LiveOpsRace);
    }

    static void OnEventEnd()
    {
        Raise(Events.OnLiveOpsRaceEventEnd);
        PayloadSender.RequestLiveOpsRaceData();
    }

    void OnEventStart()
    {
        ResetLiveOpsRaceData();
        PayloadSender.RequestLiveOpsRaceData();
    }

    // The answer to a claim made on the old connection will never come.
    void OnRejoined() => awaitsClaimAnswer = false;
}
