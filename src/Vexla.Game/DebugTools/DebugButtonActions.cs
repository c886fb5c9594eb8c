using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Development;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.DebugTools;

/// <summary>The debug buttons' actions that reach the account, which the shared button cannot name.</summary>
public static class DebugButtonActions
{
    extension(DebugButton button)
    {
        /// <summary>Asks the server to end the daily login's interval now.</summary>
        public void ExpireAndUpdateDLD()
        {
            if (UserManager.Instance.UserData is { NewlyCreated: true })
                return;
            PayloadSender.Send(UserPayloadURI.ExpireDailyLoginData, new GetDailyLoginDataMessage());
        }
    }
}
