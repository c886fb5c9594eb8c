using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social;

// Filling the tables after a login: the cached friends at once, then the Graph API's, and after each what the server knows of them.
public sealed partial class FriendsManager
{
    const string FriendsRequest = "/me/friends?fields=id,name&limit=2000";

    SyncProgress sync = new();
    LobbyChatCache? lobbyChatCache;

    /// <summary>The reads and writes of the friend cache, which run one after another on worker threads.</summary>
    public Task FileWork { get; private set; } = Task.CompletedTask;

    /// <summary>The chat history of the account that is signed in.</summary>
    internal LobbyChatCache LobbyChatCache => lobbyChatCache ??= new(Cipher, this);

    /// <summary>Whether the list of Facebook friends may still change in this login.</summary>
    internal bool IsSyncing => sync.IsUnderWay;

    DeviceCipher Cipher => field ??= DeviceCipher.For(Services.Settings.FriendsKeyPiece);

    /// <summary>The id comes from the server, so one that could name another file gives no path.</summary>
    static string? FriendFilePath => User?.Fbid is { Length: > 0 } fbid && fbid.All(IsPlainInFileName)
        ? DataFolder.PathOf($"download/config/{fbid}_friend_config")
        : null;

    /// <summary>Whether the cache or the Graph API has given a list of Facebook friends.</summary>
    public bool IsLoaded() => sync.IsLoaded;

    public void LoadFBFriendsFromFile()
    {
        var (path, cipher, dispatcher, started) = (FriendFilePath, Cipher, MainThreadDispatcher.Instance, sync);
        started.IsUnderWay = true;
        OnWorker(() =>
        {
            var cached = path is null ? null : FriendList.Read(path, cipher);
            dispatcher.Dispatch(() => IfStill(started, () => OnFriendFileRead(cached)));
        });
    }

    public void FetchGameBuddiesAndFriendsInfo(bool getFbFriends, bool getGameBuddies) =>
        PayloadSender.Send(UserPayloadURI.FriendsAndBuddiesGet, new FriendsAndBuddiesGetMessage
        {
            Payload = new()
            {
                Fbids = [.. fbFriends.Keys.Where(IsFbFriend)],
                GetFBFriends = getFbFriends,
                GetGameBuddies = getGameBuddies,
            },
        });

    /// <inheritdoc cref="LobbyChatCache.Read"/>
    public void ReadLobbyChats() => LobbyChatCache.Read();

    /// <inheritdoc cref="LobbyChatCache.Write"/>
    public bool WriteLobbyChats() => LobbyChatCache.Write();

    static bool IsPlainInFileName(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.';

    void OnFriendFileRead(FriendList? cached)
    {
        if (cached is not null && TakeCachedFriends(cached))
        {
            sync.IsLoaded = true;
            FetchStatus();
            Raise(Events.FBFriendsFetched);
        }

        FetchGameBuddiesAndFriendsInfo(getFbFriends: fbFriends.Count > 0, getGameBuddies: true);
        var started = sync;
        if (UserManager.Instance.ShouldBypassFbAuth())
            sync.IsUnderWay = false;
        else
            Services.Facebook.Get(FriendsRequest, answer => IfStill(started, () => HandleFacebookDelegate(answer)));
    }

    /// <returns>False when a malformed entry ended the list early.</returns>
    bool TakeCachedFriends(FriendList cached)
    {
        foreach (var friend in cached.Rows)
        {
            if (friend is null)
            {
                Debug.Log("exception occured: a cached friend lacks its id or its name");
                return false;
            }
            fbFriends[friend.UniqueId] = friend;
        }
        return true;
    }

    void HandleFacebookDelegate(FacebookAnswer answer)
    {
        sync.IsUnderWay = false;
        if (FriendList.FromGraph(answer) is not { } current)
        {
            FetchGameBuddiesAndFriendsInfo(getFbFriends: false, getGameBuddies: true);
            return;
        }

        sync.IsLoaded = true;
        MergeFriends([.. Present(current.Rows)]);
        Raise(Events.FBFriendsFetched);
        FetchGameBuddiesAndFriendsInfo(getFbFriends: true, getGameBuddies: true);
        FetchStatus();

        var cipher = Cipher;
        if (!current.IsEmpty && FriendFilePath is { } path)
            OnWorker(() => current.Write(path, cipher));
    }

    /// <summary>Makes the table list exactly these friends. Those already in it keep what is known of them.</summary>
    void MergeFriends(List<FriendScrollData> current)
    {
        foreach (var friend in current)
            fbFriends.TryAdd(friend.UniqueId, friend);
        sync.Unfriended.UnionWith(fbFriends.Keys.Except(current.Select(friend => friend.UniqueId)));
        foreach (var gone in sync.Unfriended)
            fbFriends.Remove(gone);
    }

    void OnWorker(Action work) => FileWork = FileWork.ContinueWith(_ => work(), TaskScheduler.Default);

    void IfStill(SyncProgress started, Action goOn)
    {
        if (sync == started)
            goOn();
    }

    /// <summary>Each login has its own, by which an answer that was meant for an earlier one is told.</summary>
    sealed class SyncProgress
    {
        public bool IsUnderWay { get; set; }
        public bool IsLoaded { get; set; }

        /// <summary>Cached friends whom the Graph API no longer lists. The server's answer about them may still be on its way.</summary>
        public HashSet<string> Unfriended { get; } = [];
    }
}
