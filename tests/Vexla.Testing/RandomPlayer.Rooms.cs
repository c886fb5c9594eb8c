using Vexla.Game.LiveOps;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Gifts;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Friends;
using Vexla.Game.Widgets.Gifts;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Testing.Router;

namespace Vexla.Testing;

// The rooms that the router holds for some players: a friend's chat in the lobby, a challenge taken from its toast and played
// in its room with chat and a gift, a friend challenged from the friends page, and the race's prize claimed from its standings.
public sealed partial class RandomPlayer
{
    const int RoomChallengeId = 9500;

    /// <summary>With a router that holds rooms, goes to each of them in turn as a player of the circle would, if chance has not.</summary>
    void VisitTheRooms()
    {
        if (!app.HasRouter || !RoomsScript.IsOn(app.Router))
            return;
        Do("chat with a friend in the lobby", ChatWithAFriend);
        ReturnToLobby();
        Do("take a challenge from its toast", TakeAChallengeFromItsToast);
        ReturnToLobby();
        Do("challenge a friend", ChallengeAFriend);
        ReturnToLobby();
        Do("claim the race's prize", ClaimTheRace);
        ReturnToLobby();
    }

    /// <summary>Opens a friend's conversation from its row on the friends page, writes a line and goes back.</summary>
    void ChatWithAFriend()
    {
        if (!OpenFriendsPage())
            return;
        if (app.FindAll<FriendScrollItem>().SelectMany(row => row.Node.Subtree()).FirstOrDefault(node => node.Name is "Chat" or "OpenChat" && app.CanTap(node)) is not { } chat)
        {
            Count("no friend to chat with");
            return;
        }
        Tap(chat);
        app.Run(0.6f);
        NoteScreens();
        if (app.Modals.IsModalOpenByName(ModalNames.LobbyChatMessageModal) && app.FindAll<TextField>().Find(app.CanTap) is { } field)
        {
            Tap(field);
            app.Type("Up for a game? 🎲");
            app.Press(Key.Enter);
            app.Run(1);
            Count("a line to a friend");
        }
        app.Back();
        app.Run(0.5f);
    }

    /// <summary>A buddy challenges it for the lowest bet, and it joins from the toast, plays the room a little and quits it.</summary>
    void TakeAChallengeFromItsToast()
    {
        var coins = UserManager.Existing?.UserData?.Coins ?? 0;
        var bet = Bets().Where(amount => amount > 0).DefaultIfEmpty(0).Min();
        if (!Network.IsConnected() || bet == 0 || bet > coins)
        {
            Count("no challenge it can pay");
            return;
        }
        if (!ChallengedByABuddy(bet, RoomChallengeId))
            return;
        Tap("JOIN");
        PlayTheRoom();
    }

    /// <summary>Challenges a buddy from its row on the friends page; the buddy comes in, and the room is played and quit.</summary>
    void ChallengeAFriend()
    {
        if (!OpenFriendsPage())
            return;
        if (app.FindAll<FriendScrollItem>().SelectMany(row => row.Node.Subtree()).FirstOrDefault(node => node.Name == "Challenge" && app.CanTap(node)) is not { } challenge)
        {
            Count("no friend to challenge");
            return;
        }
        Tap(challenge);
        PlayTheRoom();
    }

    /// <summary>Waits for the room to start, says a line, sends a gift it can pay and leaves by the back key.</summary>
    void PlayTheRoom()
    {
        for (var wait = 0; wait < 40 && !InRoom(); wait++)
        {
            app.Run(0.5f);
            NoteScreens();
        }
        if (!InRoom())
        {
            Count("a room that did not start");
            return;
        }
        Count("in a room");

        // The matching overlay introduces the opponent before the board can be reached.
        for (var wait = 0; wait < 16 && !app.CanTap("bubble"); wait++)
            app.Run(0.5f);

        if (app.CanTap("bubble"))
        {
            Tap("bubble");
            app.Run(0.5f);
            if (app.CanTap("YES"))
                Tap("YES");
            if (app.FindAll<TextField>().Find(app.CanTap) is { } field)
            {
                Tap(field);
                app.Type("Good luck!");
                app.Press(Key.Enter);
                app.Run(1);
                Count("a line in a room");
            }

            // A line sent closes the panel; one left unsent is put away with the back key.
            if (app.FindAll<ChatUI>().Exists(chat => chat.IsOpen))
                app.Back();
            app.Run(0.3f);
        }

        if (app.CanTap("smile"))
        {
            Tap("smile");
            app.Run(0.5f);
            if (app.CanTap("SEND_GIFT"))
            {
                Tap("SEND_GIFT");
                app.Run(0.8f);
                NoteScreens();
                if (app.FindAll<GiftCard>().Where(app.CanTap).ToArray() is [_, ..] gifts)
                {
                    TapOneOf(gifts);
                    app.Run(1);
                    Count("a gift in a room");
                }
            }
            CheckBalances();
        }

        // Leaving a room in play asks first, in the exit popup.
        for (var tries = 0; tries < 4 && InRoom() && !app.CanTap("QUIT"); tries++)
        {
            app.Back();
            app.Run(0.5f);
            NoteScreens();
        }
        if (app.CanTap("QUIT"))
        {
            Tap("QUIT");
            app.Run(2);
            NoteScreens();
            Count("quit a room");
        }
    }

    bool InRoom() => app.Scene == Scenes.Game && GameManager.Existing is { GameState: GameState.Active, GameConfig.IsRemoteGame: true } && app.FindAll<GameBoard>().Count > 0;

    /// <summary>Opens the race from the events page; a race that ended while it was away is claimed from its standings.</summary>
    void ClaimTheRace()
    {
        if (!ReachPlay() || !app.CanTap("Events"))
            return;
        Tap("Events");
        app.Run(0.6f);
        if (app.FindAll<EventCard>().Find(card => card.Type == FeatureEventType.LiveOpsRace && app.CanTap(card)) is not { } race)
        {
            Count("no race card");
            return;
        }
        Tap(race);
        app.Run(1);
        NoteScreens();

        // A race already claimed offers the next one, which the player starts; the router ends it in the player's win.
        if (app.CanTap("START"))
        {
            Tap("START");
            for (var wait = 0; wait < 8 && !app.Modals.IsOpen<LiveOpsRaceLeaderboardModal>(); wait++)
                app.Run(0.5f);
            NoteScreens();
            app.Run(1);
            RaceScript.FinishRace(app.Router, 9, 6, 4, 3, 1);
        }
        for (var wait = 0; wait < 16 && !app.Modals.IsOpen<GiftRewardsModal>(); wait++)
        {
            app.Run(0.5f);
            NoteScreens();
        }
        NoteScreens();
        Count(app.Modals.IsOpen<GiftRewardsModal>() ? "a race prize claimed" : "no race prize");
    }

    bool OpenFriendsPage()
    {
        if (!ReachPlay() || app.FindAll<BottomMenuButton>().Find(button => button.Page == PageType.FriendsPage && app.CanTap(button)) is not { } friends)
            return false;
        Tap(friends);
        app.Run(0.8f);
        NoteScreens();
        if (app.CanTap("BUDDIES"))
            Tap("BUDDIES");
        app.Run(0.5f);
        return true;
    }
}
