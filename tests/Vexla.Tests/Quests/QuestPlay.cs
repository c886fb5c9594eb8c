using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Quests;

static class QuestPlay
{
    /// <summary>A seasoned player between two card albums, so that no album's popups take the lobby's queue.</summary>
    public static TestApp SeasonedPlayer(UserPayload user) =>
        TestApp.LoggedIn(user, router => router.On(UserPayloadURI.LobbyInfoGetReq, _ =>
            router.Push(UserPayloadURI.LobbyInfoGet, new LobbyInfoGet { CcUnopenedCardPacksCounts = [] })));
}
