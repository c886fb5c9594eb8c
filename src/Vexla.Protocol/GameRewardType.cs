namespace Vexla.Protocol;

/// <summary>What a <see cref="GameRewardsInfo"/> or a <see cref="RewardDetail"/> grants.</summary>
public enum GameRewardType
{
    None = 0,
    Coin = 1,
    Gem = 2,
    Boost = 3,
    MagicCard = 4,
    Dice = 5,
    DiceFace = 6,
    Avatar = 7,
    BetTicket = 8,
    ProfileFrame = 9,
    GameBoard = 10,
    CardPack = 11,
    Pips = 12,
}
