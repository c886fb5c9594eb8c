namespace Vexla.Game.Account;

// The player's id for the layers below the account, which cannot name it.
public sealed partial class UserManager : IPlayerIdentity
{
    string? IPlayerIdentity.PlayerId => Existing?.UserData?.Id;

    protected override void Awake()
    {
        base.Awake();
        if (Existing == this)
            Host.Provide<IPlayerIdentity>(this);
    }
}
