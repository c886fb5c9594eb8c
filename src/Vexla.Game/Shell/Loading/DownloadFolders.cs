namespace Vexla.Game.Shell.Loading;

/// <summary>Looks after the folders of downloaded pictures and configuration.</summary>
static class DownloadFolders
{
    static string Pictures => DataFolder.PathOf("download/pics");

    /// <summary>Makes the folders, first emptying the picture cache if that was last done a day or more ago.</summary>
    public static void Prepare()
    {
        try
        {
            // A link planted in place of one of these would have the caches written, and emptied, elsewhere.
            DataFile.EnsureFolder(Pictures);
            ClearPicturesDaily();
            DataFile.EnsureFolder(Pictures);
            DataFile.EnsureFolder(DataFolder.PathOf("download/config/cities"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // These are only caches, so the game starts without them.
            Services.Crashes.Report(error);
        }
    }

    static void ClearPicturesDaily()
    {
        var (clearedAt, now) = (KXPrefStore.GetLong(Prefs.PicClear), KXTime.UnixTimeNow());
        if (clearedAt > 0 && now < clearedAt + KXTime.ONE_DAY)
            return;
        KXPrefStore.SetLong(Prefs.PicClear, now);
        KXPrefStore.Flush();
        if (clearedAt > 0)
            DataFile.DeleteFolder(Pictures);
    }
}
