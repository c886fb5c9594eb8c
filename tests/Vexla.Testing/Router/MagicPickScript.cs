using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the magic pick: it deals designed sets of three cards, decides which card a pick wins (the set's
/// cards in turn), starts the free pick's countdown, uses up a paid card, and pays a pick again with one of the cards left.
/// </summary>
public sealed class MagicPickScript : IRouterScript
{
    const int FreePickSeconds = 4 * 3600;

    static readonly (int[] Quantity, GameCurrencyType[] Type)[] Sets =
    [
        ([250, 5, 1000], [GameCurrencyType.Coin, GameCurrencyType.Gem, GameCurrencyType.Coin]),
        ([10, 500, 2], [GameCurrencyType.Gem, GameCurrencyType.Coin, GameCurrencyType.Gem]),
        ([750, 3, 1500], [GameCurrencyType.Coin, GameCurrencyType.Gem, GameCurrencyType.Coin]),
    ];

    int dealt;
    int picks;
    int? firstWon;

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.CardBonus, _ => router.Push(UserPayloadURI.CardBonus, Deal(router.User)));
        router.On(UserPayloadURI.CardSelectResponse, request => router.Push(UserPayloadURI.CardSelectResponse,
            Pick(router.User, request.Payload<CardSelect>()?.Multiplier ?? 1)));
        router.On(UserPayloadURI.CardSelectAgain, _ => router.Push(UserPayloadURI.CardSelectAgainAck, PickAgain(router.User)));
    }

    CardBonus Deal(UserPayload user)
    {
        var (quantity, type) = Sets[dealt++ % Sets.Length];
        firstWon = null;
        return user.CardsBonus = new() { Quantity = [.. quantity], Type = [.. type], DbTimeLeft = Math.Max(0, user.MagicPickTimeLeft) };
    }

    CardSelectResponse Pick(UserPayload user, int multiplier)
    {
        var set = user.CardsBonus ?? Deal(user);
        var free = multiplier <= 1;
        if (free && user.MagicPickTimeLeft > 0 || !free && user.Cards_10 + user.Cards_100 <= 0)
            return new() { Error = 1, DbTimeLeft = user.MagicPickTimeLeft };

        var won = picks++ % 3;
        firstWon = won;
        var quantity = set.Quantity![won] * (free ? 1 : multiplier);
        Pay(user, set.Type![won], quantity);
        if (free)
            user.MagicPickTimeLeft = FreePickSeconds;
        else if (user.Cards_100 > 0)
            user.Cards_100--;
        else
            user.Cards_10--;
        return new() { Quantity = quantity, Type = (int)set.Type[won], DbTimeLeft = user.MagicPickTimeLeft };
    }

    /// <summary>The ad's second pick wins one of the two cards that the first did not.</summary>
    CardSelectAgainAck PickAgain(UserPayload user)
    {
        if (user.CardsBonus is not { Quantity: { } quantity, Type: { } type } || firstWon is not { } first)
            return new() { ErrorCode = 1 };
        var won = (first + 1) % 3;
        firstWon = null;
        Pay(user, type[won], quantity[won]);
        return new() { Quantity = quantity[won], Type = (int)type[won] };
    }

    static void Pay(UserPayload user, GameCurrencyType type, long amount)
    {
        if (type == GameCurrencyType.Gem)
            user.Gems += amount;
        else if (type == GameCurrencyType.Coin)
            user.Coins += amount;
    }
}
