/*
 * Builds the sample rewards that the widget tests pass in and compare by value; each read or call
 * makes a new instance, so tests share no state through them.
 */
using Vexla.Protocol;
using Vexla.Protocol.Rooms;

namespace Vexla.Tests.Widgets;

static class SampleRewards
{
    public static GameRewardsInfo Pips => new() { Type = GameRewardType.Pips, Pip = 60 };
    public static GameRewardsInfo Avatar => new() { Type = GameRewardType.Avatar, AvatarId = "101" };
    public static GameRewardsInfo Dice => new() { Type = GameRewardType.Dice, DiceInfo = new() { DiceId = "103" } };
    /// <summary>
    /// Keeps die 103 from `Dice`, so a test collects faces for that same id.
    /// </summary>
    public static GameRewardsInfo DiceFace => Dice with { Type = GameRewardType.DiceFace };
    public static GameRewardsInfo Pack => new() { Type = GameRewardType.CardPack };
    /// <summary>
    /// The id is "Carnival", while the modal shows the board as "Carnival Night".
    /// </summary>
    public static GameRewardsInfo Board => new() { Type = GameRewardType.GameBoard, BoardSkinInfo = new() { BoardSkinId = "Carnival" } };

    /// <summary>
    /// A shown ticket is recognised in the tests by its bet amount, "500".
    /// </summary>
    public static GameRewardsInfo Ticket =>
        new() { Type = GameRewardType.BetTicket, BetTicket = new() { BetAmount = 500, RoomType = RoomType.Classic } };

    public static GameRewardsInfo Coins(int amount) => new() { Type = GameRewardType.Coin, Coin = amount };

    public static GameRewardsInfo Gems(int amount) => new() { Type = GameRewardType.Gem, Gem = amount };

    public static GameRewardsInfo Boost(int minutes) => new() { Type = GameRewardType.Boost, XpMulInfo = new() { Minutes = minutes } };
}
