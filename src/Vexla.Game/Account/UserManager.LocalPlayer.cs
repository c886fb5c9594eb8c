using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

/// <summary>The account as the widgets see the local player.</summary>
public sealed partial class UserManager : ILocalPlayer
{
    long ILocalPlayer.Balance(GameCurrencyType currency) => (UserData, currency) switch
    {
        ({ } user, GameCurrencyType.Coin) => user.Coins,
        ({ } user, GameCurrencyType.Gem) => user.Gems,
        ({ } user, GameCurrencyType.Pip) => user.Pips,
        _ => 0,
    };

    PlayerIdentity? ILocalPlayer.Look => UserData?.Identity;

    bool ILocalPlayer.ShowsTrophies => CanShowTrophy();

    bool ILocalPlayer.ShowsRating => CanShowUserRating();

    bool ILocalPlayer.HasAvatar(string avatarId) => IsUnlockedAvatar(avatarId);

    int ILocalPlayer.DiceFacesCollected(string diceId) => DiceData.GetUnlockedFaceCount(GetDiceValue(diceId));

    void ILocalPlayer.WearAvatar(string avatarId) => SetAndUpdateAvatar(avatarId);

    void ILocalPlayer.UseDice(string diceId) => EquipDice(diceId);

    protected override void Awake()
    {
        base.Awake();
        if (Existing != this)
            return;

        LocalPlayer.Use(this);
        Host.Provide<IPlayerIdentity>(this);
    }
}
