/*
 * Registers handlers for the social commands and answers them from a fixed cast of players. Each
 * AddTo call makes its own World, whose lock-guarded buddy list starts as a copy of that cast and
 * changes as requests are accepted or buddies removed. Blocks, name, avatar, pending requests and
 * referral progress are kept in the router's user instead. The first chat fetch hands over the
 * waiting lines and then sets off a buddy request and a challenge, which tells RoomsScript whom to
 * expect before the invite goes out.
 */
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// A small circle of players around the signed-in one: buddies and, for a Facebook player, friends, a few of them online,
/// conversations with unread lines, and answers to what the social screens ask. It remembers changes for the whole run.
/// </summary>
public static class SocialScript
{
    const int Hour = 3600;

    /// <summary>Facebook ids of the friends, whose synergy scores the seasoned player's record holds.</summary>
    public static readonly string[] FriendIds = ["10000000", "10000001", "10000002", "10000003", "10000004"];

    /// <summary>
    /// Code elsewhere picks people by position: the first buddy answers chat lines, the third sends
    /// the challenge, and both have lines waiting. Reordering the list changes who does what.
    /// </summary>
    static readonly Person[] Buddies =
    [
        new("PAL0000", "Mina", "4", "01", 14_000, "1:0:0"),
        new("PAL0001", "Théo", "7", "00", 3_200, "0"),
        new("PAL0002", "Priya", "12", "02", 22_500, "1:1:1"),
        new("PAL0003", "Ольга", "9", "00", 8_100, "0"),
        new("PAL0004", "Kenji", "2", "03", 40_000, "0"),
        new("PAL0005", "Noor", "15", "01", 1_100, "1:2:1"),
        new("PAL0006", "さくら", "5", "00", 16_800, "0"),
    ];

    /// <summary>
    /// Each entry needs a Facebook id, because the status list is keyed by it. PAL0003 is also a
    /// buddy, which gives the screens one person who is in both lists; the second entry has chat
    /// lines waiting.
    /// </summary>
    static readonly Person[] Facebook =
    [
        new("PAL0030", "Lucía", "11", "02", 30_000, "1:0:0", FriendIds[0]),
        new("PAL0031", "Ife", "3", "00", 6_400, "1:-1:0", FriendIds[1]),
        new("PAL0032", "محمد", "8", "01", 12_000, "0", FriendIds[2]),
        new("PAL0033", "Sam \"Ace\"", "14", "00", 2_500, "1:3:0", FriendIds[3]),
        new("PAL0003", "Ольга", "9", "00", 8_100, "0", FriendIds[4]),
    ];

    /// <summary>The avatar of a buddy, or null for anyone else, so that the seasoned player's other lists show the same faces.</summary>
    public static string? AvatarOf(string gameCode) => Array.Find(Buddies, buddy => buddy.GameCode == gameCode)?.AvatarId;

    public static void AddTo(ScriptedRouter router)
    {
        // Made per call, so two routers in one process don't see each other's buddies or use up
        // each other's waiting lines.
        var world = new World();
        // The user is read from the router at each request rather than captured here, so replacing
        // router.User later takes effect.
        router.On(UserPayloadURI.FriendsAndBuddiesGet, _ => router.Push(UserPayloadURI.FriendsAndBuddiesGet, world.Lists(router.User)));
        router.On(StatusPayloadURI.StatusGet, _ => router.Push(UserPayloadURI.StatusUpdate, world.Statuses()));
        router.On(ChatPayloadURI.FetchLobbyChat, _ =>
        {
            // Must be read before the lines are taken, since taking them sets the flag; read
            // afterwards, it would never report a first time and the arrivals would not come.
            var firstTime = !world.LinesTaken;
            router.Push(ChatPayloadURI.FetchLobbyChatAck, world.TakeWaitingLines(router.User), RouterHeader.Chat);
            if (firstTime)
                Arrive(router);
        });
        router.On(ChatPayloadURI.SendLobbyChat, message => Reply(router, message.Payload<LobbyChatMessage>()));
        router.On(UserPayloadURI.GetProfile, message => router.Push(UserPayloadURI.GetProfile, world.Profile(message.Payload<GetProfile>())));
        router.On(UserPayloadURI.BlockUser, message => Block(router, message.Payload<BlockUserReq>().GameCode, blocked: true));
        router.On(UserPayloadURI.UnBlockUser, message => Block(router, message.Payload<UnBlockUserReq>().GameCode, blocked: false));
        router.On(UserPayloadURI.LobbyChatMuteUser, message =>
        {
            var muted = message.Payload<LobbyChatUserPref>();
            router.Push(UserPayloadURI.LobbyChatMuteUserAck, new LobbyChatMuteUserAck { Fbid = muted.FbID, GameCode = muted.GameCode });
        });
        router.On(UserPayloadURI.BuddyResponse, message => Answer(router, world, message.Payload<BuddyResponse>()));
        // Changes the list without a reply; the removal shows in the next fetch of buddies or
        // statuses.
        router.On(UserPayloadURI.RemoveBuddyUserserver, message => world.Drop(message.Payload<RemoveBuddyUserserver>().BuddyGameCode));
        router.On(UserPayloadURI.ClaimInvitometerRewards, _ => ClaimReferrals(router));
        router.On(UserPayloadURI.NameChange, message => router.User.Name = message.Payload<NameChange>().Name);
        router.On(UserPayloadURI.AvatarChange, message => router.User.AvatarId = message.Payload<AvatarChange>().AvatarID);
    }

