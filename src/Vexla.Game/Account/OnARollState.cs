namespace Vexla.Game.Account;

/// <summary>Where the player stands in the on-a-roll streak event.</summary>
public enum OnARollState
{
    Locked,
    Inactive,
    Active,
    MaxWin,
}
