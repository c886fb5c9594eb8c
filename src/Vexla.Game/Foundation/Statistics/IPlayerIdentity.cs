namespace Vexla.Game.Foundation;

/// <summary>Who is playing, as the statistics name the player; the account provides it on the host when it wakes.</summary>
public interface IPlayerIdentity
{
    /// <summary>Null while no user record is loaded.</summary>
    string? PlayerId { get; }
}
