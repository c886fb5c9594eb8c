namespace Vexla.Game.Account.Login;

/// <summary>Starts a new player's first match once the welcome reward is claimed. The match's <c>Feature</c> does it.</summary>
public interface IFirstMatch
{
    void StartFirstMatch();
}