    /// <summary>Soon after the login, a stranger asks to be a buddy and a buddy challenges the user.</summary>
    static void Arrive(ScriptedRouter router)
    {
        router.Push(UserPayloadURI.AddBuddyRequest, new PendingBuddies { GameCode = "PAL0051", Name = "Zara", ProfilePicURL = "11" });
        Challenge(router, id: 9001, roomCost: 250);
    }

    /// <summary>A buddy challenges the user to a private room for this bet.</summary>
    public static void Challenge(ScriptedRouter router, int id, long roomCost)
    {
        // Pads the id to five digits behind a fixed prefix, so id 9001 gives room "4109001".
        var roomId = FormattableString.Invariant($"41{id:D5}");
        // Registered before the invite is pushed, so that the room already has its challenger when
        // the client reacts by joining.
        if (SeatOf(Buddies[2].GameCode, null, 0) is { } challenger)
            RoomsScript.Expect(router, roomId, challenger);
        // An invite goes out without a command code; its header alone tells what it is.
        router.Push(null, new Invite
        {
            Id = id,
            RoomCost = roomCost,
            GameMode = Vexla.Protocol.Rooms.GameMode.Private,
            RoomType = Vexla.Protocol.Rooms.RoomType.Classic,
            RoomId = roomId,
            Name = Buddies[2].Name,
            AvatarId = Buddies[2].AvatarId,
            FrameID = Buddies[2].FrameId,
            UserId = "user-12",
            GameCode = Buddies[2].GameCode,
        }, RouterHeader.Invite);
    }

    /// <summary>A buddy or Facebook friend of the circle as the seat of a room, or null for someone outside it.</summary>
    public static PlayerInfo? SeatOf(string? gameCode, string? fbid, int seat) =>
        Buddies.Concat(Facebook).FirstOrDefault(person => (gameCode is { Length: > 0 } && person.GameCode == gameCode) || (fbid is { Length: > 0 } && person.Fbid == fbid)) is { } known
            ? RoomsScript.Seat(seat, "user-" + known.GameCode, known.Name, known.GameCode, known.AvatarId, PlayerType.Remote, known.FrameId, known.Fbid, known.Xp)
            : null;

    /// <summary>Pays the steps that the referrals not yet rewarded reach, by the game's built-in steps.</summary>
    static void ClaimReferrals(ScriptedRouter router)
    {
        // A user without a referral record, or with no list of ids in it, gets no answer at all.
        if (router.User.ReferralRewardInfo is not { ReferralUserIds: { } ids } referrals)
            return;
        (int Count, int Gems, string? Dice)[] steps = [(1, 25, null), (3, 75, null), (5, 150, null), (10, 300, null), (20, 600, "203")];
        // Takes the steps above the count already rewarded and up to the present number of
        // referrals. With 1 rewarded and 5 referrals, the steps at 3 and 5 pay 75 + 150 = 225
        // gems.
        var reached = steps.Where(step => step.Count > referrals.RewardClaimCount && step.Count <= ids.Length).ToList();
        // Moves the mark to the present count, so an immediate second claim is still answered, but
        // with 0 gems and no dice.
        referrals.RewardClaimCount = ids.Length;
        router.Push(UserPayloadURI.ClaimInvitometerRewardsAck, new ClaimInvitometerRewardsAck
        {
            GemDelta = reached.Sum(step => step.Gems),
            DiceIDs = [.. reached.Select(step => step.Dice).OfType<string>()],
        });
    }

