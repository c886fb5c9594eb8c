using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

/// <summary>
/// The account as the layers below it see the local player: the widgets through <see cref="ILocalPlayer"/>, the statistics
/// through <see cref="IPlayerIdentity"/>. It provides both on the host when it wakes.
/// </summary>
public sealed partial class UserManager : ILocalPlayer, IPlayerIdentity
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

    string? IPlayerIdentity.PlayerId => Existing?.UserData?.Id;

    protected override void Awake()
    {
        base.Awake();
        if (Existing != this)
            return;

        Host.Provide<ILocalPlayer>(this);
        Host.Provide<IPlayerIdentity>(this);
    }
}
