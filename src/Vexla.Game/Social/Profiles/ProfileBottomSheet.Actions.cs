/*
 * Carries out the taps on a profile sheet and keeps the sheet in step with events that concern it.
 * The button methods check the sheet's state and hand the work to ProfileManager, ModalManager or
 * PayloadSender. The event methods return early when the change does not bear on this sheet.
 * ProfileFetched and PlayerStatFetched then refill it through Initialize, while the others adjust
 * single buttons or fields.
 */
using Vexla.Game.Account;
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Match;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Networking;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Game.Social.Profiles;

// The sheet's buttons, and the answers it waits for.
public sealed partial class ProfileBottomSheet
{
    static FriendsManager Friends => FriendsManager.Instance;

    public void AddBuddy()
    {
        // A disabled button can still deliver a tap, which is answered with the reason: a request
        // already sent, or else a block.
        if (!addBuddyBtn.ButtonEnabled)
        {
            ModalManager.Instance.OpenFloatMessage(
                UserManager.Instance.IsBuddyRequestSent(gameCode) ? "BUDDY_REQUEST_IS_ALREADY_SENT" : "PLAYER_IS_BLOCKED");
            return;
        }

        // Taps are switched off entirely during the send, so a quick second one cannot send again.
        // After a successful send the button stays disabled but takes taps, so the next one gets
        // the already-sent message.
        addBuddyBtn.Toggle(false, noClickActionOnDisable: true);
        AudioManager.Instance.PlayClickEffect();

        // Offline or at the limit nothing went out, so the button is offered again.
        if (!ProfileManager.Instance.SendBuddyRequest(gameCode))
            addBuddyBtn.Toggle(true, noClickActionOnDisable: false);
        else
            addBuddyBtn.Toggle(false, noClickActionOnDisable: false);
    }

    public void RemoveBuddy()
    {
        // In the game scene a buddy can be removed only while the game is Active or Over; in other
        // scenes the game state does not matter.
        var state = GameManager.Instance.GameState;
        if (KxHelper.IsActiveScene(Scenes.Game) && state is not (GameState.Active or GameState.Over))
        {
            ModalManager.Instance.OpenFloatMessage("WAIT_GAME_START");
            return;
        }

        AudioManager.Instance.PlayClickEffect();
        // Hidden without waiting for the outcome; BuddyRemoved later sets both buttons from the
        // friends lists.
        removeBuddyBtn.Node.Active = false;
        ProfileManager.RemoveBuddy(gameCode, fbid);
    }

    public void OnBlockClick() => ProfileManager.ConfirmBlock(gameCode);

    public void OnUnBlockClick() => ProfileManager.Unblock(gameCode);

    /// <summary>Takes the name in the field, or puts the current one back.</summary>
    public void HandleNameChange()
    {
        if (User is not { } user || !userNameInputField.Node.Active)
            return;
        var name = ProfileStats.Tidy(userNameInputField.Text);
        // Compares the tidied text, so an edit that Tidy undoes sends nothing, yet the field still
        // shows the tidy form.
        if (name == user.Name)
        {
            userNameInputField.Text = name;
            return;
        }

        var fault = ProfileStats.FaultOf(name);
        // An empty string from FaultOf means the name is acceptable; otherwise the string is the
        // message to float.
        if (fault.Length > 0)
        {
            ModalManager.Instance.OpenFloatMessage(fault);
            userNameInputField.Text = user.Name ?? "";
            return;
        }

        // The new name is adopted without waiting for an answer. User, saved data, sheet data,
        // field and label are all brought into line before NameChanged is raised, so listeners
        // find the same name everywhere.
        PayloadSender.Send(UserPayloadURI.NameChange, new NameChangeMessage { Payload = new() { Name = name } });
        (user.Name, user.NameUpdated) = (name, true);
        UserManager.Instance.SaveUserData();
        if (ProfileData is { } profile)
            profile.ProfileName = name;
        userNameInputField.Text = profileName.Text = name;
        EventManager.Instance.TriggerEvent(Events.NameChanged);
    }

