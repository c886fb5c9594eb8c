using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Rules;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's private rooms, one at a time for the user: the room of a challenge it accepts, with the challenger seated, and
/// the room it opens to challenge a friend, whom its invitation brings in. Each room starts with the other seat to play, passes
/// the user's lines and gifts on and lets the other seat answer, is taken up again by a check, and a quit settles it as a loss
/// of the stake. The other seat never moves: once its turn and its overtime have run out on the router's clock, the match
/// ends as the user's win of both stakes and some pips, also in a room of friends that plays for no stake. The stake is taken
/// from the router's balance, which the answers carry when a stake has changed it. A check of the room last ended is answered
/// with the room over and its end. A challenge that the user received is over once its room's match has ended, and lapses when
/// it waits too long unanswered; either way the router tells the user's channel ("CS").
/// </summary>
public sealed class RoomsScript
{
    const int SelfSeat = 0, OtherSeat = 2;
    const float TurnSeconds = 40;

    /// <summary>The overtime that every seat has once its turn's clock is out.</summary>
    const float OvertimeSeconds = 30;

    /// <summary>What the user wins in pips when the other seat runs out of time: the first arena's pips for a pawn, doubled for the win.</summary>
    const long PipsForAWin = 14;

    /// <summary>The places by seat when the user gives the match up: the other seat first, the user second.</summary>
    static readonly int[] LostByTheUser = [2, 0, 1];

    /// <summary>The places by seat when the other seat runs out of time: the user first.</summary>
    static readonly int[] WonByTheUser = [1, 0, 2];

    static readonly ConditionalWeakTable<ScriptedRouter, RoomsScript> Scripts = [];

    /// <summary>The quick lines with which the other seat answers the user's lines, in turn.</summary>
    static readonly string[] Answers = ["QC_GOOD_LUCK", "QC_NICE_MOVE", "QC_GOOD_GAME"];

    readonly ScriptedRouter router;
    readonly Dictionary<string, PlayerInfo> challenges = [];

    /// <summary>How long each challenge to the user has waited unanswered, on the router's clock, by room id.</summary>
    readonly Dictionary<string, float> unanswered = [];
    readonly Lock gate = new();
    Room? room;

    /// <summary>The room last ended, kept with its end so that a check of it is answered as a server would: over, with the end.</summary>
    Room? ended;
    int opened;

    RoomsScript(ScriptedRouter router) => this.router = router;

    /// <summary>Lets the router hold rooms from now on; a router without them leaves every join unanswered.</summary>
    public static RoomsScript AddTo(ScriptedRouter router)
    {
        var script = new RoomsScript(router);
        Scripts.AddOrUpdate(router, script);
        router.On(GamePayloadURI.RoomJoin, message => script.Join(message.Payload<RoomJoin>()));
        router.On(GamePayloadURI.RoomCheck, message => script.Check(message.Payload<RoomCheck>()));
        router.On(GamePayloadURI.GameInvite, message => script.Invite(message.Payload<GameInvite>()));
        router.On(GamePayloadURI.GameQuit, message => script.Quit(message.Payload<GameQuit>()));
        router.On(GamePayloadURI.Chat, message => script.Say(message.Payload<Chat>()));
        router.On(GamePayloadURI.Gift, message => script.Give(message.Payload<GiftPayload>()));
        router.On(GamePayloadURI.PredictWinType, _ => script.Predict());
        router.On(GamePayloadURI.RejectPrivateChallenge, message => script.Reject(message.Payload<RejectPrivateChallenge>().RejectedRoomID));
        router.Ticked += script.Tick;
        return script;
    }

    /// <summary>Whether the other seat's time runs out on the router's clock; without, the router keeps silent, as a stalled server would.</summary>
    public bool TimesOut { get; set; } = true;

    /// <summary>How many seconds the router's clock of a new room starts behind the device's, which then runs out first.</summary>
    public float StartsBehind { get; set; }

    /// <summary>Whether the other seat's time runs out just as a check of the running room comes in, so that the end crosses the check.</summary>
    public bool EndsAsChecked { get; set; }

    /// <summary>How long a challenge to the user waits to be taken up or turned down, on the router's clock, before it lapses.</summary>
    public float LapseSeconds { get; set; } = 300;

    /// <summary>Whether this router holds rooms.</summary>
    public static bool IsOn(ScriptedRouter router) => Scripts.TryGetValue(router, out _);

