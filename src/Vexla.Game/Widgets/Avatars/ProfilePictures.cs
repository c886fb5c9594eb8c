using System.Security.Cryptography;
using System.Text;

namespace Vexla.Game.Widgets.Avatars;

/// <summary>Downloads profile pictures and keeps them on disk. A picture's key is its address, or else its owner's id.</summary>
public sealed class ProfilePictures : Singleton<ProfilePictures>
{
    const int MaxDownloads = 20;

    readonly Dictionary<string, IDisposable> downloads = [];

    public static string PathOf(string key) =>
        DataFolder.PathOf("download/pics/" + Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(key))));

    /// <summary>Where to fetch a picture; null if its address is no web address, or it has none and no Graph host is set.</summary>
    public static string? AddressOf(string avatarId, string profilePicURL)
    {
        if (profilePicURL != "")
            return Uri.TryCreate(profilePicURL, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? profilePicURL : null;

        // Escaping leaves dots alone, and a segment of dots would climb out of the path.
        if (avatarId is "." or "..")
            return null;
        var settings = Services.Settings;
        var token = Uri.EscapeDataString(Services.Facebook.Token?.Text ?? settings.GraphAppToken);
        return settings.WebAddress(settings.GraphHost, $"/v20.0/{Uri.EscapeDataString(avatarId)}/picture?type=large&access_token={token}");
    }

    /// <summary>The stored picture, if there is one. A damaged file is deleted, so that the picture is fetched anew.</summary>
    public static Picture? Load(string key)
    {
        var path = PathOf(key);
        try
        {
            if (DataFile.Read(path) is not { } stored)
                return null;
            if (Picture.Decode(stored, key) is { } picture)
                return picture;
            DataFile.Delete(path);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Debug.LogError("Failed to read image: " + error.Message);
        }
        return null;
    }

    public static void Save(string key, Picture picture)
    {
        try
        {
            AtomicFile.WriteAllBytes(PathOf(key), picture.EncodePng());
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Debug.LogError("Failed to save image: " + error.Message);
        }
    }

    public bool IsDownloading(string key) => downloads.ContainsKey(key);

    /// <summary>Fetches a picture, unless it is on its way already or too many others are.</summary>
    public void Download(string key, string address, Action<Picture> arrived)
    {
        if (IsDownloading(key) || downloads.Count >= MaxDownloads)
            return;

        downloads[key] = Services.Http.Get(address, result =>
        {
            downloads.Remove(key);
            if (!result.IsSuccess)
                Debug.LogWarning($"Error downloading: {result.Error ?? $"status {result.StatusCode}"}");
            else if (Picture.Decode(result.Body, key) is { } picture)
                arrived(picture);
        });
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            return;
        foreach (var download in downloads.Values)
            download.Dispose();
        downloads.Clear();
    }
}
