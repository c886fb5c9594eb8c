using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexla.Rules;

/// <summary>What a match is before it starts: its mode, room and bet, and who it is played against.</summary>
public sealed class GameConfiguration
{
    public GameMode GameMode { get; set; }
    public RoomType RoomType { get; set; }
    public MatchType MatchType { get; set; }
    public PopulationType PopulationType { get; set; }
    public string? RoomId { get; set; }

    /// <summary>The bet in coins; it selects the bet option.</summary>
    public long RoomCost { get; set; }

    /// <summary>The room is hosted by the server; otherwise the match is played on the device.</summary>
    public bool IsRemoteGame { get; set; }

    public bool AgainstAI { get; set; }
    public string[]? PlayerNames { get; set; }

    /// <summary>The pawns start from <see cref="InitialTokenPoints"/> and <see cref="InitialTokenStates"/>.</summary>
    public bool CustomBoardSetup { get; set; }

    /// <summary>Starting positions pawn by pawn, under key 0 for the user and key 1 for the opponent.</summary>
    public OrderedDictionary<int, List<int>>? InitialTokenPoints { get; set; }

    public OrderedDictionary<int, List<int>>? InitialTokenStates { get; set; }
    public bool IsSpectator { get; set; }
    public string? ChallengedFbID { get; set; } = "";
    public string? ChallengedGameCode { get; set; } = "";
    public string? ChallengerGameCode { get; set; } = "";
    public string? SynergyRank { get; set; }
    public string? SynergyScore { get; set; }
    public bool IsTutorial { get; set; }
    public bool IsAllInBet { get; set; }

    /// <summary>The bet table of the match, fixed when it starts so that a later update cannot change the payout.</summary>
    [JsonIgnore]
    public BetConfig? Bets { get; set; }

    public int TokenCount => Positions.PLAYER_TOKENS_COUNT;

    /// <summary>The pawns that a seat must bring home.</summary>
    public int GoalRequired => TokenCount;

    public int MaxPlayersCount => PopulationType == PopulationType.TwoPlayer ? 2 : 4;

    public bool IsXpBoostApplicable => IsPublicRoom;
    public bool IsValidConfigForOnARoll => IsPublicRoom;
    public bool IsValidModeForSeasonPoints => IsPublicRoom;
    public bool IsValidConfigForLiveOpsRace => IsPublicRoom && RoomType != RoomType.Quick;

    public string? OpponentFriendsGameCode => string.IsNullOrEmpty(ChallengedGameCode) ? ChallengerGameCode : ChallengedGameCode;

    public bool IsPrivateChallengeToFriend =>
        GameMode == GameMode.Private && !(string.IsNullOrEmpty(ChallengedFbID) && string.IsNullOrEmpty(OpponentFriendsGameCode));

    bool IsPublicRoom => IsRemoteGame && GameMode == GameMode.Public;

    public bool IsValidModeForDiceHeist(bool isDiceHeistAmmoEnabledForGame) =>
        IsPublicRoom && (isDiceHeistAmmoEnabledForGame || RoomType == RoomType.Classic);

    /// <summary>The option of <see cref="Bets"/> for the room cost; one that is all zeros when there is none.</summary>
    public BetOption GetBetOption() => Bets?.GetBetOption(RoomCost) ?? new BetOption();

    public float GetXpMul() => GetBetOption().XpMultiplier;

    /// <summary>The prize that the HUD advertises; the coins really paid are <see cref="Payout.Coins"/>.</summary>
    public long GetWinAmount(long betPool) => (long)(betPool / 100f * (GetBetOption().HouseCut + 100));

    /// <summary>The dice heist reward for the next threshold of pawns brought home; 0 past the last.</summary>
    public int GetNextDiceHesitPayoutReward(int bearedOffTokens) =>
        DiceHeistPayouts().FirstOrDefault(payout => payout.Key > bearedOffTokens).Value;

    /// <summary>The dice heist rewards of every threshold reached.</summary>
    public int GetTotalDiceHeistPayoutReward(int bearedOffTokens) =>
        (int)Math.Clamp(DiceHeistPayouts().Where(payout => payout.Key <= bearedOffTokens).Sum(payout => (long)payout.Value), int.MinValue, int.MaxValue);

    /// <summary>The distance from the last dice heist threshold reached to the next; 0 past the last.</summary>
    public int GetDiceHeistRefillCapacity(int bearedOffTokens)
    {
        var reached = 0;
        foreach (var (threshold, _) in DiceHeistPayouts())
        {
            if (threshold > bearedOffTokens)
                return threshold - reached;
            reached = threshold;
        }

        return 0;
    }

    public override string ToString() => JsonSerializer.Serialize(this);

    IEnumerable<KeyValuePair<int, int>> DiceHeistPayouts() => (GetBetOption().DiceHeistPayout ?? []).OrderBy(payout => payout.Key);
}
