namespace Vexla.Game.Match;

/// <summary>The server-hosted room that the user is in, kept on the device so that a match cut off by closing the app can be taken up.</summary>
public static class StoredRoom
{
    /// <summary>The room's id; empty when the user is in none.</summary>
    public static string Id => KXPrefStore.GetString(Prefs.RoomId);

    public static void Remember(string roomId)
    {
        KXPrefStore.SetString(Prefs.RoomId, roomId);
        KXPrefStore.Flush();
    }

    public static void Forget() => Remember("");
}
