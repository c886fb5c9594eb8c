namespace Vexla.Game.Match.RoomChat;

/// <summary>Whether the user has muted or reported a player. Both last from match to match.</summary>
public readonly record struct ChatFlags(string GameCode)
{
    public bool IsMuted => PlainPrefs.GetInt(Prefs.ChatBlock + GameCode) != 0;

    public bool IsReported => PlainPrefs.GetInt(Prefs.ReportBlock + GameCode) != 0;

    /// <summary>Unmuting also takes back a report.</summary>
    public void ToggleMute()
    {
        if (IsMuted)
        {
            PlainPrefs.SetInt(Prefs.ReportBlock + GameCode, 0);
            PlainPrefs.DeleteKey(Prefs.ChatBlock + GameCode);
        }
        else
        {
            PlainPrefs.SetInt(Prefs.ChatBlock + GameCode, 1);
        }

        PlainPrefs.Save();
    }

    /// <summary>A reported player is muted too.</summary>
    public void SetReported(bool reported)
    {
        PlainPrefs.SetInt(Prefs.ReportBlock + GameCode, reported ? 1 : 0);
        PlainPrefs.SetInt(Prefs.ChatBlock + GameCode, reported ? 1 : 0);
        PlainPrefs.Save();
    }
}