    public void OpenCountryChange()
    {
        // Needs both an editable profile and the user's own sheet; a profile not yet loaded fails
        // the pattern and nothing opens.
        if (ProfileData is not { CanEdit: true } || !IsSelf)
            return;
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenCountryChangeModal(false);
    }

    public void OpenSelectAvatar()
    {
        if (ProfileData is not { CanEdit: true } || !IsSelf)
            return;
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenSelectAvatarModal();
    }

    public void OpenDiceShowcaseModal()
    {
        AudioManager.Instance.PlayClickEffect();
        // Without a user or a showcase the modal gets an empty list rather than null.
        ModalManager.Instance.OpenDiceShowcaseModal(new DiceShowCaseModalData(User?.GetShowcaseDice() ?? []));
        AppServicesManager.Instance.LogEvent("diceshowcaseprofile_click");
    }

    /// <summary>Floats the user's own id, for testers; it does nothing in a release build.</summary>
    public static void ShowUserID()
    {
        if (DeviceManager.IsDevBuild && User is { } user)
            ModalManager.Instance.OpenFloatMessage(user.Id ?? "");
    }

    /// <summary>In a development build a tap on the line of the player's id floats the user's id.</summary>
    internal static Label WithUserIdTap(Label playerId)
    {
        if (DeviceManager.IsDevBuild)
            playerId.Node.Attach(new Button(ShowUserID));
        return playerId.Named("PlayerId");
    }

    /// <summary>
    /// Starts from the profile's flags and then lets the friends lists overrule them, so the order
    /// matters. A game buddy ends with only the remove button, and a social friend who is no game
    /// buddy ends with neither, even if CanAddBuddy had just shown the add button.
    /// </summary>
    void ShowBuddyButtons(ProfileSheetData profile)
    {
        addBuddy.Node.Active = false;
        removeBuddyBtn.Node.Active = profile.CanRemoveBuddy;
        if (profile.GameCode != (User?.GameCode ?? "") && profile.CanAddBuddy)
        {
            addBuddy.Node.Active = true;
            addBuddyBtn.Toggle(true, noClickActionOnDisable: false);
        }
        if (Friends.IsGameBuddy(profile.GameCode))
            (removeBuddyBtn.Node.Active, addBuddy.Node.Active) = (true, false);
        else if (Friends.IsFbFriend(profile.Fbid))
            removeBuddyBtn.Node.Active = addBuddy.Node.Active = false;
    }

    /// <summary>
    /// The user's own profile, or one that cannot be blocked, shows neither button; otherwise
    /// exactly one of the two shows.
    /// </summary>
    void ShowBlockPanel(ProfileSheetData profile)
    {
        var offered = profile.GameCode != (User?.GameCode ?? "") && profile.CanBlockUser;
        var blocked = UserManager.Instance.IsUserBlocked(profile.GameCode);
        blockBtn.Node.Active = offered && !blocked;
        unBlockBtn.Node.Active = offered && blocked;
    }

    void HideBlockPanel() => blockBtn.Node.Active = unBlockBtn.Node.Active = false;

    /// <summary>Fills the waiting sheet; an answer about anyone else is left to whoever asked for it.</summary>
    void ProfileFetched(ProfileFetchedEventData? answer)
    {
        if (answer is null || !IsAbout(answer.GameCode, answer.FbId))
            return;

        // Only 0 goes on to fill the sheet; 1 and 2 show an error, and any other code returns
        // without a change.
        switch (answer.ErrorCode)
        {
            case 2:
                ShowError("ERROR_FETCHING_DELETED_PROFILE");
                return;
            case 1:
                ShowError("ERROR_FETCHING_PROFILE");
                return;
            case not 0:
                return;
        }

        // The profile is looked up in ProfileManager by the ids in the answer, so it has to be
        // stored there before this event is raised; a miss is shown as a failed fetch.
        if (ProfileManager.Instance.GetProfile(answer.GameCode, answer.FbId) is not { } profile)
        {
            ShowError("ERROR_FETCHING_PROFILE");
            return;
        }

        Initialize(ProfileManager.DataOf(profile), Refill);
        // The event identifies the friend by social id, so a buddy without one is not announced.
        if (profile.Fbid is { Length: > 0 } friendFbid && (Friends.IsFbFriend(friendFbid) || Friends.IsGameBuddy(profile.GameCode)))
        {
            EventManager.Instance.TriggerEvent(Events.UpdateFriendScrollItem, new EventSendFriendClubStatusData(
                friendFbid, profile.ClubName, profile.BadgeID, profile.Designation, Config.ConfigManager.Instance.GetLevelForXp(profile.Xp)));
        }
    }

