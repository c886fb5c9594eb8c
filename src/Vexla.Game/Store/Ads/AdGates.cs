using Vexla.Game.Account;

namespace Vexla.Game.Store.Ads;

/// <summary>Which way the rewarded ads are offered to this player.</summary>
public static class AdGates
{
    extension(UserManager manager)
    {
        public bool IsNewAdFlow() => manager.UserData is { NewAdFlow: true };
    }
}
