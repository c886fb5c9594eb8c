namespace Vexla.Game.Foundation;

// Invitations that arrive in a push notification: the manager reads them, the social feature decides what becomes of them.
public sealed partial class AppServicesManager
{
    /// <summary>Where the invitations and lucky dice of push notifications go: the social feature provides it on the host.</summary>
    static IPushRoute? PushRoute => Host.Current.TryGet<IPushRoute>();

    internal static bool IsInRoom => KXPrefStore.GetString(Prefs.RoomId).Length > 0;

    /// <summary>
    /// Whether an invitation is to be accepted without asking: only the first one of a notification that opened the game,
    /// with no other invitation waiting and no room held. The chance is spent either way.
    /// </summary>
    internal bool TakeAutoAccept()
    {
        var acceptAtOnce = autoAcceptChallengeOnOpen && GetMessagesCountOfType(PayloadObject.GameInvite) == 0 && !IsInRoom;
        autoAcceptChallengeOnOpen = false;
        return acceptAtOnce;
    }
}

/// <summary>What becomes of the kinds of push notification that a feature owns.</summary>
interface IPushRoute
{
    /// <returns>Whether the invite became a toast, which lets the pass go on.</returns>
    bool OnGameInvite(PayloadObject payload);

    /// <summary>A lucky dice notification opened the game.</summary>
    void OnLuckyDice();
}