    static void Block(ScriptedRouter router, string? gameCode, bool blocked)
    {
        if (gameCode is null)
            return;
        // Taking the code out first keeps it from being listed twice when someone is blocked
        // again, and is all that unblocking needs.
        var others = (router.User.BlockedUsers ?? []).Where(code => code != gameCode);
        router.User.BlockedUsers = blocked ? [.. others, gameCode] : [.. others];
        if (blocked)
            router.Push(UserPayloadURI.BlockUserAck, new BlockUserAck { BlockedUserId = gameCode, IsUserBlocked = true });
        else
            router.Push(UserPayloadURI.UnBlockUserAck, new UnBlockUserAck { UnBlockedGameCode = gameCode, IsUserBlocked = true });
    }

    /// <summary>Settles the user's answer to a buddy request; an accepted one makes a new buddy.</summary>
    static void Answer(ScriptedRouter router, World world, BuddyResponse decision)
    {
        // The request is settled either way, so it leaves the pending list even when the user
        // declines.
        router.User.PendingBuddies?.RemoveAll(request => request.GameCode == decision.GameCode);
        var requester = decision.GameCode ?? "";
        // The requester's real details aren't looked up: anyone accepted joins the circle with the
        // same placeholder name, avatar and experience, told apart by game code.
        if (decision.Accepted)
            world.Befriend(new(requester, "New buddy", "6", "00", 900, "1:0:0"));
        router.Push(UserPayloadURI.BuddyResponse, new BuddyResponse { GameCode = requester, AcceptedAck = decision.Accepted, Name = requester });
    }

    /// <summary>A partner answers a line at once, as a friend who sits in the lobby would.</summary>
    static void Reply(ScriptedRouter router, LobbyChatMessage line)
    {
        // Only the first buddy writes back; lines to anyone else, or without a recipient, stay
        // unanswered.
        if (line.RecipientGameCode is not { Length: > 0 } partner || partner != Buddies[0].GameCode)
            return;
        // Sender and recipient trade places, so the reply lands in the same conversation. The
        // stamp is built from the length of the line: one of five characters gets "reply-5".
        router.Push(ChatPayloadURI.SendLobbyChat, new LobbyChatMessage
        {
            Name = Buddies[0].Name,
            GameCode = partner,
            Message = "Ha! Rematch later? 😄",
            RecipientGameCode = line.GameCode,
            RecipientFbid = line.FbID,
            Timestamp = $"reply-{line.Message?.Length}",
        }, RouterHeader.Chat);
    }

    /// <summary>
    /// One member of the cast. Status is passed to the client as it stands, and Fbid stays null for
    /// those known only as buddies.
    /// </summary>
    sealed record Person(string GameCode, string Name, string AvatarId, string FrameId, long Xp, string Status, string? Fbid = null)
    {
        public FriendOrBuddyInfo Info => new() { GameCode = GameCode, Name = Name, AvatarID = AvatarId, FrameID = FrameId, Xp = Xp, Fbid = Fbid };
    }

    /// <summary>What the circle is now; the router's scripts run on server threads, one at a time per connection.</summary>
    sealed class World
    {
        /// <summary>
        /// A copy, so that befriending and dropping never touch the shared starting cast.
        /// </summary>
        readonly List<Person> buddies = [.. Buddies];
        /// <summary>
        /// Guards the buddy list and the flag below, which handlers of different connections may
        /// reach at the same time.
        /// </summary>
        readonly Lock gate = new();
        bool linesTaken;

        public bool LinesTaken
        {
            get
            {
                lock (gate)
                    return linesTaken;
            }
        }

        public FriendsAndBuddiesGet Lists(UserPayload user)
        {
            lock (gate)
            {
                // The lists are built in full before the lock is released, so writing the answer
                // out later can't run into a change of the buddies. A user without a Facebook id
                // gets null for friends rather than an empty list.
                return new()
                {
                    GetGameBuddies = true,
                    GameBuddiesInfo = [.. buddies.Select(buddy => buddy.Info)],
                    FbFriendsInfo = string.IsNullOrEmpty(user.Fbid) ? null : [.. Facebook.Select(friend => friend.Info)],
                };
            }
        }

        public StatusUpdate Statuses()
        {
            lock (gate)
            {
                // Buddies are keyed by game code but friends by Facebook id, so someone in both
                // lists is reported once in each.
                return new()
                {
                    Refresh = true,
                    BuddiesList = new(buddies.Select(buddy => KeyValuePair.Create(buddy.GameCode, buddy.Status))),
                    List = new(Facebook.Select(friend => KeyValuePair.Create(friend.Fbid!, friend.Status))),
                };
            }
        }

