using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.LiveOps;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the race: it starts the player's next race against four rivals, sends the standings, and pays the
/// winner of a race that is over once, with the prizes of the built-in table's level. A new event starts again at the first level.
/// </summary>
public sealed class RaceScript : IRouterScript
{
    const float RaceSeconds = 2 * 3600;

    static readonly (string Name, string Country, string Avatar)[] Rivals =
        [("Juniper", "DE", "4"), ("Tobiah", "US", "6"), ("Marisol", "ES", "8"), ("Kenji", "JP", "10")];

    static readonly List<GameRewardsInfo>[] Prizes =
    [
        [new() { Type = GameRewardType.Coin, Coin = 1000 }, new() { Type = GameRewardType.Gem, Gem = 10 }],
        [new() { Type = GameRewardType.Coin, Coin = 2500 }, new() { Type = GameRewardType.Gem, Gem = 20 }],
        [new() { Type = GameRewardType.Coin, Coin = 5000 }, new() { Type = GameRewardType.Gem, Gem = 40 }, Pack(3)],
        [new() { Type = GameRewardType.Coin, Coin = 12000 }, new() { Type = GameRewardType.Gem, Gem = 100 }, Pack(5)],
    ];

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.StartLiveOpsRace, _ => router.Push(UserPayloadURI.UpdateLiveOpsRaceData, Start(router.User)));
        router.On(UserPayloadURI.UpdateLiveOpsRaceDataReq, _ =>
        {
            // A player whom the router holds no race for gets no answer, as from a server without the event.
            if (router.User.LiveOpsRaceData is { } race)
                router.Push(UserPayloadURI.UpdateLiveOpsRaceData, race);
        });
        router.On(UserPayloadURI.ClaimLiveOpsRaceReward, _ =>
        {
            if (Claim(router) is { } answer)
                router.Push(UserPayloadURI.ClaimLiveOpsRaceRewardAck, answer);
        });
        router.Ticked += () => Age(router.User.LiveOpsRaceData, ScriptedRouter.HeartbeatSeconds);
    }

    /// <summary>
    /// The times of the race and of its event run on the router's clock, so that every answer that carries the record, the
    /// login reply too, tells how long is left of one end time, as a server's own clock does.
    /// </summary>
    static void Age(LiveOpsRaceData? race, float seconds)
    {
        if (race is null)
            return;
        lock (race)
        {
            race.RaceEndTime = Lowered(race.RaceEndTime, seconds);
            if (race.FeatureEventTimeData is { } times)
            {
                times.TimeLeftToNextEndInSeconds = Lowered(times.TimeLeftToNextEndInSeconds, seconds);
                times.TimeLeftToNextStartInSeconds = Lowered(times.TimeLeftToNextStartInSeconds, seconds);
            }
        }
    }

    static float Lowered(float left, float seconds) => left > 0 ? Math.Max(0, left - seconds) : left;

    /// <summary>The race's end as the server sends it: the player's and the rivals' last points.</summary>
    public static void FinishRace(ScriptedRouter router, int playerScore, params int[] rivalScores)
    {
        if (router.User.LiveOpsRaceData is not { } race)
            return;
        race.RaceScore = playerScore;
        for (var i = 0; i < rivalScores.Length && i < race.RaceUsersInfo?.Count; i++)
            race.RaceUsersInfo![i].RaceScore = rivalScores[i];
        race.RaceEndTime = 0;
        router.Push(UserPayloadURI.UpdateLiveOpsRaceData, race);
    }

    /// <summary>
    /// A race won at the second level of the event before, and paid: the new event has begun and offers its first level.
    /// </summary>
    public static LiveOpsRaceData WonInTheLastEvent() => new()
    {
        RaceLevel = 2,
        RaceScore = 14,
        IsClaimed = true,
        IsRacePartOfCurrentEvent = false,
        RaceUsersInfo =
        [
            .. Rivals.Select((rival, i) => new LiveOpsRaceUserInfo
            {
                Name = rival.Name, CountryCode = rival.Country, AvatarID = rival.Avatar, RaceScore = 11 - 3 * i,
            }),
        ],
        FeatureEventTimeData = new() { CurrentEventId = "2", TimeLeftToNextEndInSeconds = 3 * 86400 },
    };

    static GameRewardsInfo Pack(int type) => new() { Type = GameRewardType.CardPack, CardPackInfo = new() { PackType = type } };

    static LiveOpsRaceData Start(UserPayload user)
    {
        var race = user.LiveOpsRaceData ??= new() { FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = 3 * 86400 } };
        if (race.RaceEndTime > 0)
            return race;
        var won = race.IsClaimed && race.RaceLevel > 0 && race.RaceScore >= (race.RaceUsersInfo?.Select(rival => rival.RaceScore).DefaultIfEmpty(0).Max() ?? 0);
        race.RaceLevel = race.RaceLevel == 0 || !race.IsRacePartOfCurrentEvent ? 1 : Math.Min(4, won ? race.RaceLevel + 1 : race.RaceLevel);
        (race.RaceEndTime, race.RaceScore, race.IsClaimed, race.IsRacePartOfCurrentEvent) = (RaceSeconds, 0, false, true);
        race.RaceUsersInfo = [.. Rivals.Select(rival => new LiveOpsRaceUserInfo { Name = rival.Name, CountryCode = rival.Country, AvatarID = rival.Avatar })];
        race.NextUpdateTimer = 3600;
        return race;
    }

    /// <summary>
    /// Null without a race. The player claims when its countdown of the race has run out, which a server's own clock agrees
    /// with, so a race still running here ends at the claim. A race already paid is paid nothing more; a card pack goes to
    /// the album's waiting packs.
    /// </summary>
    static LiveOpsRaceRewardAck? Claim(ScriptedRouter router)
    {
        var user = router.User;
        if (user.LiveOpsRaceData is not { } race)
            return null;
        race.RaceEndTime = 0;
        var rivals = race.RaceUsersInfo?.Select(rival => rival.RaceScore).DefaultIfEmpty(0).Max() ?? 0;
        var prizes = !race.IsClaimed && race.RaceScore >= rivals && race.RaceLevel >= 1 ? Prizes[Math.Min(race.RaceLevel, Prizes.Length) - 1] : [];
        race.IsClaimed = true;
        foreach (var prize in prizes)
        {
            user.Coins += prize.Coin;
            user.Gems += prize.Gem;
            if (prize.Type == GameRewardType.CardPack)
                CardAlbumScript.Of(router).Album.IncrementCardPackCountForType(prize.CardPackInfo.PackType);
        }
        return new() { GameRewardsInfo = [.. prizes], LiveOpsRaceData = race };
    }
}
