using Vexla.Game.Account;
using Vexla.Protocol.Json;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social;

/// <summary>
/// Keeps the chat history between runs, in one file for the device. The store drops lines from anyone it does not know as a friend,
/// so until the friends are known and the file has been taken back, nothing is written and incoming lines wait.
/// </summary>
sealed class LobbyChatCache(DeviceCipher cipher, FriendsManager friends)
{
    /// <summary>The age in hours from which a line is not taken back.</summary>
    const int CHAT_MESSAGE_AUTO_EXPIRE = 168;

    readonly Queue<Action> waiting = new();
    int latestRead;
    bool isRestored;
    bool owesWrite;

    static string Path => DataFolder.PathOf("download/config/lobby_chat");

    /// <summary>Takes the file into the emptied store at the end of the frame, then asks for the lines that wait on the server.</summary>
    public void Read()
    {
        isRestored = false;
        var (read, cached) = (++latestRead, ReadLobbyChatFile());
        MainThreadDispatcher.Instance.Dispatch(() =>
        {
            if (read == latestRead && friends.LobbyChatCache == this && UserManager.Instance.UserData is { } user)
                Restore(user, cached);
        });
    }

    /// <summary>Saves the store and tells whether it did. Before the history has been restored, the write is put off.</summary>
    public bool Write()
    {
        owesWrite = !isRestored;
        if (owesWrite || UserManager.Instance.UserData is not { } user)
            return false;

        try
        {
            AtomicFile.WriteAllText(Path, cipher.Encrypt(WireJson.WriteText(user.LobbyChats)) + "\n");
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Services.Crashes.Report(error);
            Debug.Log("WriteLobbyChatFile: error in writing chat file: " + error.Message);
            return false;
        }
    }

    /// <summary>Makes a change to the store now if it holds the history, and otherwise as soon as it does.</summary>
    public void WhenRestored(Action change)
    {
        if (isRestored)
            change();
        else
            waiting.Enqueue(change);
    }

    List<LobbyChatMessage> ReadLobbyChatFile()
    {
        try
        {
            return DataFile.ReadText(Path) is { } stored ? WireJson.Read<List<LobbyChatMessage>>(cipher.Decrypt(stored)) ?? [] : [];
        }
        catch (WireFormatException error)
        {
            // The next write would replace the only copy of the history: what does not read is kept beside it.
            Services.Log.Write(LogLevel.Warning, $"The chat history does not read: {error.Message}");
            DataFile.SetAside(Path);
            return [];
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Services.Log.Write(LogLevel.Warning, $"The chat history cannot be read: {error.Message}");
            return [];
        }
    }

    void Restore(UserData user, List<LobbyChatMessage> cached)
    {
        user.LobbyChats.AddRange(cached.OfType<LobbyChatMessage>().Where(IsWorthKeeping));
        user.RebuildThreads();
        user.FetchLobbyChats();

        // The friend sync ends with another request to the server, whose answer has the file read again.
        isRestored = !friends.IsSyncing;
        if (owesWrite)
            Write();
        while (isRestored && waiting.TryDequeue(out var change))
            change();
    }

    bool IsWorthKeeping(LobbyChatMessage line) =>
        (friends.IsFbFriend(line.FbID) || friends.IsGameBuddy(line.GameCode))
        && line.TimeDifference > Time.Now.AddHours(-CHAT_MESSAGE_AUTO_EXPIRE).Ticks;
}
