using System.Globalization;

namespace Vexla.Game.Foundation;

/// <summary>Collects statistics rows, posts them in batches, and keeps the unsent ones in a file while the app is paused.</summary>
/// <remarks>A row is its table and seven fields (kingdom down to species) joined by ":"; a batch is rows joined by "|".</remarks>
public sealed class StatLogger : Singleton<StatLogger>
{
    const float Interval = 5;

    readonly List<string> eventQueue = [];
    string pendingEvents = "";
    bool initialised;
    bool isSending;

    static string? Endpoint => Services.Settings.WebAddress(Services.Settings.StatsHost, "/vexla/v1/stats");
    static string EventsFile => DataFolder.PathOf("events");

    /// <summary>A player's name made safe for a row: its separators become blanks.</summary>
    public static string SafeName(string? name) => (name ?? "").Replace('|', ' ').Replace(':', ' ');

    public static bool IsValidTableName(string? table)
    {
        if (TableNames.All.Contains(table))
            return true;

        Debug.LogError(string.IsNullOrEmpty(table) ? "**** Empty Table Name" : "Invalid Table Name" + table);
        return false;
    }

    /// <summary>Takes up the rows left by the last run and starts posting. Later calls do nothing.</summary>
    public void Initialise()
    {
        if (initialised || Endpoint is not { } endpoint)
            return;

        initialised = true;
        ReadEventsFromFile();
        StartRoutine(PublishLoop(endpoint));
    }

    /// <summary>Queues a row; with no statistics host there is nobody to send it to, and it is dropped.</summary>
    public void LogBQEvent(
        string table, string? kingdom, string? phylum, string? @class, string? order, string? family, string? genus, string? species)
    {
        if (IsValidTableName(table) && Endpoint != null)
            eventQueue.Add(string.Join(':', table, kingdom, phylum, @class, order, family, genus, species));
    }

    public void LogEconomyEvent(
        string kingdom, long phylum, string? @class, long order, string? family = null, string? genus = null, string? species = null) =>
        LogBQEvent(TableNames.ECONOMY, kingdom, Text(phylum), @class, Text(order), family, genus, species);

    /// <param name="phylum">May hold players' names, so it goes through <see cref="SafeName"/>.</param>
    public void LogGameActionEvent(
        string kingdom, string? phylum, long @class, float order, string? family = null, string? genus = null, string? species = null) =>
        LogBQEvent(TableNames.GAME_ACTIONS, kingdom, SafeName(phylum), Text(@class), Text(order), family, genus, species);

    public void LogOutSideGameActionEvent(
        string kingdom, long phylum, string? @class = null, string? order = null,
        string? family = null, string? genus = null, string? species = null) =>
        LogBQEvent(TableNames.OUTSIDE_GAME_ACTION, kingdom, Text(phylum), @class, order, family, genus, species);

    protected override void OnPause(bool paused)
    {
        if (paused)
            WriteEventsToFile();
        else if (initialised)
            ReadEventsFromFile();
    }

    static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    IEnumerable<Wait> PublishLoop(string endpoint)
    {
        while (true)
        {
            if (!isSending && eventQueue.Count > 0)
                Publish(endpoint);
            yield return Wait.Seconds(Interval);
        }
    }

    void Publish(string endpoint)
    {
        isSending = true;
        pendingEvents = GetAndClearEventQueue();
        Debug.Log("**** Pending events - " + pendingEvents);

        var device = DeviceManager.Instance;
        var userId = Host.TryGet<IPlayerIdentity>()?.PlayerId ?? "";
        Services.Http.PostForm(
            endpoint, [("u", userId), ("o", Text(device.Os)), ("c", Text(device.ClientVersion)), ("e", pendingEvents)], OnResponseCallback);
    }

    void OnResponseCallback(HttpResult response)
    {
        if (response.StatusCode == 200)
            Debug.Log($"**** Event sent: {response.IsSuccess} status: {response.StatusCode}");
        else
        {
            Debug.LogError($"**** Event Logging Failed: {response.State}");
            SplitAndAddToQueue(pendingEvents);
        }

        pendingEvents = "";
        isSending = false;
    }

    void ReadEventsFromFile() => TryFile(() =>
    {
        if (DataFile.ReadText(EventsFile) is not { } batch)
            return;

        DataFile.Delete(EventsFile);
        SplitAndAddToQueue(batch);
    });

    void WriteEventsToFile() => TryFile(() =>
    {
        if (eventQueue.Count == 0 && pendingEvents.Length == 0)
            return;

        AtomicFile.WriteAllText(EventsFile, string.Join('|', eventQueue.Append(pendingEvents)).Trim('|'));
        eventQueue.Clear();
        pendingEvents = "";
    });

    static void TryFile(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogWarning(e);
        }
    }

    void SplitAndAddToQueue(string batch) => eventQueue.AddRange(batch.Split('|', StringSplitOptions.RemoveEmptyEntries));

    string GetAndClearEventQueue()
    {
        var batch = string.Join('|', eventQueue);
        eventQueue.Clear();
        return batch;
    }
}