    /// <summary>Keeps the room of a challenge sent to the user, with its challenger seated, until the user joins or rejects it.</summary>
    public static void Expect(ScriptedRouter router, string roomId, PlayerInfo challenger)
    {
        if (!Scripts.TryGetValue(router, out var script))
            return;
        (challenger.Index, challenger.PlayerType, challenger.PlayerState) = (OtherSeat, PlayerType.Remote, PlayerState.Active);
        lock (script.gate)
            script.challenges[roomId] = challenger;
    }

    void Join(RoomJoin request)
    {
        lock (gate)
        {
            // A join of the room the user is in takes it back there, as after a restart.
            if (room is { } current && (request.RoomId is not { Length: > 0 } || request.RoomId == current.Id))
            {
                current.Sequence = 1;
                Answer(current.JoinAck(), current.Balance(router));
                current.Resume(this);
                return;
            }

            if (request.GameMode != GameMode.Private)
            {
                Answer(new RoomJoinAck { ErrorCode = 3 }, coins: null);
                return;
            }

            var challenger = request.RoomId is { Length: > 0 } code ? ChallengerOf(code) : null;
            if (request.RoomId is { Length: > 0 } && challenger is null)
            {
                Answer(new RoomJoinAck { ErrorCode = 3 }, coins: null);
                return;
            }
            if (router.User.Coins < request.RoomCost)
            {
                Answer(new RoomJoinAck { ErrorCode = 2 }, router.User.Coins);
                return;
            }

            router.User.Coins -= request.RoomCost;
            ended = null;
            room = new Room(
                request.RoomId is { Length: > 0 } id ? id : FormattableString.Invariant($"{7_310_000 + ++opened}"),
                request.RoomCost, Seat(SelfSeat, router.User.UserId, router.User.Name, router.User.GameCode, router.User.AvatarId, PlayerType.Self),
                challenger,
                request.ChallengedGameCode)
            { Received = challenger is not null };
            if (request.RoomId is { Length: > 0 } taken)
            {
                challenges.Remove(taken);
                unanswered.Remove(taken);
                router.User.Challenges?.RemoveAll(challenge => challenge.RoomID == taken);
            }
            Answer(room.JoinAck(), room.Balance(router));
            room.Start(this);
        }
    }

    /// <summary>The challenge of this room, from the notices of the login record or from one sent since.</summary>
    PlayerInfo? ChallengerOf(string roomId)
    {
        if (challenges.GetValueOrDefault(roomId) is { } sent)
            return sent;
        return router.User.Challenges?.Find(challenge => challenge.RoomID == roomId && !challenge.Expired) is { } notice
            ? Seat(OtherSeat, notice.UserID, notice.Name, notice.GameCode, notice.AvatarId, PlayerType.Remote, notice.FrameID)
            : null;
    }

    void Check(RoomCheck request)
    {
        lock (gate)
        {
            if (EndsAsChecked && room is { Started: true } running && (request.RoomId is not { Length: > 0 } || request.RoomId == running.Id))
                WinOnTime(running);
            if (room is null && ended is { End: { } end } over && (request.RoomId is not { Length: > 0 } || request.RoomId == over.Id))
            {
                PushAnswer(GamePayloadURI.RoomCheckAck, over.CheckAck(end), over.Balance(router));
                return;
            }
            if (room is not { } current || (request.RoomId is { Length: > 0 } id && id != current.Id))
            {
                PushAnswer(GamePayloadURI.RoomCheckAck, new RoomCheckAck { ErrorCode = 1, RoomId = request.RoomId }, coins: null);
                return;
            }
            current.Sequence = 1;
            PushAnswer(GamePayloadURI.RoomCheckAck, current.CheckAck(), current.Balance(router));
            current.Resume(this);
        }
    }

    /// <summary>The friend whom the user challenges takes the seat across and the match starts.</summary>
    void Invite(GameInvite invite)
    {
        lock (gate)
        {
            if (room is not { Other: null } current || invite.GameCode is not { Length: > 0 } code)
                return;
            current.Other = SocialScript.SeatOf(code, invite.Fbid, OtherSeat)
                ?? Seat(OtherSeat, "user-" + code, code, code, "3", PlayerType.Remote);
            current.Push(this, GamePayloadURI.PlayerInfo, current.Other);
            current.Start(this);
        }
    }

    /// <summary>The one who quits loses the stake to the other seat.</summary>
    void Quit(GameQuit quit)
    {
        lock (gate)
        {
            if (room is not { } current)
            {
                router.Push(GamePayloadURI.GameQuitAck, new GameQuit { Index = quit.Index }, RouterHeader.Game, 0);
                return;
            }
            var end = current.Started
                ? new GameEnd { Ranks = LostByTheUser, CoinsLost = current.Cost, Xp = 5 }
                : null;

            // A room left before anyone sat across pays its stake back.
            if (!current.Started)
                router.User.Coins += current.Cost;
            current.Push(this, GamePayloadURI.GameQuitAck, new GameQuit { Index = SelfSeat, GameEnd = end });
            room = null;
            if (end is not null)
                ChallengeOver(current);
        }
    }

