using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Widgets.Avatars;

/// <summary>A player's picture in a rounded square: one of the game's own avatars, or a profile picture from the web.</summary>
public sealed class FbAvatar : View, IArranger
{
    const float DOWNLOAD_TIME_OUT = 5;
    const float CornerShare = 0.24f;

    readonly Image image = new("Art/Avatars/unknown") { Fit = ImageFit.Cover };
    readonly Dictionary<string, Picture> spriteCache = [];

    /// <summary>Counts the requests, so that a reused row ignores the picture of the player it showed before.</summary>
    int latestRequest;

    public string AvatarId { get; private set; } = "";
    public string ProfilePicURL { get; private set; } = "";

    /// <summary>The player's picture, or null while the placeholder shows.</summary>
    public Picture? Shown => image.Override;

    static ProfilePictures Pictures => ProfilePictures.Instance;

    /// <param name="onComplete">Runs once a picture has been put up, unless a newer request came first.</param>
    public void SetAvatar(string? avatarId, string? profilePicURL = null, Action? onComplete = null)
    {
        (AvatarId, ProfilePicURL) = (avatarId ?? "", profilePicURL ?? "");
        SetDefaultAvatar();
        var request = latestRequest;

        // Bots carry their avatar's id where players carry an address.
        if (AvatarConfig.IsAvatarInConfig(AvatarId))
            AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetAvatarAddress(AvatarId), Apply);
        else if (AvatarConfig.IsAvatarInConfig(ProfilePicURL))
            AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetAvatarAddress(ProfilePicURL), Apply);
        else if (AvatarId != "" || ProfilePicURL != "")
            DownloadAndSetAvatar(ProfilePicURL != "" ? ProfilePicURL : AvatarId, Apply);

        void Apply(Picture? picture)
        {
            if (IsDestroyed || request != latestRequest)
                return;
            image.Override = picture;
            onComplete?.Invoke();
        }
    }

    public void SetDefaultAvatar()
    {
        latestRequest++;
        image.Override = null;
    }

    public void EnableImage(bool enable) => image.SetActive(enable);

    void IArranger.Arrange() => Node.ClipRadius = Node.Width * CornerShare;

    protected override Node Build() => Layout.Box(80, 80, image.Fill()).Clipped();

    void DownloadAndSetAvatar(string key, Action<Picture> apply)
    {
        if (ApplyStored(key, apply))
            return;
        if (ProfilePictures.AddressOf(AvatarId, ProfilePicURL) is { } address)
            MainThreadDispatcher.Instance.Enqueue(DownloadImage(key, address, apply));
    }

    bool ApplyStored(string key, Action<Picture> apply)
    {
        if ((spriteCache.GetValueOrDefault(key) ?? ProfilePictures.Load(key)) is not { } picture)
            return false;
        apply(spriteCache[key] = picture);
        return true;
    }

    // Runs on the dispatcher, so that it outlasts a short spell of being hidden.
    IEnumerable<Wait> DownloadImage(string key, string address, Action<Picture> apply)
    {
        for (var waited = 0; !IsDestroyed && !IsActiveAndEnabled && waited < DOWNLOAD_TIME_OUT; waited++)
            yield return Wait.Seconds(1);
        if (!IsActiveAndEnabled || ApplyStored(key, apply))
            yield break;

        if (Pictures.IsDownloading(key))
            StartRoutine(WaitForDownloadCompletion(key, apply));
        else
            Pictures.Download(key, address, picture => ProcessDownloadedTexture(key, picture, apply));
    }

    IEnumerable<Wait> WaitForDownloadCompletion(string key, Action<Picture> apply)
    {
        while (Pictures.IsDownloading(key))
            yield return Wait.Seconds(1);
        ApplyStored(key, apply);
    }

    void ProcessDownloadedTexture(string key, Picture picture, Action<Picture> apply)
    {
        if (IsDestroyed)
            return;
        apply(picture);
        ProfilePictures.Save(key, picture);
    }
}
