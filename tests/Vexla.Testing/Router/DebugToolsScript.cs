using System.Globalization;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the development build's tools: it applies a tester's values to the player it plays and echoes them, and
/// fills the league with made-up rivals whom the next fetch of the league shows.
/// </summary>
public sealed class DebugToolsScript : IRouterScript
{
    static readonly string[] RivalNames = ["Juniper", "Tobiah", "Marisol", "Quill", "Bexley", "Oona", "Ravi", "Sunniva", "Caspian", "Lark"];

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.CustomDataUpdate, request => Apply(router, request.Payload<CustomDataUpdate>()));
        router.On(UserPayloadURI.AddCustomLeagueMember, request => AddRivals(router.User, request.Payload<CustomLeagueMembers>()));
    }

    static void Apply(ScriptedRouter router, CustomDataUpdate? update)
    {
        if (update is null)
            return;
        var user = router.User;
        if (update.Gold >= 0)
            user.Coins = update.Gold;
        if (update.Gems >= 0)
            user.Gems = update.Gems;
        if (update.AccountAgeInSeconds > 0)
            user.AgeInSeconds = (int)Math.Min(int.MaxValue, update.AccountAgeInSeconds);
        router.Push(UserPayloadURI.CustomDataUpdate, update);
    }

    /// <summary>Rivals with scores spread evenly over the range, ranked with the player's league.</summary>
    static void AddRivals(UserPayload user, CustomLeagueMembers? request)
    {
        if (request is not { MemberCounts: > 0 })
            return;
        var league = user.LeaguePacket ??= new LeaguePacket { LeagueData = new() { CurrentTier = Math.Max(1, request.Tier) } };
        var members = league.Members ??= [];
        var span = (long)request.EndScore - request.StartScore;
        for (var i = 0; i < request.MemberCounts; i++)
        {
            var score = request.StartScore + (request.MemberCounts == 1 ? 0 : span * i / (request.MemberCounts - 1));
            var number = members.Count + 1;
            members.Add(new LeaderboardMember
            {
                Name = RivalNames[number % RivalNames.Length] + " " + number.ToString(CultureInfo.InvariantCulture),
                GameCode = "FAKE" + number.ToString("D3", CultureInfo.InvariantCulture),
                AvatarId = (number % 12).ToString(CultureInfo.InvariantCulture),
                FrameID = "00",
                CountryCode = "DE",
                Score = score,
            });
        }
        var rank = 0;
        foreach (var member in members.OrderByDescending(member => member.Score).ToList())
            member.Rank = ++rank;
        members.Sort((a, b) => a.Rank.CompareTo(b.Rank));
    }
}
