using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>
/// Pays what the magic pick's cards win, whether or not its screen is open, and tells the screen what to show. It takes
/// the account's two magic pick callbacks once, when it starts.
/// </summary>
public sealed class MagicPickManager : Singleton<MagicPickManager>
{
    const int Success = 0;

    /// <summary>Raised once a new set of cards is on the record.</summary>
    public event Action? CardSetDealt;

    /// <summary>Raised with the answer to a pick, after any prize it won is paid.</summary>
    public event Action<CardSelectResponse>? CardPicked;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Existing, this))
            return;
        var users = UserManager.Instance;
        users.OnGetCardSet = () => CardSetDealt?.Invoke();
        users.OnGetSelectedCard = OnPicked;
    }

    void OnPicked(CardSelectResponse answer)
    {
        // 0 is success; any other code is a failure, and nothing is credited.
        if (answer.Error == Success)
        {
            Balances.Amount(answer.Quantity, "The picked card's reward");
            Credit(answer);
        }
        CardPicked?.Invoke(answer);
    }

    static void Credit(CardSelectResponse answer)
    {
        var users = UserManager.Instance;
        var kind = (GameCurrencyType)answer.Type;
        if (kind == GameCurrencyType.Gem)
            users.AddGems(answer.Quantity);
        else if (kind == GameCurrencyType.Coin)
            users.AddCoins(answer.Quantity);
        else
            EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        users.UserData?.ProgressQuest(QuestType.PlayMagicPick);
    }
}
