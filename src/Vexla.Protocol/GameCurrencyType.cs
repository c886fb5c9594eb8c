namespace Vexla.Protocol;

/// <summary>What a reward or a purchase consists of.</summary>
public enum GameCurrencyType
{
    None = 0,
    Coin = 1,
    Gem = 2,
    Pip = 3,
    Card = 4,
    WelcomePack = 5,
    ClassicBetTicket = 6,
    OfferPack = 7,
    HyperBetTicket = 8,
    SeasonPass = 9,
    DiceHeistRoyalPass = 10,
    TumblerDice = 11,
}
