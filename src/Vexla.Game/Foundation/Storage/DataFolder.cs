namespace Vexla.Game.Foundation;

/// <summary>The folder that holds everything the game keeps between runs.</summary>
public static class DataFolder
{
    /// <summary>The full path of something in the folder; a leading slash still means the data folder.</summary>
    public static string PathOf(string relative) => Path.Join(Services.Settings.DataDir, relative.TrimStart('/'));
}
