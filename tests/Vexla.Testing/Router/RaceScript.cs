using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the race: it starts the player's next race against four rivals, sends the standings, and pays the
/// winner of a race that is over once, with the prizes of the built-in table's level.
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
        [new() { Type = GameRewardType.Coin, Coin = 5000 }, new() { Type = GameRewardType.Gem, Gem = 40 }],
        [new() { Type = GameRewardType.Coin, Coin = 12000 }, new() { Type = GameRewardType.Gem, Gem = 100 }],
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
            if (Claim(router.User) is { } answer)
                router.Push(UserPayloadURI.ClaimLiveOpsRaceRewardAck, answer);
        });
    }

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

    static LiveOpsRaceData Start(UserPayload user)
    {
        var race = user.LiveOpsRaceData ??= new() { FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = 3 * 86400 } };
        if (race.RaceEndTime > 0)
            return race;
        var won = race.IsClaimed && race.RaceLevel > 0 && race.RaceScore >= (race.RaceUsersInfo?.Select(rival => rival.RaceScore).DefaultIfEmpty(0).Max() ?? 0);
        race.RaceLevel = race.RaceLevel == 0 ? 1 : Math.Min(4, won ? race.RaceLevel + 1 : race.RaceLevel);
        (race.RaceEndTime, race.RaceScore, race.IsClaimed, race.IsRacePartOfCurrentEvent) = (RaceSeconds, 0, false, true);
        race.RaceUsersInfo = [.. Rivals.Select(rival => new LiveOpsRaceUserInfo { Name = rival.Name, CountryCode = rival.Country, AvatarID = rival.Avatar })];
        race.NextUpdateTimer = 3600;
        return race;
    }

    /// <summary>Null while the race runs; a race already paid is paid nothing more.</summary>
    static LiveOpsRaceRewardAck? Claim(UserPayload user)
    {
        if (user.LiveOpsRaceData is not { RaceEndTime: <= 0 } race)
            return null;
        var rivals = race.RaceUsersInfo?.Select(rival => rival.RaceScore).DefaultIfEmpty(0).Max() ?? 0;
        var prizes = !race.IsClaimed && race.RaceScore >= rivals && race.RaceLevel >= 1 ? Prizes[Math.Min(race.RaceLevel, Prizes.Length) - 1] : [];
        race.IsClaimed = true;
        foreach (var prize in prizes)
        {
            user.Coins += prize.Coin;
            user.Gems += prize.Gem;
        }
        return new() { GameRewardsInfo = [.. prizes], LiveOpsRaceData = race };
    }
}
