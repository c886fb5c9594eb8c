namespace Vexla.Game.Networking;

/// <summary>
/// The requests of the user channel that this device has sent and that no answer has closed yet, by command code. An
/// answer that credits or charges is applied only when it closes one, so a repeated or unasked answer changes nothing.
/// A request is opened when it goes out on an acknowledged connection; a new connection starts with none open, since the
/// server answers on the connection that asked.
/// </summary>
public sealed class OpenRequests
{
    const int MostOpenOfACode = 16;

    // The keys of the open requests of each code, oldest first; a request without a key has the empty one.
    readonly Dictionary<string, List<string>> open = [];

    public static OpenRequests Current => Host.Current.State<OpenRequests>();

    public bool IsOpen(string code, string key = "") => open.TryGetValue(code, out var keys) && keys.Contains(key);

    /// <summary>Closes the oldest open request of the first of the codes that has one; false when none is open.</summary>
    public bool CloseAny(params ReadOnlySpan<string> codes)
    {
        foreach (var code in codes)
        {
            if (Close(code))
                return true;
        }
        return false;
    }

    /// <summary>Closes one open request of the code with the key; false when none is open.</summary>
    public bool Close(string code, string key = "") => open.TryGetValue(code, out var keys) && keys.Remove(key);

    /// <summary>
    /// Marks a request as sent; the connection does so for each request that goes out. Requests whose answers close
    /// nothing (lists, profiles, fetches) stay open, so each code keeps only its latest few.
    /// </summary>
    public void Open(string code, string key = "")
    {
        var keys = open.TryGetValue(code, out var held) ? held : open[code] = [];
        if (keys.Count == MostOpenOfACode)
            keys.RemoveAt(0);
        keys.Add(key);
    }

    internal void Clear() => open.Clear();
}
