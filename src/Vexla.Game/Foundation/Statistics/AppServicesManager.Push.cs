namespace Vexla.Game.Foundation;

// What happens when a push notification opens the game.
public sealed partial class AppServicesManager
{
    const string UnknownFriend = "1";

    readonly Queue<PayloadObject> messages = [];
    bool autoAcceptChallengeOnOpen;

    /// <summary>Empty unless a chat notification opened the game; then the friend's social id, or "1" while that is unknown.</summary>
    public string LobbyChatNotificationOpenedFbid { get; set; } = "";

    /// <summary>The same for the friend's game code.</summary>
    public string LobbyChatNotificationOpenedGameCode { get; set; } = "";

    public bool AppOpenedThroughNotification { get; set; }

    /// <summary>The notification about a friend that opened the game: social id, synergy score, synergy rank and game code.</summary>
    public (string Kind, List<string> Data)? OpenedNotification { get; set; }

    /// <summary>Takes the data of a notification that the player tapped.</summary>
    public void AddMessage(IReadOnlyDictionary<string, string>? data)
    {
        autoAcceptChallengeOnOpen |= data is { Count: > 0 };
        OnMessageReceived(data, openedByPlayer: true);
    }

    public void AddLastIntent()
    {
        if (Services.AppServices.IntentData is { } data)
            AddMessage(data);
        else
            Debug.Log("The intent is empty");
    }

    public void OnMessageReceived(IReadOnlyDictionary<string, string>? data, bool openedByPlayer)
    {
        if (data is not { Count: > 0 })
            return;

        var payload = new PayloadObject(new Dictionary<string, string>(data));
        if (openedByPlayer && !AppOpenedThroughNotification)
            AppOpenedThroughNotification = autoAcceptChallengeOnOpen = true;
        if (payload.Type == PayloadObject.LobbyChat)
            LobbyChatNotificationOpenedFbid = LobbyChatNotificationOpenedGameCode = openedByPlayer ? UnknownFriend : "";

        messages.Enqueue(payload);
        if (!KxHelper.IsActiveScene(Scenes.Loading))
            ProcessPendingMessageReceived();
    }

    public int GetMessagesCountOfType(string kind) => messages.Count(message => message.Type == kind);

    /// <summary>Acts on the waiting notifications. One that is refused is dropped, and those behind it wait for the next pass.</summary>
    public void ProcessPendingMessageReceived()
    {
        while (messages.TryDequeue(out var payload))
        {
            Debug.Log("payload: " + payload);
            if (payload.Id.Length == 0 || payload.Expiry.Length == 0 || payload.Type.Length == 0 || !Process(payload))
                return;
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused || !Services.AppServices.IntentUpdated)
            return;

        AddLastIntent();
        Services.AppServices.IntentUpdated = false;
    }

    static string ChatFriend(string held, string named) => held.Length == 0 ? "" : named.Length == 0 ? UnknownFriend : named;

    /// <returns>Whether the pass goes on.</returns>
    bool Process(PayloadObject payload)
    {
        switch (payload.Type)
        {
            case PayloadObject.GameInvite:
                return PushRoute?.OnGameInvite(payload) ?? false;
            case PayloadObject.LobbyChat:
                LobbyChatNotificationOpenedFbid = ChatFriend(LobbyChatNotificationOpenedFbid, payload.FrameId);
                LobbyChatNotificationOpenedGameCode = ChatFriend(LobbyChatNotificationOpenedGameCode, payload.GameCode);
                break;
            case PayloadObject.FriendOnline when AppOpenedThroughNotification:
                OpenedNotification = (payload.Type, [payload.FrameId, payload.SynergyScore, payload.SynergyRank, payload.SenderGameCode]);
                break;
            case PayloadObject.FriendJoined when AppOpenedThroughNotification:
                OpenedNotification = (payload.Type, [payload.FrameId, "", "", payload.SenderGameCode]);
                break;
            case PayloadObject.LuckyDice when AppOpenedThroughNotification:
                PushRoute?.OnLuckyDice();
                break;
        }

        return true;
    }
}