    /// <summary>The server passes a line to the room; the other seat answers it.</summary>
    void Say(Chat line)
    {
        lock (gate)
        {
            if (room is not { Other: { } other } current || line.ActiveIndex != SelfSeat)
                return;
            current.Push(this, GamePayloadURI.Chat, line);
            current.Push(this, GamePayloadURI.Chat, new Chat { ActiveIndex = other.Index, Message = Answers[current.Lines++ % Answers.Length], IsQuickChat = true });
        }
    }

    void Give(GiftPayload gift)
    {
        lock (gate)
        {
            if (room is not { Other: { } other } current || gift.Sender != SelfSeat)
                return;
            current.Push(this, GamePayloadURI.Gift, gift);
            current.Push(this, GamePayloadURI.Chat, new Chat { ActiveIndex = other.Index, Message = "QC_THANKS", IsQuickChat = true });
        }
    }

    /// <summary>Leaving now would lose the stake.</summary>
    void Predict()
    {
        lock (gate)
        {
            if (room is { Started: true } current)
                current.Push(this, GamePayloadURI.PredictWinType, new PredictWinType { WinType = (int)WinType.Normal, PenaltyAmount = current.Cost });
        }
    }

    /// <summary>The other seat, which never moves, runs out of its turn and then its overtime; its time-out wins the user both stakes.</summary>
    void Tick()
    {
        lock (gate)
        {
            LapseChallenges();

            // A heartbeat late, so that the device, whose clock started a little after the router's, has seen the time run out.
            if (!TimesOut || room is not { Started: true } current
                || (current.Waited += ScriptedRouter.HeartbeatSeconds) <= TurnSeconds + OvertimeSeconds + ScriptedRouter.HeartbeatSeconds)
                return;
            WinOnTime(current);
        }
    }

    void WinOnTime(Room current)
    {
        router.User.Coins += 2 * current.Cost;
        router.User.Pips += PipsForAWin;
        current.End = new GameEnd { Ranks = WonByTheUser, CoinsWon = 2 * current.Cost, PipsWon = PipsForAWin, Xp = 10 };
        current.Push(this, GamePayloadURI.GameEnd, current.End);
        (room, ended) = (null, current);
        ChallengeOver(current);
    }

    /// <summary>The challenge that brought the user into this room is done with: it leaves the user's list.</summary>
    void ChallengeOver(Room over)
    {
        if (over.Received)
            router.Push(UserPayloadURI.ChallengeStatus, new ChallengeStatus { RoomID = over.Id, Delete = true });
    }

    /// <summary>Challenges to the user, from the login record or sent since, that have waited past their time stay listed as expired.</summary>
    void LapseChallenges()
    {
        var waiting = challenges.Keys
            .Concat((router.User.Challenges ?? []).Where(notice => !notice.Expired).Select(notice => notice.RoomID).OfType<string>())
            .Where(roomId => roomId != room?.Id)
            .Distinct()
            .ToList();
        foreach (var roomId in waiting)
        {
            if ((unanswered[roomId] = unanswered.GetValueOrDefault(roomId) + ScriptedRouter.HeartbeatSeconds) <= LapseSeconds)
                continue;
            challenges.Remove(roomId);
            unanswered.Remove(roomId);
            foreach (var notice in router.User.Challenges ?? [])
            {
                if (notice.RoomID == roomId)
                    notice.Expired = true;
            }
            router.Push(UserPayloadURI.ChallengeStatus, new ChallengeStatus { RoomID = roomId, Delete = false });
        }
    }

    void Reject(string? roomId)
    {
        lock (gate)
        {
            if (roomId is null)
                return;
            challenges.Remove(roomId);
            unanswered.Remove(roomId);
            router.User.Challenges?.RemoveAll(challenge => challenge.RoomID == roomId);
        }
    }

    void Answer(RoomJoinAck ack, long? coins) => PushAnswer(GamePayloadURI.RoomJoinAck, ack, coins);

