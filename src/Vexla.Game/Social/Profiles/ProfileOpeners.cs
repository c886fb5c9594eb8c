namespace Vexla.Game.Social.Profiles;

/// <summary>The openers of the profile sheet and the avatar picker.</summary>
public static class ProfileOpeners
{
    extension(ModalManager manager)
    {
        public void OpenProfileSheet(ModalData profile, string sourceScreen) =>
            manager.OpenListed(ModalNames.ProfileBottomSheet, new ProfileSheetRequest(profile, sourceScreen));

        public void OpenSelectAvatarModal() => manager.Open<SelectAvatarModal>();
    }
}
