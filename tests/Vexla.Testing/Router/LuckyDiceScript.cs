using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the lucky dice: each held die rolls the next slot, the third roll names the combination and pays its
/// chest once, and a die sent to a friend is counted.
/// </summary>
public sealed class LuckyDiceScript : IRouterScript
{
    /// <summary>The faces that the dice fall on, in turn; after the sample player's 4 they make a pair, then three of a kind.</summary>
    static readonly int[] Faces = [4, 2, 5, 5, 5, 3, 4, 5];

    /// <summary>The built-in chests, by combination: gems, coins.</summary>
    static readonly (long Gems, long Gold)[] Chests = [(0, 0), (1, 50), (2, 100), (5, 300), (15, 1000), (75, 5000)];

    const string HouseSender = "AN1_B1";

    int rolls;

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.UseLuckyDice, request => Roll(router, request.Payload<UseLuckyDice>()));
        router.On(UserPayloadURI.SendLuckyDice, request =>
        {
            var friends = request.Payload<SendLuckyDice>()?.Friends ?? [];
            router.Push(UserPayloadURI.SendLuckyDiceAck, new SendLuckyDiceAck { SuccessSend = friends.Length, RequestSendCount = friends.Length });

            // The house's sender always sends one back at once; real friends do in their own time.
            if (!friends.Contains(HouseSender))
                return;
            var die = $"{HouseSender}:1";
            router.User.LuckyDices = [.. router.User.LuckyDices ?? [], die];
            router.Push(null, new ReceiveLuckyDice { Sender = die }, RouterHeader.SendLuckyDice);
        });
    }

    void Roll(ScriptedRouter router, UseLuckyDice? request)
    {
        var user = router.User;
        List<string> held = [.. user.LuckyDices ?? []];
        if (request?.Info is not { } die || !held.Remove(die))
        {
            router.Push(UserPayloadURI.UseLuckyDiceAck, new UseLuckyDiceAck { ErrorCode = 1, LuckyDices = [.. held] });
            return;
        }

        var values = user.LuckyDicesVal is { Length: 3 } known && known.Contains(0) ? known : [0, 0, 0];
        values[Array.IndexOf(values, 0)] = Faces[rolls++ % Faces.Length];
        var type = values.Contains(0) ? 0 : Combination(values);
        var gemReward = type is 4 or 5;
        var (gems, gold) = Chests[type];
        if (gemReward)
            user.Gems += gems;
        else
            user.Coins += gold;
        (user.LuckyDices, user.LuckyDicesVal) = ([.. held], type == 0 ? values : [0, 0, 0]);
        router.Push(UserPayloadURI.UseLuckyDiceAck, new UseLuckyDiceAck
        {
            LuckyDices = [.. held],
            RolledVal = values,
            RewType = type,
            Gems = user.Gems,
            Gold = user.Coins,
            IsGemReward = gemReward,
        });
    }

    static int Combination(int[] values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.All(value => value == 6))
            return 5;
        if (sorted[0] == sorted[2])
            return 4;
        if (sorted[1] == sorted[0] + 1 && sorted[2] == sorted[1] + 1)
            return 3;
        return sorted[0] == sorted[1] || sorted[1] == sorted[2] ? 2 : 1;
    }
}