    /// <summary>
    /// Sends an answer that opens the room's numbering. It names the coins when the stake changed them and leaves the gems out,
    /// which the device spends on its own; the codec would write a balance that is left out as zero. A balance that no stake
    /// has changed is left out too: the device may hold coins that it paid itself (the staged first race's), which this router never hears of.
    /// </summary>
    void PushAnswer<T>(string command, T answer, long? coins)
    {
        var json = JsonNode.Parse(WithControlsEscaped(WireJson.WriteText(answer)))!.AsObject();
        json.Remove("GMS");
        if (coins is { } balance)
            json["CO"] = balance;
        else
            json.Remove("CO");
        router.PushRaw(command, json.ToJsonString(), RouterHeader.Game, 1);
    }

    /// <summary>
    /// The wire writes control characters in strings as they are, as a player's name may hold them, and the game reads them so;
    /// the tree that takes the balances out reads only escaped ones. Outside its strings the wire writes none.
    /// </summary>
    static string WithControlsEscaped(string json)
    {
        var text = new StringBuilder(json.Length);
        foreach (var character in json)
        {
            if (character < ' ')
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                text.Append(character);
        }
        return text.ToString();
    }

    /// <summary>A seat with its three pawns at the start.</summary>
    internal static PlayerInfo Seat(
        int index, string? id, string? name, string? gameCode, string? avatar, PlayerType type, string? frame = "00", string? fbid = null, long xp = 0)
    {
        var pawns = Enumerable.Range(0, 3).Select(pawn => new TokenInfo { Id = pawn, Position = Positions.START_POS, State = TokenState.Start });
        return new()
        {
            Index = index,
            Id = id,
            Name = name,
            GameCode = gameCode,
            Fbid = fbid,
            Xp = xp,
            AvatarID = avatar,
            FrameID = frame,
            PlayerType = type,
            PlayerState = PlayerState.Active,
            Tokens = [.. pawns],
        };
    }

    /// <summary>A room of two seats, the user's and the other's, which the server numbers its messages for.</summary>
    sealed class Room(string id, long cost, PlayerInfo self, PlayerInfo? other, string? challenged)
    {
        public string Id => id;
        public long Cost => cost;
        public PlayerInfo? Other { get; set; } = other;

        /// <summary>Whether the user came in by taking up a challenge that it received.</summary>
        public bool Received { get; init; }
        public bool Started { get; private set; }
        public int Sequence { get; set; } = 1;

        /// <summary>The room's end, once it has one.</summary>
        public GameEnd? End { get; set; }

        /// <summary>The router's coins, for an answer to name when the stake changed them; none for a room that plays for nothing.</summary>
        public long? Balance(ScriptedRouter router) => cost > 0 ? router.User.Coins : null;
        public int Lines { get; set; }

        /// <summary>How long the seat on turn has had, on the router's clock.</summary>
        public float Waited { get; set; }

        PlayerInfo[] Players => Other is null ? [self] : [self, Other];

        public RoomJoinAck JoinAck() => new()
        {
            RoomId = id,
            RoomCost = cost,
            GameMode = GameMode.Private,
            RoomType = RoomType.Classic,
            Players = Players,
            ChallengedGameCode = challenged,
            NextUndoCost = 5,
            MaxUndoCost = 40,
        };

        /// <summary>How the room stands: running or waiting for its other seat, or over with its end.</summary>
        public RoomCheckAck CheckAck(GameEnd? end = null) => new()
        {
            RoomId = id,
            RoomCost = cost,
            GameMode = GameMode.Private,
            RoomType = RoomType.Classic,
            MatchType = MatchType.None,
            PopulationType = PopulationType.TwoPlayer,
            Players = Players,
            ChallengedGameCode = challenged,
            GameState = end is not null ? GameState.Over : Started ? GameState.Active : GameState.Matching,
            GameEnd = end,
            ActiveIndex = OtherSeat,
            TurnTime = TurnSeconds,
            TimeLeft = TurnSeconds,
        };

        /// <summary>With both seats taken, play starts with the other seat.</summary>
        public void Start(RoomsScript script)
        {
            if (Other is null || Started)
                return;
            (Started, Waited) = (true, -script.StartsBehind);
            Push(script, GamePayloadURI.GameStart, new GameStart { GameState = GameState.Active, ActiveIndex = OtherSeat, TurnTime = TurnSeconds });
        }

        /// <summary>A rejoin answer holds the seats only: the room's play goes on from its start message.</summary>
        public void Resume(RoomsScript script)
        {
            Waited = 0;
            if (Started)
                Push(script, GamePayloadURI.GameStart, new GameStart { GameState = GameState.Active, ActiveIndex = OtherSeat, TurnTime = TurnSeconds });
        }

        public void Push<T>(RoomsScript script, string command, T payload) => script.router.Push(command, payload, RouterHeader.Game, ++Sequence);
    }
}
