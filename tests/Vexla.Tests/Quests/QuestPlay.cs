using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Quests;

static class QuestPlay
{
    /// <summary>
    /// A seasoned player between two card albums and past every invitation reward, so that neither the album's popups nor
    /// the invitation take the lobby's queue.
    /// </summary>
    public static TestApp SeasonedPlayer(UserPayload user) =>
        TestApp.LoggedIn(WithoutInvitation(user), router => router.On(UserPayloadURI.LobbyInfoGetReq, _ =>
            router.Push(UserPayloadURI.LobbyInfoGet, new LobbyInfoGet { CcUnopenedCardPacksCounts = [] })));

    /// <summary>The player has claimed more invitation rewards than there are, so the lobby never offers the invitation.</summary>
    public static UserPayload WithoutInvitation(UserPayload user)
    {
        user.ReferralRewardInfo = new() { ReferralUserIds = [], RewardClaimCount = 1000 };
        return user;
    }
}
