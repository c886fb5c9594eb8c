/*
 * Lets the user try on an avatar and saves it only on confirmation. Initialize lays out one button
 * per offered id and starts the saved and the picked id at the same value. Each AvatarTap event
 * then moves the picked id and the preview, while the saved id stays put until SaveAvatarChange
 * hands the pick to UserManager and closes the modal.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.Config;

namespace Vexla.Game.Social.Profiles;

/// <summary>The avatar picker: the default avatars, the Facebook picture of a linked account, and every avatar unlocked.</summary>
[Modal(ModalNames.SelectAvatarModal)]
public sealed class SelectAvatarModal : BaseModal
{
    const int Columns = 4;

    readonly ProfileHolder previewAvatar = new(150);
    readonly Node content = Layout.Layer();
    readonly List<AvatarButton> avatars = [];
    readonly ThemeButton confirmButton;
    readonly ScrollFastRect scroll;
    /// <summary>
    /// The id that picks are compared with: the user's own at Initialize, then whatever UserManager
    /// reports after a save.
    /// </summary>
    string selectedAvatarID = "";

    public SelectAvatarModal()
    {
        confirmButton = Theme.Button(Tone.Green, "SAVE", SaveAvatarChange).Named("ConfirmAvatar");
        scroll = Theme.Scroll(content);
    }

    /// <summary>The avatar picked so far, which the buttons mark.</summary>
    public string TempAvatarID { get; private set; } = "";

    public IReadOnlyList<AvatarButton> Buttons => avatars;

    /// <summary>The ids offered, in their order: the first default, the Facebook picture, the unlocked ones, the other defaults.</summary>
    public static List<string> OfferedIds(IReadOnlyList<string> defaults, string? fbid, IEnumerable<string> unlocked)
    {
        List<string> ids = [.. defaults.Take(1)];
        if (!string.IsNullOrEmpty(fbid))
            ids.Add(fbid);
        ids.AddRange(unlocked);
        ids.AddRange(defaults.Skip(1));
        // Distinct keeps the first occurrence: defaults a, b and unlocked b, c with no Facebook id
        // give a, b, c.
        return [.. ids.Distinct()];
    }

    public override void Initialize(ModalData? data)
    {
        if (UserManager.Instance.UserData is not { } user)
            return;

        previewAvatar.SetAvatar(Addresses.GetAvatarAddress(user.GetAvatarID()), user.ProfilePicURL);
        previewAvatar.SetFrame(user.FrameID);
        selectedAvatarID = TempAvatarID = user.AvatarID ?? "";
        var ids = OfferedIds(AvatarConfig.GetDefaultAvatars(), user.Fbid, user.GetUnlockedAvatars().Keys);
        for (var i = 0; i < ids.Count; i++)
        {
            // Buttons are kept from one Initialize to the next, so one is made only when the list
            // outgrows them.
            if (i == avatars.Count)
                avatars.Add(content.Add(new AvatarButton()));
            avatars[i].Node.Active = true;
            // Centres four columns 124 apart: i = 5 is column 1, row 1, so x = (1 - 1.5) * 124 =
            // -62 and y = -70 - 124 = -194.
            avatars[i].Node.Pin(Anchor.Top, ((i % Columns) - (Columns - 1) / 2f) * 124, -70 - i / Columns * 124);
            avatars[i].Initialise(ids[i], TempAvatarID);
        }

        // Buttons past the list would show someone else's choices.
        foreach (var surplus in avatars.Skip(ids.Count))
            surplus.Node.Active = false;
        // Rounds up to whole rows: 9 ids give 12 / 4 = 3 rows and a height of 392.
        content.Height = (ids.Count + Columns - 1) / Columns * 124 + 20;
    }

    public void SaveAvatarChange()
    {
        confirmButton.Node.Active = false;
        UserManager.Instance.SetAndUpdateAvatar(TempAvatarID);
        selectedAvatarID = UserManager.Instance.User.GetAvatarID() ?? "";
        CloseModal();
    }

    protected override Node Build() => Theme.Dialog(
            "CHOOSE_AVATAR",
            previewAvatar,
            scroll.Sized(Dialog.ContentWidth, 420).Having(Theme.Well(24)),
            confirmButton)
        .Closable(() => CloseModal(playSound: false));

    protected override void OnEnable()
    {
        confirmButton.Node.Active = false;
        this.ListenValue<string>(Events.AvatarTap, AvatarToggled);
    }

    void AvatarToggled(string id)
    {
        if (id != TempAvatarID)
            TempAvatarID = id;
        // Going back to the saved avatar hides the button again, as there is nothing to save.
        confirmButton.Node.Active = TempAvatarID != selectedAvatarID;
        previewAvatar.SetAvatar(Addresses.GetAvatarAddress(TempAvatarID), "");
    }
}
