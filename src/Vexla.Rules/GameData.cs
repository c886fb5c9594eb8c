using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vexla.Rules;

/// <summary>The live state of one match: its players and their pawns, whose turn it is and the card in play.</summary>
public sealed class GameData(GameConfiguration config, IRulesLog? log = null)
{
    public const int NoSeat = -1;

    readonly OrderedDictionary<string, PlayerData> playersData = [];
    readonly Dictionary<string, PlayerStat> playerStats = [];
    int selfIndex = NoSeat;

    public string RoomId { get; set; } = "";

    /// <summary>The seat whose turn it is.</summary>
    public int ActiveIndex { get; set; }

    /// <summary>Seconds in a whole turn.</summary>
    public float TurnTime { get; set; }

    /// <summary>Seconds that the current turn starts with; less than a whole turn only in a room that was taken up again.</summary>
    public float TimeLeft { get; set; }

    /// <summary>The "7" in play may still be split.</summary>
    public bool IsSplitMove { get; set; }

    public string? CurrentCardID { get; set; }

    internal GameConfiguration Config => config;

    public void Init(RoomJoinAck room) => Seat(room.RoomId, room.Players);

    public void Init(RoomCheckAck room)
    {
        (ActiveIndex, TurnTime, TimeLeft) = (room.ActiveIndex, room.TurnTime, room.TimeLeft);
        Seat(room.RoomId, room.Players);
    }

    /// <summary>Seats the player, in place of one with the same id; a record without an id, or for no seat of the board, seats nobody.</summary>
    public PlayerData? AddPlayer(PlayerInfo? info)
    {
        if (string.IsNullOrEmpty(info?.Id))
            return null;
        if (info.Index is < 0 or >= Positions.SeatCount)
        {
            log?.LogError($"Dropped the player {info.Id} at seat {info.Index}, which the board does not have.");
            return null;
        }

        var player = playersData[info.Id] = new PlayerData(info, log);
        if (config.IsRemoteGame && player.PlayerType == PlayerType.Self)
            selfIndex = player.Index;
        return player;
    }

    /// <summary>The players in the order they were seated.</summary>
    public List<PlayerData> GetPlayers() => [.. playersData.Values];

    public PlayerData? GetPlayer(int seat) => playersData.Values.FirstOrDefault(player => player.Index == seat);

    public PlayerData? GetActivePlayer() => GetPlayer(ActiveIndex);

    /// <summary>The user's seat in a server-hosted room (0 for a spectator); <see cref="NoSeat"/> in a local match.</summary>
    public int GetSelfIndex() => config.IsSpectator ? 0 : selfIndex;

    public PlayerData? GetSelfPlayer() => GetPlayer(config.IsRemoteGame ? GetSelfIndex() : 0);

    /// <summary>Every live pawn record, player by player.</summary>
    public List<TokenData> GetAllTokens() => [.. playersData.Values.SelectMany(player => player.GetTokens())];

    /// <summary>How many of the seat's pawns are home.</summary>
    public int GetGoalsCount(int seat) => GetPlayer(seat)?.GetTokens().Count(token => Positions.IsInHome(seat, token.Position)) ?? 0;

    public bool HasPlayerWithFbid(string? fbid) => !string.IsNullOrEmpty(fbid) && playersData.Values.Any(player => player.Fbid == fbid);

    public bool HasPlayerWithGameCode(string? gameCode) =>
        !string.IsNullOrEmpty(gameCode) && playersData.Values.Any(player => player.GameCode == gameCode);

    /// <summary>Stores a player's statistics under its game code; a record without one is ignored.</summary>
    public void AddPlayerStat(PlayerStat stat)
    {
        if (stat.GameCode is { } gameCode)
            playerStats[gameCode] = stat;
    }

    public PlayerStat? GetPlayerStat(string gameCode) => playerStats.GetValueOrDefault(gameCode);

    /// <summary>Begins the first turn; false, with nothing changed, when nobody sits in the record's seat.</summary>
    public bool StartGame(GameStart start)
    {
        if (!TryActivate(start.ActiveIndex, out var player))
            return false;

        CurrentCardID = start.CardID;
        TurnTime = TimeLeft = start.TurnTime;
        player.StartTurn();
        return true;
    }

    /// <summary>Begins the next turn and gives the seat that had the last; null, with nothing changed, for an empty seat.</summary>
    public int? SwitchTurn(TurnSwitch turn)
    {
        var last = ActiveIndex;
        if (!TryActivate(turn.ActiveIndex, out var player))
            return null;

        TimeLeft = TurnTime;
        IsSplitMove = false;
        player.ShowRedrawNudge = turn.RerollNudge;
        player.TurnCount = turn.TurnCountActiveUser;
        player.StartTurn();
        return last;
    }

    /// <summary>Counts the finished match into the stored statistics of the players in seats 0 and 1.</summary>
    public void UpdatePlayerStatsOnGameEnd(GameEnd end)
    {
        foreach (var player in playersData.Values.Where(player => player.Index is 0 or 1))
        {
            if (GetPlayerStat(player.GameCode) is not { } stat)
                continue;

            var won = player.Rank == 1;
            stat.GamesPlayed++;
            if (won)
                CountWin(stat, end);
            else
                (stat.WinStreak, stat.Coins) = (0, stat.Coins - end.CoinsLost);
            stat.Xp += player == GetSelfPlayer() ? end.Xp : XpFor(won, (int)end.WinType);
        }
    }

    public override string ToString() =>
        JsonSerializer.Serialize(this) + string.Concat(playersData.Select(entry => $"\nplayerID: {entry.Key} player: {entry.Value}"));

    void Seat(string? roomId, IEnumerable<PlayerInfo?>? players)
    {
        RoomId = roomId ?? "";
        playersData.Clear();
        playerStats.Clear();
        foreach (var info in players ?? [])
            AddPlayer(info);
    }

    bool TryActivate(int seat, [NotNullWhen(true)] out PlayerData? player)
    {
        player = GetPlayer(seat);
        if (player is null)
            log?.LogError($"PlayerData is null for activeIndex:{seat} and gameData: {this}");
        else
            ActiveIndex = seat;
        return player is not null;
    }

    void CountWin(PlayerStat stat, GameEnd end)
    {
        stat.GamesWon++;
        stat.WinStreak++;
        stat.Coins += end.CoinsWon;
        stat.TotalEarnings += end.CoinsWon;
        if (config.GameMode == GameMode.Public)
            stat.TwoGamesWon++;
        if (config.GameMode == GameMode.Private)
            stat.PrivateGamesWon++;
        if (end.WinType == WinType.Backgammon)
            stat.BackgammonWins++;
        if (end.WinType == WinType.Gammon)
            stat.GammonWins++;
    }

    int XpFor(bool won, int winType) => (won ? config.Bets?.GetXpForWin(winType) : config.Bets?.GetXpForLose(winType)) ?? 0;
}
