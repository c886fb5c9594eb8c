using Vexla.Protocol.LiveOps;
using Vexla.Testing.Router;

namespace Vexla.Testing;

public static partial class HardPlay
{
    /// <summary>A property, so that the table of players finds it made whatever the order of the partial files.</summary>
    static Player InTheCircle => new(JoinTheCircle);

    /// <summary>The race's rivals and their last points, all behind the player's seven.</summary>
    static (string Name, int Score)[] Rivals => [("Juniper", 6), ("Tobiah", 4), ("Marisol", 3), ("Kenji", 1)];

    /// <summary>
    /// A seasoned player among the router's circle of buddies, whose rooms the router holds: a buddy's lines wait in the lobby,
    /// challenges come in, and the race it ran while away ended in its win, with the prize still to claim; it has not bought
    /// the season's pass, whose offer greets each login.
    /// </summary>
    static void JoinTheCircle(ScriptedRouter router)
    {
        router.User = SampleLogin.User();
        router.User.SeasonPassData!.BonusPassActive = false;
        SocialScript.AddTo(router);
        RoomsScript.AddTo(router);
        router.User.LiveOpsRaceData = new LiveOpsRaceData
        {
            RaceLevel = 2,
            RaceScore = 7,
            RaceEndTime = 0,
            IsClaimed = false,
            IsRacePartOfCurrentEvent = true,
            FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = 2 * 86400 },
            RaceUsersInfo = [.. Rivals.Select((rival, i) => new LiveOpsRaceUserInfo { Name = rival.Name, CountryCode = "DE", RaceScore = rival.Score, AvatarID = $"{4 + 2 * i}" })],
        };
    }
}