        public void Befriend(Person buddy)
        {
            lock (gate)
                buddies.Add(buddy);
        }

        /// <summary>
        /// An unknown or null code matches nobody and leaves the list as it is.
        /// </summary>
        public void Drop(string? gameCode)
        {
            lock (gate)
                buddies.RemoveAll(buddy => buddy.GameCode == gameCode);
        }

        /// <summary>The lines that waited for the user, once: the device keeps them from then on.</summary>
        public List<LobbyChatMessage> TakeWaitingLines(UserPayload user)
        {
            lock (gate)
            {
                if (linesTaken)
                    return [];
                // Set under the same lock as the check above, so two fetches at once can't both
                // receive the lines.
                linesTaken = true;
                var (mina, priya) = (Buddies[0], Buddies[2]);
                // Ages are in seconds and shrink within each conversation, oldest line first: the
                // first buddy's run 93,600, 93,560, 7,200 and 300.
                return
                [
                    Line(mina, user, "Good game yesterday!", 26 * Hour, "m1"),
                    Line(mina, user, "That slide at the end 😂", 26 * Hour - 40, "m2"),
                    Line(mina, user, "Up for a rematch tonight?", 2 * Hour, "m3"),
                    Line(mina, user, "I'm in the lobby now", 300, "m4"),
                    Line(priya, user, "Thanks for the lucky dice!", 5 * Hour, "p1"),
                    .. string.IsNullOrEmpty(user.Fbid) ? [] : new[]
                    {
                        Line(Facebook[1], user, "Found you here at last!", 3 * Hour, "f1"),
                        Line(Facebook[1], user, "Let's play a private game 🎲", 100, "f2"),
                    },
                ];
            }
        }

        public GetProfileAck Profile(GetProfile request)
        {
            lock (gate)
            {
                // Searches the current buddies before the Facebook friends, so newly accepted
                // buddies have a profile and dropped ones don't, unless they are also friends. For
                // PAL0003, the game code finds the buddy entry without a Facebook id, while the
                // Facebook id finds the friend entry.
                var person = buddies.Concat(Facebook).FirstOrDefault(known =>
                    (request.FriendGameCode is { Length: > 0 } code && known.GameCode == code)
                    || (request.Fbid is { Length: > 0 } fbid && known.Fbid == fbid));
                // A stranger gets an error that echoes the ids asked for, so the client can match
                // it to its request.
                if (person is null)
                    return new() { ErrorCode = 1, Profile = new() { GameCode = request.FriendGameCode, Fbid = request.Fbid } };

                // The other figures derive from experience, so a person's profile is the same each
                // time. For 14,000 it is 155 + 12 = 167 games, hence 83 two-player wins, 16
                // private wins, a streak of 3 and a rating of 1,067.
                var played = (int)(person.Xp / 90) + 12;
                return new()
                {
                    Profile = new()
                    {
                        GameCode = person.GameCode,
                        Fbid = person.Fbid,
                        Name = person.Name,
                        AvatarId = person.AvatarId,
                        FrameID = person.FrameId,
                        Xp = (int)person.Xp,
                        Coins = person.Xp * 3,
                        CountryCode = "FR",
                        GamesPlayed = played,
                        TwoGamesWon = played / 2,
                        PrivateGamesWon = played / 10,
                        WinStreak = played % 4,
                        TotalEarnings = person.Xp * 40,
                        CurrentLeague = 2,
                        AllTimeBestLeagueData = new() { [1] = 3, [3] = 2 },
                        ShowcaseDice = ["101", "", "202"],
                        AgeInSeconds = played * 9 * Hour,
                        RatingData = new() { Rating = 900 + played, Experience = played },
                    },
                };
            }
        }

        /// <summary>
        /// The age is given relative to now, so the conversation looks equally recent whenever the
        /// router runs; the stamp is just a fixed label.
        /// </summary>
        static LobbyChatMessage Line(Person from, UserPayload to, string text, long secondsAgo, string stamp) => new()
        {
            Name = from.Name,
            FbID = from.Fbid,
            GameCode = from.GameCode,
            Message = text,
            TimeDifference = secondsAgo,
            RecipientGameCode = to.GameCode,
            RecipientFbid = to.Fbid,
            Timestamp = stamp,
        };
    }
}
