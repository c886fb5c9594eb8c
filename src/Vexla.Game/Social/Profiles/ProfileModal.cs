/*
 * Shows one player's whole profile in a modal and lets the user act on it. Initialize unpacks a
 * ProfileModalRequest, keeps its data in ProfileData and fills the labels, or shows a spinner when
 * the request holds none. The buttons send requests or open other modals; the results return as
 * events, and the handlers tied in OnEnable then alter ProfileData or fill the modal again.
 * Handlers for a particular player compare the event's ids with gameCode and fbid, which the last
 * fill set. ProfileModalData is the modal's own copy of what the sheet showed, so the user's name,
 * avatar and country can be changed in place.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Settings;
using Vexla.Game.Social;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Profiles;

/// <summary>A player's whole profile on one screen: coins, earnings, every counter, the level's title and the actions.</summary>
/// <remarks>The profile sheet opens it, with what the sheet shows.</remarks>
[Modal(ModalNames.ProfileInfoPopup)]
public sealed class ProfileModal : BaseModal
{
    const string Refill = "PlayerDetailFetched";

    readonly ProfileHolder avatar = new(130);
    readonly Label profileName = Theme.Title(size: TextSize.Large).Literal().Within(360);
    readonly Label playerId = ProfileBottomSheet.WithUserIdTap(Theme.Light(size: TextSize.Tiny).Literal());
    readonly Label levelInfo = Theme.Number(size: TextSize.Large);
    readonly Label signature = Theme.Body(size: TextSize.Small).Literal();
    readonly Label xpText = Theme.Number(size: TextSize.Tiny);
    readonly ProgressBar progressBar = new(Tone.Yellow);
    readonly Node progressContent;
    readonly Node levelCell;
    readonly Node signatureCell;
    readonly CountryFlag flag = new(32);
    readonly Label country = Theme.Light(size: TextSize.Small).Literal().Within(240);
    readonly Label currentGold = Value();
    readonly Label totalEarnings = Value();
    readonly Label gamesWon = Value();
    readonly Label winRate = Value();
    readonly Label winStreak = Value();
    readonly Label doublesOffered = Value();
    readonly Label gammonWins = Value();
    readonly Label backgammonWins = Value();
    readonly ButtonToggler addBuddyBtn = new();
    readonly ThemeButton addBuddy;
    readonly ThemeButton removeBuddyBtn;
    readonly ThemeButton blockBtn;
    readonly ThemeButton unBlockBtn;
    readonly ThemeButton nameEditButton;
    readonly ThemeButton countryEditButton;
    readonly ThemeButton avatarEditBtn;
    readonly Node spinner = Theme.Icon("spinner", 80).Spinning(1.2f);
    readonly Node content = Layout.Layer();

    string gameCode = "";
    string fbid = "";
    string sourceScreen = "";

    public ProfileModal()
    {
        addBuddy = Theme.Button(Tone.Green, "ADD_BUDDY_BTN", AddBuddy).Having(addBuddyBtn).Named("ModalAddBuddy");
        removeBuddyBtn = Theme.Button(Tone.Yellow, "REMOVE_BUDDY", RemoveBuddy).Named("ModalRemoveBuddy");
        blockBtn = Theme.Button(Tone.Red, "BLOCK", OnBlockClick).Named("ModalBlock");
        unBlockBtn = Theme.Button(Tone.Blue, "UNBLOCK", OnUnBlockClick).Named("ModalUnblock");
        nameEditButton = Theme.IconButton(Tone.Blue, "edit", OnChangeName, 48).Named("EditName");
        countryEditButton = Theme.IconButton(Tone.Blue, "edit", OpenCountryChange, 40).Named("EditCountry");
        avatarEditBtn = Theme.IconButton(Tone.Blue, "edit", OpenSelectAvatar, 44).Named("EditAvatar");
        addBuddy.IsSilent = true;
        progressContent = Layout.Row(Layout.Box(320, 30, progressBar.Sized(320, 30), xpText)).Named("Progress");
        levelCell = Cell("LEVEL", levelInfo);
        signatureCell = Cell("TITLE", signature);
    }

    public ProfileModalData? ProfileData { get; private set; }

    static UserData? User => UserManager.Instance.UserData;

    /// <summary>
    /// Data of another type, or null, is ignored and leaves the modal as it was. To bring up the
    /// spinner, a request must come with null Data.
    /// </summary>
    public override void Initialize(ModalData? data)
    {
        if (data is ProfileModalRequest request)
            Initialize(request.Data, request.SourceScreen);
    }

    public void Initialize(ProfileModalData? data, string source)
    {
        ProfileData = data;
        if (source != Refill)
            sourceScreen = source;
        spinner.Active = data is null;
        content.Active = data is not null;
        if (data is null)
            return;

        (gameCode, fbid) = (data.GameCode, data.Fbid);
        winRate.Text = ProfileStats.WinRateText(data.WinRate);
        winStreak.Text = Count(data.WinStreak);
        gamesWon.Text = LocaleManager.Instance.GetLocaleReplace("X_OF_Y", "X_NUM", Count(data.GamesWon), "Y_NUM", Count(data.GamesPlayed));
        currentGold.Text = NumberFormatter.ToSimpleK(data.CurrentGold);
        totalEarnings.Text = NumberFormatter.ToSimpleK(data.TotalEarnings);
        profileName.Text = data.ProfileName ?? "";
        avatar.SetAvatar(data.AvatarId, data.ProfilePicURL);
        avatar.SetFrame(data.FrameID);
        playerId.SetActive(gameCode.Length > 0).Text = "ID " + gameCode;
        // Must come before the check at the end of this method: it enables the add button, which
        // that check may disable again.
        ShowBuddyButtons(data);

        var level = ConfigManager.Instance.GetLevelForXp(data.Xp);
        levelInfo.Text = Count(level);
        // A title is asked for only when the level has an entry: with 50 levels configured, 1 to
        // 50 get one, while 0 and 51 leave the title empty. A missing list counts as 0 levels, so
        // then no level has a title.
        signature.Text = level >= 1 && level <= (ConfigManager.Instance.GetLevelConfig().Levels?.Count ?? 0)
            ? ConfigManager.Instance.GetSignForLevel(level, localised: true)
            : "";
        progressContent.Active = data.CanEdit;
        if (data.CanEdit)
        {
            // Progress is counted within the level: from 200 to 600 with 300 points, the text is
            // 100/400 and the bar stands at 0.25. When both bounds are equal the bar is full,
            // which avoids a division by zero.
            var (min, max) = (ConfigManager.Instance.GetMinXpForLevel(level), ConfigManager.Instance.GetMaxXpForLevel(level));
            xpText.Text = $"{Count(data.Xp - min)}/{Count(max - min)}";
            progressBar.Value = max - min <= 0 ? 1 : Math.Clamp((float)(data.Xp - min) / (max - min), 0, 1);
        }
        levelCell.Active = signatureCell.Active = !data.HideLevel;
        nameEditButton.Node.Active = countryEditButton.Node.Active = avatarEditBtn.Node.Active = data.CanEdit;
        country.Text = string.IsNullOrEmpty(data.CountryCode)
            ? LocaleManager.Instance.GetLocaleString("NO_COUNTRY")
            : ConfigManager.Instance.GetCountryNameByCode(data.CountryCode);
        flag.Show(data.CountryCode);
        doublesOffered.Text = Count(data.DoublesOffered);
        gammonWins.Text = Count(data.GammonWins);
        backgammonWins.Text = Count(data.BackgammonWins);

        var offered = gameCode != (User?.GameCode ?? "") && data.CanBlockUser && sourceScreen is not ("LeaderboardScrollItem" or "LeagueScrollItem");
        // Asked of UserManager at each fill and not taken from the data, so a refill with the same
        // ProfileData picks up a block or unblock that has just been reported. At most one of the
        // two buttons shows, and neither does when blocking is not offered.
        var blocked = UserManager.Instance.IsUserBlocked(gameCode);
        (blockBtn.Node.Active, unBlockBtn.Node.Active) = (offered && !blocked, offered && blocked);
        // The button is disabled but not hidden, so that a tap can still reach AddBuddy, which
        // tells the user why nothing is sent.
        if (blocked || UserManager.Instance.IsBuddyRequestSent(gameCode))
            addBuddyBtn.Toggle(false, noClickActionOnDisable: false);
    }

    public void AddBuddy()
    {
        if (!addBuddyBtn.ButtonEnabled)
        {
            ModalManager.Instance.OpenFloatMessage(
                UserManager.Instance.IsBuddyRequestSent(gameCode) ? "BUDDY_REQUEST_IS_ALREADY_SENT" : "PLAYER_IS_BLOCKED");
            return;
        }
        // Hidden before sending, so a second tap cannot send the request twice. After a success it
        // stays hidden until the buttons are next set; a full fill then disables it, because the
        // request is on record.
        addBuddy.Node.Active = false;
        AudioManager.Instance.PlayClickEffect();

        // Offline or at the limit nothing went out, so the button comes back.
        if (!ProfileManager.Instance.SendBuddyRequest(gameCode))
            addBuddy.Node.Active = true;
    }

    /// <summary>
    /// ProfileManager.RemoveBuddy takes the buddy off the friend list before it raises its events,
    /// so BuddyRemoved works from the changed list.
    /// </summary>
    public void RemoveBuddy()
    {
        AudioManager.Instance.PlayClickEffect();
        removeBuddyBtn.Node.Active = false;
        ProfileManager.RemoveBuddy(gameCode, fbid);
    }

    /// <summary>
    /// Opens a question and changes nothing on show; the two buttons swap when UserMarkedBlock
    /// arrives for this game code.
    /// </summary>
    public void OnBlockClick() => ProfileManager.ConfirmBlock(gameCode);

    public void OnUnBlockClick() => ProfileManager.Unblock(gameCode);

    /// <summary>
    /// The new name comes back through the NameChanged event, which OnNameUpdated handles; nothing
    /// on show changes here.
    /// </summary>
    public void OnChangeName()
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenInputModal("CHANGE_NAME", "SAVE", InputModalType.ChangeName);
    }

    public void OpenCountryChange()
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenCountryChangeModal(false);
    }

    public void OpenSelectAvatar() => ModalManager.Instance.OpenSelectAvatarModal();

    public void OnProfileClose()
    {
        if (ProfileData is { LobbyProfileClick: true })
            AppServicesManager.Instance.LogEvent("profile_close");
        CloseModal();
    }

    /// <summary>
    /// The profile lies in content, which Initialize hides as a whole while there is no data. The
    /// spinner and the close button stand beside it, so the modal can be closed while it waits.
    /// </summary>
    protected override Node Build() => new Node("Panel").Fill(new Insets(20, 30, 20, 30)).Blocking()
        .Having(new Plate(Tone.Violet) { Radius = 36, Lip = 10, Outline = 4 })
        .With(
            content.Fill().With(
                Layout.Column(
                        Layout.Box(150, 150, avatar, avatarEditBtn.Pin(Anchor.BottomRight, 4, -4)),
                        Layout.Row(profileName, nameEditButton).Gap(8),
                        playerId,
                        Layout.Row(flag, country, countryEditButton).Gap(8),
                        Layout.Row(levelCell, signatureCell).Gap(12),
                        progressContent,
                        Layout.Row(Cell("COINS", currentGold), Cell("TOTAL_EARNINGS", totalEarnings), Cell("GAMES_WON", gamesWon)).Gap(10),
                        Layout.Row(Cell("WIN_RATE", winRate), Cell("WIN_STREAK", winStreak), Cell("DOUBLES_OFFERED", doublesOffered)).Gap(10),
                        Layout.Row(Cell("GAMMON_WINS", gammonWins), Cell("BACKGAMMON_WINS", backgammonWins)).Gap(10),
                        Layout.Row(addBuddy.Sized(220, 72), removeBuddyBtn.Sized(220, 72), blockBtn.Sized(180, 72), unBlockBtn.Sized(180, 72)).Gap(12))
                    .Gap(12).Pin(Anchor.Top, 0, -30)),
            spinner.Pin(Anchor.Center),
            Theme.CloseButton(OnProfileClose).Pin(Anchor.TopRight, -16, -16));

    protected override void OnEnable()
    {
        this.Listen(Events.ProfileFetched, OnProfileFetched);
        this.ListenValue<string>(Events.PlayerStatFetched, OnPlayerStatFetched);
        this.Listen(Events.LocaleChange, () => Initialize(ProfileData, ""));
        this.Listen(Events.NameChanged, OnNameUpdated);
        this.ListenValue<string>(Events.UpdateSelfAvatar, _ =>
        {
            // The assignment inside the call also stores the new id in ProfileData, so a later
            // fill from that data shows the same avatar and not the former one.
            if (ProfileData is { CanEdit: true } data && User is { } user)
                avatar.SetAvatar(data.AvatarId = user.GetAvatarID(), "");
        });
        this.Listen(Events.CountryUpdated, () =>
        {
            if (ProfileData is { CanEdit: true } data && User is { } user)
            {
                data.CountryCode = user.CountryCode;
                Initialize(data, Refill);
            }
        });
        // One removal through ProfileManager raises BuddyUpdate twice, once for each id, and then
        // RemoveBuddy. The handler therefore runs several times and must give the same result each
        // time.
        this.Listen(Events.RemoveBuddy, BuddyRemoved);
        this.ListenValue<string?>(Events.BuddyUpdate, _ => BuddyRemoved());
        this.Listen(Events.UserMarkedBlock, blocked =>
        {
            if (blocked.BlockedUserId == gameCode && ProfileData is { } data)
                Initialize(data, Refill);
        });
        this.Listen(Events.UserMarkedUnBlock, unblocked =>
        {
            if (unblocked.UnBlockedGameCode == gameCode && ProfileData is { } data)
                Initialize(data, Refill);
        });
    }

    static Label Value() => Theme.Number(size: TextSize.Body);

    // Tall enough for a name of two lines beneath the value, with its paper's margin.
    static Node Cell(string tag, Label value) =>
        Layout.Column(value.Within(168), Theme.Body(tag, TextSize.Tiny).Within(168)).Gap(2).Padded(8, 8)
            .Sized(180, 92).Having(Theme.Rounded(Tone.Paper, 18));

    static string Count(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts from the flags in the data, then lets the live friend lists overrule them: a game
    /// buddy can be removed but not added, and a Facebook friend who is no game buddy gets neither
    /// button. The buddy test comes first, so a player who is both can be removed.
    /// </summary>
    void ShowBuddyButtons(ProfileModalData data)
    {
        var friends = FriendsManager.Instance;
        addBuddy.Node.Active = data.GameCode != (User?.GameCode ?? "") && data.CanAddBuddy;
        if (addBuddy.Node.Active)
            addBuddyBtn.Toggle(true, noClickActionOnDisable: false);
        removeBuddyBtn.Node.Active = data.CanRemoveBuddy;
        if (friends.IsGameBuddy(data.GameCode))
            (removeBuddyBtn.Node.Active, addBuddy.Node.Active) = (true, false);
        else if (friends.IsFbFriend(data.Fbid))
            removeBuddyBtn.Node.Active = addBuddy.Node.Active = false;
    }

    /// <summary>
    /// The id sent with BuddyUpdate is not looked at, so this also runs when the change concerns
    /// another player. ShowBuddyButtons asks the live list again, and if the player on show is
    /// still a buddy the remove button stays. The user's own profile is left alone.
    /// </summary>
    void BuddyRemoved()
    {
        if (ProfileData is null or { CanEdit: true })
            return;
        ShowBuddyButtons(ProfileData with { CanRemoveBuddy = false });
    }

    /// <summary>Only an answer about the player on show refills it; the error code is not looked at.</summary>
    void OnProfileFetched(ProfileFetchedEventData answer)
    {
        // Either id is enough, but an empty one proves nothing: without the length checks, a modal
        // with no Facebook id would accept an answer about any other player who has none.
        var about = (gameCode.Length > 0 && answer.GameCode == gameCode) || (fbid.Length > 0 && answer.FbId == fbid);
        // The answer serves for its ids; the record itself is looked up in ProfileManager, so
        // AddProfile must have stored it before the event. If it is not there, the modal stays as
        // it is.
        if (!about || ProfileManager.Instance.GetProfile(answer.GameCode, answer.FbId) is not { } profile)
            return;
        Initialize(ProfileModalData.From(ProfileManager.DataOf(profile)), Refill);
    }

    void OnPlayerStatFetched(string statGameCode)
    {
        var state = GameManager.Instance.GameState;
        if (state is not (GameState.Active or GameState.Over) || statGameCode != gameCode)
            return;
        // Once the match is over, DataOf empties the Facebook id and offers adding rather than
        // removing; ShowBuddyButtons still overrules that when the player is a game buddy.
        if (GameManager.Instance.GameData?.GetPlayerStat(statGameCode) is { } stat)
            Initialize(ProfileModalData.From(ProfileManager.DataOf(stat, state == GameState.Over)), Refill);
    }

    void OnNameUpdated()
    {
        // ProfileData keeps the name as the user's data holds it, while the label shows what
        // OwnName makes of it.
        if (User is { } user && ProfileData is { CanEdit: true } data)
            profileName.Text = LocaleManager.Instance.OwnName(data.ProfileName = user.Name);
    }
}

/// <summary>What the profile modal shows; the same as the sheet's, and whether to hide the level.</summary>
public sealed record ProfileModalData
{
    /// <summary>The player shown, which the members below read and write; no game code or Facebook id reads as the empty one.</summary>
    public PlayerIdentity Identity { get; set; }

    /// <summary>
    /// Settable after construction, like AvatarId and CountryCode, because the modal writes the
    /// user's own changes into it. The setter swaps Identity for a changed copy, so the one taken
    /// from the sheet is left untouched. In an initializer, Identity must be given before such
    /// members, or it overwrites them.
    /// </summary>
    public string? ProfileName { get => Identity.Name; set => Identity = Identity with { Name = value }; }
    public int Xp { get; init; }
    public int GamesWon { get; init; }
    public int GamesPlayed { get; init; }
    public float WinRate { get; init; }
    public int WinStreak { get; init; }
    public long CurrentGold { get; init; }
    public long TotalEarnings { get; init; }
    public string? AvatarId { get => Identity.AvatarId; set => Identity = Identity with { AvatarId = value }; }
    public string? FrameID { get => Identity.FrameId; init => Identity = Identity with { FrameId = value }; }
    public string? ProfilePicURL { get => Identity.PictureUrl; init => Identity = Identity with { PictureUrl = value }; }
    public string? CountryCode { get => Identity.CountryCode; set => Identity = Identity with { CountryCode = value }; }
    public int DoublesOffered { get; init; }
    public int GammonWins { get; init; }
    public int BackgammonWins { get; init; }
    /// <summary>
    /// Governs more than the edit buttons: it also shows the progress bar and lets the name, avatar
    /// and country events change this data, while BuddyRemoved then does nothing.
    /// </summary>
    public bool CanEdit { get; init; }
    public bool LobbyProfileClick { get; init; }
    public bool HideLevel { get; init; }
    public string GameCode { get => Identity.GameCode ?? ""; init => Identity = Identity with { GameCode = value }; }
    public string Fbid { get => Identity.Fbid ?? ""; init => Identity = Identity with { Fbid = value }; }
    public bool CanAddBuddy { get; init; }
    public bool CanRemoveBuddy { get; init; }
    public bool CanBlockUser { get; init; }

    /// <summary>
    /// The sheet's block state is not carried over, because the modal's Initialize asks UserManager
    /// for it.
    /// </summary>
    public static ProfileModalData From(ProfileSheetData sheet) => new()
    {
        Identity = sheet.Identity,
        Xp = sheet.Xp,
        GamesWon = sheet.GamesWon,
        GamesPlayed = sheet.GamesPlayed,
        WinRate = sheet.WinRate,
        WinStreak = sheet.WinStreak,
        CurrentGold = sheet.CurrentGold,
        TotalEarnings = sheet.TotalEarnings,
        DoublesOffered = sheet.DoublesOffered,
        GammonWins = sheet.GammonWins,
        BackgammonWins = sheet.BackgammonWins,
        CanEdit = sheet.CanEdit,
        LobbyProfileClick = sheet.LobbyProfileClick,
        CanAddBuddy = sheet.CanAddBuddy,
        CanRemoveBuddy = sheet.CanRemoveBuddy,
        CanBlockUser = sheet.CanBlockUser,
    };
}

/// <summary>Opens the profile modal with a profile, or empty until an answer fills it.</summary>
public sealed record ProfileModalRequest(ProfileModalData? Data, string SourceScreen) : ModalData;
