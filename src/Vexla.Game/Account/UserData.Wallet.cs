/*
 * Changes the player's balances, bet tickets and timed boost. Lists of rewards enter through
 * AddGameRewardsInfo, which hands each one to AddGameRewardInfo, where the type picks the
 * operation and the event. The Add methods for coins, gems and pips put the old balance and the
 * amount through Balances.Sum, and the property's setter then puts the result through
 * Balances.Within. Tickets are counted by bet amount and room type, and both adding and using one
 * end in ChangeBetTickets.
 */
using Vexla.Game.Shell.Features;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

// The only writers of the balances. Unlike their namesakes on UserManager, they neither save nor raise an event.
public sealed partial class UserData
{
    public void SetGold(long coins) => Coins = coins;

    public void SetGem(long gems) => Gems = gems;

    public void AddGold(long amount) => Coins = Balances.Sum(Coins, amount);

    public void AddGems(long amount) => Gems = Balances.Sum(Gems, amount);

    public void AddPips(long amount) => Pips = Balances.Sum(Pips, amount);

    /// <summary>
    /// A balance equal to the cost is enough: 50 gems pay for 50 but not for 51.
    /// </summary>
    public bool IsGemSufficient(long cost) => Gems >= cost;

    /// <summary>Whether the bet can be paid, with a ticket or with coins.</summary>
    public bool IsGoldSufficient(long betAmount, RoomType roomType) => IsBetTicketAvailable(betAmount, roomType) || Coins >= betAmount;

    /// <summary>
    /// Raises no event, so a caller that wants the views refreshed must do so itself. A currency
    /// other than gems or coins grants nothing.
    /// </summary>
    public void AddGameReward(GameReward reward)
    {
        if (reward.CurrencyType == GameCurrencyType.Gem)
            AddGems(reward.CurrencyCount);
        else if (reward.CurrencyType == GameCurrencyType.Coin)
            AddGold(reward.CurrencyCount);
    }

    public void AddBetTicket(long betAmount, RoomType roomType)
    {
        // The map may be null, lack the amount or hold null for it. Each case gets fresh counters
        // first, because ChangeBetTickets returns without counting when it finds no entry.
        BetTickets ??= [];
        if (BetTickets.GetValueOrDefault(betAmount) is null)
            BetTickets[betAmount] = new();
        ChangeBetTickets(betAmount, roomType, 1);
        Raise(Events.ArenaViewUpdated);
    }

    /// <summary>
    /// A ticket pays only for its exact bet amount and room type. A missing map or entry yields
    /// null, which matches neither pattern, so the answer is false.
    /// </summary>
    public bool IsBetTicketAvailable(long betAmount, RoomType roomType) =>
        (roomType, BetTickets?.GetValueOrDefault(betAmount))
            is (RoomType.Classic, { Classic: > 0 }) or (RoomType.Quick, { Hypergammon: > 0 });

    /// <summary>
    /// Expects IsBetTicketAvailable to have held for the same arguments.
    /// </summary>
    public void UseBetTicket(long betAmount, RoomType roomType) => ChangeBetTickets(betAmount, roomType, -1);

    public bool IsFirstRerollFree(long betAmount) => betAmount == FreeFirstRerollsBetAmount;

    /// <summary>Pays a match's winnings and has the record saved.</summary>
    public void UpdateUserDataOnGameEnd(GameEnd gameEnd)
    {
        AddGold(gameEnd.CoinsWon);
        AddPips(gameEnd.PipsWon);
        Raise(Events.ConsumableUpdated);
    }

    public void UpdatePrefsLastGamesPlayed()
    {
        KXPrefStore.SetInt(Prefs.LastUserGamesPlayed, GameStat.GamesPlayed);
        KXPrefStore.Flush();
    }

    public void UpdateUserWithEverLastTierClaim(IEnumerable<GameRewardsInfo>? rewards) => AddGameRewardsInfo(rewards);

    public void AddGameRewardsInfo(IEnumerable<GameRewardsInfo>? rewards)
    {
        foreach (var reward in rewards ?? [])
            AddGameRewardInfo(reward);
    }

    /// <summary>
    /// Grants one reward and raises the event of what changed; a kind that a feature keeps (a card pack) that feature grants.
    /// Pips, magic cards and frames are not granted here.
    /// </summary>
    public void AddGameRewardInfo(GameRewardsInfo reward)
    {
        // The first matching case wins. A dice, face, avatar or board reward without its id fails
        // its own pattern and falls through to the registry case at the end.
        switch (reward)
        {
            case { Type: GameRewardType.Coin }:
                AddGold(reward.Coin);
                Raise(Events.ConsumableUpdated);
                break;
            case { Type: GameRewardType.Gem }:
                AddGems(reward.Gem);
                Raise(Events.ConsumableUpdated);
                break;
            case { Type: GameRewardType.Boost }:
                AddSuperBoostTime(reward.XpMulInfo.Minutes);
                break;
            case { Type: GameRewardType.Dice, DiceInfo.DiceId: { } diceId }:
                AddDice(diceId);
                break;
            case { Type: GameRewardType.DiceFace, DiceInfo: { DiceId: { } diceId } face }:
                AddDiceFace(diceId, face.DiceFaceNumber, face.Quantity);
                break;
            case { Type: GameRewardType.Avatar, AvatarId: { } avatarId }:
                AddUnlockedAvatar(avatarId);
                break;
            case { Type: GameRewardType.BetTicket, BetTicket: var ticket }:
                AddBetTicket(ticket.BetAmount, ticket.RoomType);
                Raise(Events.ArenaViewUpdated);
                break;
            // Assigning by key lets a repeated grant replace the board's entry, where Add would
            // throw.
            case { Type: GameRewardType.GameBoard, BoardSkinInfo.BoardSkinId: { } boardId }:
                (Boards ??= [])[boardId] = new() { BoardSkinId = boardId };
                break;
            // Being last, this serves only rewards that no case above took. A type without a
            // registered grant changes nothing.
            case { Type: var type } when FeatureRegistry.RewardGrants.GetValueOrDefault(type) is { } grant:
                grant.Grant(reward);
                break;
        }
    }

    internal void AddSuperBoostTime(int minutes)
    {
        // Extends a running boost instead of restarting it: 30 minutes on top of 600 seconds left
        // gives 2400.
        SuperBoostTime += (float)minutes * KXTime.ONE_MINUTE;
        Raise(Events.XpBoostUpdate);
    }

    /// <summary>
    /// BetTicket is a reference type, so the counter changes in the map's own entry and needs no
    /// writing back.
    /// </summary>
    void ChangeBetTickets(long betAmount, RoomType roomType, int change)
    {
        if (BetTickets?.GetValueOrDefault(betAmount) is not { } tickets)
            return;
        if (roomType == RoomType.Classic)
            tickets.Classic += change;
        else if (roomType == RoomType.Quick)
            tickets.Hypergammon += change;
    }
}
