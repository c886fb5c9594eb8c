namespace Vexla.Game.Account;

/// <summary>How a player signs in.</summary>
public enum LoginType
{
    Guest = 0,
    Facebook = 1,
    Apple = 2,
}
