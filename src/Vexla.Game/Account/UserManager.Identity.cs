namespace Vexla.Game.Account;

// The player's id for the layers below the account, which cannot name it; the account provides it when it starts.
public sealed partial class UserManager : IPlayerIdentity
{
    string? IPlayerIdentity.PlayerId => Existing?.UserData?.Id;
}
