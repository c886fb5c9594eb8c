/*
 * Carries out the debug menu's quick tools. Those that need a value go through Ask, which opens an
 * input dialog and does the work in its callback; the others act at once, either adding FakeBatch
 * invented entries to the friends manager or handing over to the ads or modal manager. Names, room
 * ids and game codes come from the random helpers at the top, and tools that take input or add
 * entries confirm through Say.
 */
using System.Globalization;
using Vexla.Game.Shell.Settings;
using Vexla.Game.Social;
using Vexla.Game.Store;
using Vexla.Game.Store.EndlessSale;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Game.DebugTools;

// The one-tap tools. Made-up people live in the friends manager's lists until the app closes.
public sealed partial class DebugOptionsModal
{
    public const string ABCD = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string abcd = "abcdefghijklmnopqrstuvwxyz";

    const int FakeBatch = 10;

    static FriendsManager Friends => FriendsManager.Instance;

    /// <summary>A name of that many characters, drawn evenly from both alphabets and eight blanks, which may stand anywhere.</summary>
    public static string GetRandomString(int length)
    {
        // The blanks are repeated to weight the draw: 8 of the 60 characters are blanks, so about
        // one in seven or eight letters of a name is one.
        const string alphabet = ABCD + "        " + abcd;
        // A negative length gives an empty string, where string.Create would throw. The alphabet
        // is passed as state, so the callback captures nothing.
        return string.Create(Math.Max(0, length), alphabet, (name, letters) =>
        {
            for (var i = 0; i < name.Length; i++)
                name[i] = letters[Chance.Range(0, letters.Length)];
        });
    }

    static string RandomName() => GetRandomString(Chance.Range(3, 12));

    /// <summary>
    /// Only a thousand codes exist, so two invented people can share one.
    /// </summary>
    static string RandomGameCode() => "gc:" + Chance.Range(0, 1000).ToString(CultureInfo.InvariantCulture);

    static void Ask(string heading, string button, Action<string> answered) =>
        ModalManager.Instance.OpenInputModal(heading, button, InputModalType.CustomInput, answered);

    /// <summary>
    /// Signs and surrounding blanks are accepted, but "1.5", "1,000" and numbers too large for an
    /// int are not. Use count only when the result is true: "-3" returns false yet leaves -3 in it.
    /// </summary>
    static bool IsCount(string text, out int count) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out count) && count > 0;

    static void SetScrollSensitivity() => Ask("Set your scroll speed factor", "Set", text =>
    {
        // The finite check is needed because "Infinity" parses as a float and would pass the test
        // for being above zero. The invariant culture wants a point, so "0.5" is taken and "0,5"
        // refused on every device.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor) && float.IsFinite(factor) && factor > 0)
        {
            Widgets.Lists.DynamicScrollView.ScrollFactor = factor;
            Say(string.Format(CultureInfo.InvariantCulture, "Scroll speed factor set to {0}", factor));
        }
        else
            Say("Wrong Input");
    });

    /// <summary>
    /// Returns as soon as the dialog is opened; the friends are added only when the answer arrives.
    /// </summary>
    static void AddFakeFbFriends() => Ask("Add Fake FB friends", "Add", text =>
    {
        if (!IsCount(text, out var count))
        {
            Say("Wrong demand");
            return;
        }
        Friends.AddFakeFbFriends(count);
        Say(string.Format(CultureInfo.InvariantCulture, "Enjoy! You have {0} more friends for this session", count));
    });

    static void AddFakeBuddies() => Ask("Add Fake Buddies", "Add", text =>
    {
        if (!IsCount(text, out var count))
        {
            Say("Wrong demand");
            return;
        }
        Friends.AddFakeBuddies(count);
        Say(string.Format(CultureInfo.InvariantCulture, "Enjoy! You have {0} more buddies for this session", count));
    });

    static void AddFakeRecentGames()
    {
        for (var i = 0; i < FakeBatch; i++)
            Friends.UpdateRecentGames(new PlayerData(new PlayerInfo { GameCode = RandomGameCode(), Name = RandomName() }), 10000);
        Say(string.Format(CultureInfo.InvariantCulture, "Added {0} recent games for the session", FakeBatch));
    }

    static void AddFakeChallenges()
    {
        for (var i = 0; i < FakeBatch; i++)
        {
            // Each challenge gets its own random seven-character room id, made by the same helper
            // as the names, so it may contain blanks.
            Friends.UpdateChallenges(new ChallengeInfo
            {
                Name = RandomName(),
                RoomID = GetRandomString(7),
                GameCode = RandomGameCode(),
                GameMode = GameMode.Private,
                RoomType = RoomType.Classic,
            });
        }
        Say(string.Format(CultureInfo.InvariantCulture, "Added {0} fake challengs for the session", FakeBatch));
    }

    static void AddFakeBuddyRequests()
    {
        for (var i = 0; i < FakeBatch; i++)
            Friends.UpdatePendingBuddies(new PendingBuddies { GameCode = RandomGameCode(), Name = RandomName() });
        Say(string.Format(CultureInfo.InvariantCulture, "Added {0} fake buddy requests for the session", FakeBatch));
    }

    /// <summary>Works the lobby-chat cache file through writes and reads in a row.</summary>
    static void TestRunOnChat()
    {
        // The order covers every pairing: a read after a write, a write after a read, two reads in
        // a row and two writes in a row. Keep all four when changing it.
        Friends.WriteLobbyChats();
        Friends.ReadLobbyChats();
        Friends.WriteLobbyChats();
        Friends.ReadLobbyChats();
        Friends.ReadLobbyChats();
        Friends.WriteLobbyChats();
        Friends.WriteLobbyChats();
        Friends.ReadLobbyChats();
        Friends.ReadLobbyChats();
    }

    static void OnClickResetGDPR() => AdsManager.Instance.ResetGDPRConsent();

    static void OnClickAdInspector() => AdsManager.Instance.OpenAdInspector();

    static void OnClickLaunchAppReviewDebug() => ModalManager.Instance.OpenRatingReqModal();

    static void OnClickEndlessSale() => ModalManager.Instance.OpenEverlastSaleModal();
}
