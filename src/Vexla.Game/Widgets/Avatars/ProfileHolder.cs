namespace Vexla.Game.Widgets.Avatars;

/// <summary>A player's avatar in its frame, and the labels elsewhere that carry the player's name.</summary>
/// <param name="size">The side of the plain frame; the ornaments of others reach a little beyond it.</param>
public sealed class ProfileHolder(float size = 84) : View
{
    // On a frame's canvas of 128, the plain frame spans 108 and the opening 88.
    const float AvatarShare = 88f / 108;
    const float FrameShare = 128f / 108;

    public FbAvatar AvatarHandler { get; } = new();
    public FrameHandler FrameHandler { get; } = new();
    public List<Label> PlayerNames { get; } = [];

    // The user's own name may be a word of the language, which a change of language turns.
    bool showsUser;

    public void SetPlayerName(string? playerName)
    {
        showsUser = false;
        foreach (var label in PlayerNames)
            label.Literal().SetActive(true).Text = (playerName ?? "").ToUpperInvariant();
    }

    public void SetFrame(string? frameID) => FrameHandler.SetActive(true).SetFrame(frameID);

    public void SetAvatar(string? avatarID, string? profilePicUrl = null, Action? onComplete = null)
    {
        AvatarHandler.SetActive(true).SetAvatar(avatarID, profilePicUrl, onComplete);
        FrameHandler.SetActive(true);
    }

    /// <summary>Shows the user's own frame, name and avatar, which is the first of the set until they pick one.</summary>
    public void ShowUser()
    {
        if (ILocalPlayer.Current?.Look is not { } user)
            return;
        SetAvatar(Addresses.GetAvatarAddress(user.AvatarId));
        SetFrame(user.FrameId);
        SetPlayerName(LocaleManager.Instance.OwnName(user.Name));
        showsUser = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.LocaleChange, () =>
        {
            if (showsUser && ILocalPlayer.Current?.Look is { } user)
            {
                SetPlayerName(LocaleManager.Instance.OwnName(user.Name));
                showsUser = true;
            }
        });
    }

    public void EnableAvatarHandlerImage(bool enable) => AvatarHandler.EnableImage(enable);

    public void DisableAll()
    {
        PlayerNames.ForEach(label => label.Hidden());
        FrameHandler.Hidden();
        AvatarHandler.Hidden();
    }

    protected override Node Build() =>
        Layout.Box(size, size, AvatarHandler.Sized(size * AvatarShare), FrameHandler.Sized(size * FrameShare));
}
