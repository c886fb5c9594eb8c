using Vexla.Protocol.Users;

namespace Vexla.Game.Account.Login;

/// <summary>
/// How the league shows the result of a week that the account has just learnt of (and paid, where it pays). The league's
/// <c>Feature</c> answers it; without a league nothing is shown.
/// </summary>
public interface ILeagueResults
{
    void ShowLeagueResult(LeagueData league);
}
