using System.Text.Json;

namespace Vexla.Rules;

/// <summary>One seated player: who it is, where its pawns stand and how many redraws it has left.</summary>
public sealed class PlayerData(PlayerInfo info, IRulesLog? log = null)
{
    readonly List<TokenData> tokensData = [.. (info.Tokens ?? []).Select(token => new TokenData(info.Index, token.Id, token.Position))];

    /// <summary>The seat.</summary>
    public int Index { get; } = info.Index;

    public string Id { get; } = info.Id ?? "";
    public string GameCode { get; } = info.GameCode ?? "";
    public string Fbid { get; } = info.Fbid ?? "";
    public string Name { get; } = info.Name ?? "";
    public string AvatarID { get; } = info.AvatarID ?? "";
    public string FrameID { get; } = info.FrameID ?? "";
    public string ProfilePicURL { get; } = info.ProfilePicURL ?? "";
    public string CountryCode { get; } = info.CountryCode ?? "";
    public long Xp { get; } = info.Xp;
    public float PenaltyTimeLeft { get; } = info.PenaltyTimeLeft;
    public PlayerType PlayerType { get; } = info.PlayerType;
    public PlayerState PlayerState { get; set; } = info.PlayerState;
    public int TurnCount { get; set; } = info.TurnCount;
    public int KillCount { get; set; } = info.KillCount;
    public int Rank { get; set; } = info.Rank;
    public long Coins { get; set; } = info.Coins;

    /// <summary>Redraws allowed in the whole match.</summary>
    public int RedrawCount { get; } = info.RedrawCount;

    /// <summary>Redraws allowed within one turn.</summary>
    public int SameTurnRedrawCount { get; } = info.SameTurnRedrawCount;

    /// <summary>In how many different turns the player may redraw.</summary>
    public int TurnsAllowedToRedraw => SameTurnRedrawCount == 0 ? 0 : RedrawCount / SameTurnRedrawCount;

    /// <summary>Redraws used in the match.</summary>
    public int CurrentRedrawCount { get; private set; }

    /// <summary>Redraws used in this turn.</summary>
    public int CurrentSameTurnRedrawCount { get; private set; }

    /// <summary>Turns in which the player has redrawn.</summary>
    public int RedrawTurns { get; private set; }

    /// <summary>The room asked to draw attention to the redraw control this turn.</summary>
    public bool ShowRedrawNudge { get; set; }

    /// <summary>The label under which the next redraw is reported.</summary>
    public string Species => $"{RedrawTurns}_{CurrentSameTurnRedrawCount}";

    /// <summary>The live pawn records: changing a position changes the match.</summary>
    public IReadOnlyList<TokenData> GetTokens() => tokensData;

    public TokenData? GetToken(int index)
    {
        if (index >= 0 && index < tokensData.Count)
            return tokensData[index];
        log?.LogError($"Only {tokensData.Count} tokens exists, invalid index: {index}");
        return null;
    }

    public void StartTurn()
    {
        ResetCurrentSameTurnRedrawCount();
        PlayerState = PlayerState.CardWithdraw;
        TurnCount++;
    }

    public bool CanRedrawInTurn() =>
        CurrentSameTurnRedrawCount < SameTurnRedrawCount
        && CurrentRedrawCount < RedrawCount
        && (CurrentSameTurnRedrawCount > 0 || RedrawTurns < TurnsAllowedToRedraw);

    /// <summary>Records one redraw.</summary>
    public void UpdateRedrawCount()
    {
        if (CurrentSameTurnRedrawCount == 0)
            RedrawTurns++;
        CurrentRedrawCount++;
        CurrentSameTurnRedrawCount++;
    }

    public void ResetCurrentSameTurnRedrawCount() => CurrentSameTurnRedrawCount = 0;

    public override string ToString() => $"index: {Index} {JsonSerializer.Serialize(this)}";
}