    /// <summary>
    /// Either id is enough. The length tests keep an empty id on the sheet from matching an answer
    /// whose id is empty too, which would fill the sheet with someone else's profile.
    /// </summary>
    bool IsAbout(string? otherGameCode, string? otherFbid) =>
        (gameCode.Length > 0 && otherGameCode == gameCode) || (fbid.Length > 0 && otherFbid == fbid);

    void ShowError(string tag)
    {
        spinner.Active = false;
        errorText.SetActive(true).Localized(tag);
    }

    /// <summary>
    /// Match statistics replace the sheet's data only while the game is Active or Over and only for
    /// the player shown; if no statistics are found the sheet stays as it is.
    /// </summary>
    void PlayerStatFetched(string statGameCode)
    {
        var state = GameManager.Instance.GameState;
        if (state is not (GameState.Active or GameState.Over) || statGameCode != gameCode)
            return;
        if (GameManager.Instance.GameData?.GetPlayerStat(statGameCode) is { } stat)
            Initialize(ProfileManager.DataOf(stat, matchIsOver: state == GameState.Over), Refill);
    }

    /// <summary>
    /// The event does not say who was removed, so the buttons are worked out again from the friends
    /// lists. Add is the default, someone who is still a game buddy gets remove back, and a social
    /// friend gets neither.
    /// </summary>
    void BuddyRemoved()
    {
        if (ProfileData is null || IsSelf)
            return;
        (addBuddy.Node.Active, removeBuddyBtn.Node.Active) = (true, false);
        if (Friends.IsGameBuddy(gameCode))
            (addBuddy.Node.Active, removeBuddyBtn.Node.Active) = (false, true);
        else if (Friends.IsFbFriend(fbid))
            addBuddy.Node.Active = false;
    }

    void SelfAvatarUpdated()
    {
        if (ProfileData is not { } profile || !IsSelf)
            return;
        // Stored in the sheet's data as well as shown, so the two do not drift apart.
        profile.AvatarId = User?.GetAvatarID();
        avatar.SetAvatar(profile.AvatarId, "");
    }

    void CountryUpdated()
    {
        if (User is not { } user || ProfileData is not { } profile || !IsSelf)
            return;
        profile.CountryCode = user.CountryCode;
        UpdateCountryInfo(user.CountryCode);
    }

    void OnUserMarkedBlock(UserMarkedBlockEventData? blocked)
    {
        // A null event yields a null id, which differs from gameCode and so returns here as well.
        if (blocked?.BlockedUserId != gameCode || ProfileData is null)
            return;
        (blockBtn.Node.Active, unBlockBtn.Node.Active) = (false, true);
        // Disabled but still taking taps, so that AddBuddy can explain why.
        addBuddyBtn.Toggle(false, noClickActionOnDisable: false);
    }

    void OnUserMarkedUnBlock(UserMarkedUnBlockEventData? unblocked)
    {
        if (unblocked?.UnBlockedGameCode != gameCode || ProfileData is null)
            return;
        (blockBtn.Node.Active, unBlockBtn.Node.Active) = (true, false);
        // A request already sent keeps the button disabled, and AddBuddy then answers a tap with
        // BUDDY_REQUEST_IS_ALREADY_SENT.
        if (!UserManager.Instance.IsBuddyRequestSent(gameCode))
            addBuddyBtn.Toggle(true, noClickActionOnDisable: false);
    }
}
