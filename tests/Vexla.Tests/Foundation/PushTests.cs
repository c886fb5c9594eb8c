/*
 * Feeds invites, friend notifications and links to the app services manager and checks where each
 * ends up: in a joined room, in a toast, in fields kept for the lobby or in the stored referrer.
 * Messages come in by three ways: the platform's intent data picked up on resume, AddMessage, and
 * OnDynamicLink. The constructor sets up a signed-in user and the routing first, because invites
 * are judged against that user.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social.Invites;

namespace Vexla.Tests.Foundation;

public sealed class PushTests : HostTest
{
    public PushTests()
    {
        // The data rows below are matched against these ids: "MINE" is this user's code, and an
        // invite from "me" would be the user's own.
        var user = new UserData { Id = "me", Fbid = "my-fb", GameCode = "MINE" };
        user.SetGold(5000);
        GiveUser(user);
        AppServicesInvites.RoutePushNotifications(Host);
    }

    static AppServicesManager Manager => AppServicesManager.Instance;
    static bool HasToast => ToastManager.Instance.IsFirstToastGameInvite();
    static string? JoinedRoom => GameManager.Instance.GameConfig?.RoomId;

    [Fact]
    public void AnInviteThatOpensTheGameIsAcceptedAtOnce()
    {
        // Touching the instance creates the manager before the intent data is set, so that it is
        // the resume which picks the invite up.
        _ = Manager;
        (Platform.AppServices.IntentData, Platform.AppServices.IntentUpdated) = (Invite(), true);
        Host.SetPaused(true);
        Host.SetPaused(false);

        Assert.Equal("room-7", JoinedRoom);
        // Reading the intent clears its flag, so the next resume does not join again.
        Assert.False(HasToast || Platform.AppServices.IntentUpdated);
    }

    [Theory]
    [InlineData("GC", "MINE", true)]
    [InlineData("GC", "THEIRS", false)]
    [InlineData("fbid", "their-fb", false)]
    [InlineData("UI", "me", false)]
    [InlineData("EX", "1772625600", false)]
    [InlineData("RC", "lots", false)]
    [InlineData("RI", "", false)]
    public void InARoomOnlyASoundInviteBecomesAToast(string key, string value, bool shown)
    {
        // A stored room id counts as being in a room, so a sound invite is offered as a toast and
        // never joined outright.
        KXPrefStore.SetString(Prefs.RoomId, "current");
        var invite = Invite();
        invite[key] = value;
        Manager.AddMessage(invite);

        Assert.Equal(shown, HasToast);
        Assert.Null(JoinedRoom);
    }

    [Fact]
    public void NotificationsAboutFriendsAreKeptForTheLobby()
    {
        // An EX of 1 lies far behind the current Unix time, yet both messages are kept, so expiry
        // does not hold back this kind.
        Manager.AddMessage(new Dictionary<string, string> { ["TY"] = "lobby-chat", ["ID"] = "1", ["EX"] = "1", ["GC"] = "PAL" });
        Manager.AddMessage(new Dictionary<string, string> { ["TY"] = "user-joined-notif", ["ID"] = "2", ["EX"] = "1", ["FI"] = "fb" });

        Assert.Equal(("1", "PAL"), (Manager.LobbyChatNotificationOpenedFbid, Manager.LobbyChatNotificationOpenedGameCode));
        Assert.Equal(["fb", "", "", ""], Manager.OpenedNotification?.Data);
    }

    /// <summary>
    /// The first row has a parameter without a value and two PY, of which the first wins. The
    /// second is percent-encoded with a backslash before each quote. Broken JSON leaves the
    /// referrer empty.
    /// </summary>
    [Theory]
    [InlineData("""?x&PY={"TY":2,"UI":"pal"}&PY={"TY":2,"UI":"other"}""", "pal")]
    [InlineData("""?PY=%7B%5C"TY%5C":2,%5C"UI%5C":%5C"pal%5C"%7D""", "pal")]
    [InlineData("?PY={broken", "")]
    public void AReferralLinkNeverExpires(string query, string referrer)
    {
        Manager.OnDynamicLink(new Uri("https://links.example/" + query));

        Assert.Equal(referrer, UserManager.Instance.ReffererId ?? "");
        Assert.Equal(referrer, KXPrefStore.GetString(Prefs.BranchReferrer));
    }

    [Fact]
    public void AnInviteLinkJoinsItsRoom()
    {
        const string Invitation = """{"TY":1,"UI":"pal","NM":"Pal","RI":"r","GM":2,"RT":1,"EX":9999999999}""";
        Manager.OnDynamicLink(new Uri("https://links.example/?PY=" + Invitation));

        Assert.Equal("r", JoinedRoom);
    }

    [Fact]
    public void ThePushTokenArrivesForTheNextAsking()
    {
        Platform.AppServices.PushToken = "token";
        // The first asking returns an empty string, and the token is there only once the host has
        // run.
        Assert.Equal("", Manager.GetToken());
        Run();
        Assert.Equal("token", Manager.GetToken());
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a test may spoil one key. EX is one past the
    /// current time, so the invite is still valid when used.
    /// </summary>
    static Dictionary<string, string> Invite() => new()
    {
        ["TY"] = "game-invite",
        ["ID"] = "41",
        ["EX"] = $"{KXTime.UnixTimeNow() + 1}",
        ["RC"] = "100",
        ["RI"] = "room-7",
        ["GM"] = "2",
        ["RT"] = "1",
        ["NM"] = "Pal",
        ["UI"] = "pal",
    };
}
