/*
 * Shows one won avatar with two ways out, wearing it or just going on, both of which trigger the
 * same closing event. Initialize must come first, since it stores the id that UseAvatar sends.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>A newly won avatar, with a way to wear it at once.</summary>
public sealed class GiftBoxAvatar : View
{
    readonly FbAvatar previewAvatar = new FbAvatar().Sized(210);
    readonly ThemeButton useButton = Theme.Button(Tone.Green, "USE_AVATAR").Sized(260, 84).Named("UseAvatar");
    readonly ThemeButton continueButton = Theme.Button(Tone.Blue, "TAP_TO_CONTINUE").Sized(300, 72).Named("ContinueAvatar");
    string avatarId = "";

    public GiftBoxAvatar()
    {
        // Hooked up in the constructor and not in Initialize, so that showing another avatar does
        // not add a second handler.
        useButton.Clicked += UseAvatar;
        continueButton.Clicked += TapToContinue;
    }

    public string AvatarId => avatarId;

    public void Initialize(string id)
    {
        avatarId = id;
        previewAvatar.SetAvatar(id);
    }

    public void UseAvatar()
    {
        // The new avatar is set before the event, so listeners run after the change has been asked
        // for.
        UserManager.Instance.SetAndUpdateAvatar(avatarId);
        EventManager.Instance.TriggerEvent(Events.OncloseAvatarUnlockedScreen);
    }

    public void TapToContinue()
    {
        EventManager.Instance.TriggerEvent(Events.OncloseAvatarUnlockedScreen);
        Node.Active = false;
    }

    protected override Node Build() => Layout.Column(
            Theme.Title("NEW_AVATAR_UNLOCKED"),
            Layout.Box(260, 260, Theme.Art("Effects/rays", 380).Faded(0.6f).Spinning(14), previewAvatar.Having(Theme.Rounded(Tone.Yellow, 40))),
            useButton,
            continueButton)
        .Gap(26);
}
