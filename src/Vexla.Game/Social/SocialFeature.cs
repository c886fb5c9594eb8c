using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Social.Chat;
using Vexla.Game.Social.Friends;
using Vexla.Game.Social.Invites;
using Vexla.Game.Social.Profiles;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

/// <summary>Friends, buddies, profiles and blocking, the suggestion to invite a friend, and what a reload forgets of them.</summary>
[Feature]
sealed class SocialFeature : Feature
{
    public override void AddCommands(CommandTable table)
    {
        new FriendHandlers().AddTo(table);
        new PrivacyHandlers().AddTo(table);
        table.Answering(UserPayloadURI.ClaimInvitometerRewards)
            .On<ClaimInvitometerRewardsAck>(UserPayloadURI.ClaimInvitometerRewardsAck, Invitometer.OnClaimed);
    }

    // After the season pass offer, before the free rewards; a full queue does not hold it back.
    public override IEnumerable<PopupStep> PopupSteps => [new(130, InvitationPopup.CheckForInvitation)];

    // The invitation, which a reply opens without delay, is drawn ahead first, before the race's standings.
    public override IEnumerable<ReplyScreen> ReplyScreens => [new(10, () => ModalManager.Instance.RehearseInviteBuddyPopup())];

    // Once the login's record is stored: the lists that came with it, and the friends' details and statuses to fetch.
    public override IEnumerable<LoginStep> LoginSteps => [new(50, Reply: SocialHandover.Apply)];

    // The slider of incoming chat lines tops both scenes; the match's seats open their players' profiles.
    public override IEnumerable<ScenePart> SceneParts =>
    [
        new(10, Scenes.Home, () => new LobbyChatSlider()),
        new(10, Scenes.Game, () => new LobbyChatSlider()),
        new(20, Scenes.Game, () => new SeatProfiles()),
    ];

    // The lobby's top bar shows the player's own sheet, which they cannot edit there.
    public override Action? OpenOwnProfile => () => ProfileManager.Instance.OpenSelfProfile(canEdit: false, lobbyProfileClick: false);

    // The friends page, after the store's.
    public override IEnumerable<LobbyPage> LobbyPages =>
        [new(20, (int)PageType.FriendsPage, () => new FriendsTableItem(), () => new SocialBottomMenuButton { SelectedScale = 1.6f })];

    // Once the lobby has closed the loading, before its music: the status of the buddies added since the last visit.
    public override IEnumerable<ArrivalStep> ArrivalSteps => [new(40, AskAboutNewBuddies)];

    // Without a router there is nothing to sign in to.
    public override IEnumerable<SettingsRow> SettingsRows =>
    [
        new(10, SettingsPlace.MainPage, () => RouterAddress.IsSet
            ? Layout.Column(new FacebookLoginBtn().Sized(Dialog.ContentWidth, 62), new AppleBtn().Sized(Dialog.ContentWidth, 62)).Gap(12)
            : null),
    ];

    // Once the router knows, a player who shows themselves again asks who is online; one who hides counts nobody.
    public override IEnumerable<SwitchHook> SwitchHooks => [new(10, Prefs.HideOnlineStatus, OnStatusHidden)];

    // The friends first of the features, after the match; the profiles after the purchases.
    public override IEnumerable<ReloadStep> ReloadSteps =>
        [new(50, () => FriendsManager.Instance.Reload()), new(65, () => ProfileManager.Instance.Reload())];

    static void AskAboutNewBuddies()
    {
        var added = FriendsManager.Instance.NewlyAddedGameBuddies;
        if (added.Count == 0 || OnlineStatus.IsHidden)
            return;
        OnlineStatus.AskAboutBuddies(added);
        added.Clear();
    }

    static void OnStatusHidden(bool hidden)
    {
        if (!hidden)
        {
            FriendsManager.Instance.FetchStatus();
            return;
        }

        FriendsManager.Instance.ResetActiveFriendCount();
        EventManager.Instance.TriggerEvent(Events.StatusCountUpdate);
    }
}
