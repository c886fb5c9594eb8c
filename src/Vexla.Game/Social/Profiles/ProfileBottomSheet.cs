/*
 * Drives one sliding sheet that is filled again for each player it shows. Initialize is the
 * centre: given a full profile it fills the widgets and decides which buttons show, and given
 * anything else it hides the content behind a spinner. The constructor makes the buttons, Build
 * lays the widgets out, and OnEnable ties game events to the handlers that keep the sheet current.
 * The fields gameCode, fbid and sourceScreen say who is shown and where the sheet was opened from,
 * and they outlive a redraw. OpenFullProfile hands the same data on to ProfileModal.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Sheets;
using Vexla.Protocol.Config;
using Vexla.Rules;

namespace Vexla.Game.Social.Profiles;

/// <summary>
/// A player's profile at the foot of the screen: level, statistics, leagues, country and showcase. The user may edit their
/// own name, avatar and country; another player may be added as a buddy, removed, blocked or unblocked.
/// </summary>
[Modal(ModalNames.ProfileBottomSheet)]
public sealed partial class ProfileBottomSheet : SlidingPopup
{
    const float CollapsedHeight = 880;
    const float ToolTipSeconds = 3;
    /// <summary>
    /// Passed as the source when the player on show is merely drawn again. Initialize then keeps
    /// the sourceScreen it had, so the rule that hides the block panel for leaderboard and league
    /// rows still holds.
    /// </summary>
    const string Refill = "PlayerDetailFetched";

    readonly ProfileHolder avatar = new(150);
    readonly Label profileName = Theme.Title(size: TextSize.Large).Literal().Within(330);
    readonly TextField userNameInputField = Theme.Field("ENTER_NAME", characterLimit: 24).Named("NameField");
    readonly Label playerId = WithUserIdTap(Theme.Body(size: TextSize.Tiny).Literal());
    readonly Label levelText = Theme.Number(size: TextSize.Body);
    readonly Label xp = Theme.Number(size: TextSize.Tiny);
    readonly ProgressBar progressBar = new(Tone.Yellow);
    readonly Node superBoostBar = Theme.Icon("boost", 40).Named("SuperBoost");
    readonly Label boostStreak = Theme.Number(size: TextSize.Small);
    readonly CountryFlag flag = new(34);
    readonly Label country = Theme.Body(size: TextSize.Small).Within(220);
    readonly Label gamesPlayed = StatValue();
    readonly Label winRate = StatValue();
    readonly Label winStreak = StatValue();
    readonly Label totalEarnings = StatValue();
    readonly Label gammonWins = StatValue();
    readonly Label backgammonWins = StatValue();
    readonly LeagueMedalHandler currentLeagueMedal = new(86);
    readonly LeagueMedalHandler allTimeBestLeagueMedal = new(86);

    // A league's heading goes with its medal: a player short of the league's level shows neither.
    Node? currentLeague, bestLeague;
    readonly Label allTimeBestLeagueTierMul = Theme.Number(size: TextSize.Body);
    readonly DiceShowcaseContainer diceShowcaseContainer = new(58);
    readonly Label playerSinceText = Theme.Body(size: TextSize.Small);
    readonly SkillRatingHandler skillRatingHandler = new();
    readonly Node skillRatingToolTip = Theme.Bubble(Theme.Body("SKILL_RATING_TIP", TextSize.Small).Within(300)).Named("RatingTip");
    readonly ButtonToggler addBuddyBtn = new();
    readonly ThemeButton addBuddy;
    readonly ThemeButton removeBuddyBtn;
    readonly ThemeButton blockBtn;
    readonly ThemeButton unBlockBtn;
    readonly Node spinner = Theme.Icon("spinner", 80).Spinning(1.2f);
    readonly Label errorText = Theme.Body().Within(480);
    readonly Node content = Layout.Layer();
    readonly Node ratingInfo;
    readonly List<Node> editIcons = [];

    /// <summary>
    /// Whom the sheet is about. A ProfileRequest sets both ids before there is any profile, so the
    /// sheet knows whom it waits for; data that is neither a request nor a profile leaves them as
    /// they were.
    /// </summary>
    string gameCode = "";
    string fbid = "";
    string sourceScreen = "";

    public ProfileBottomSheet()
    {
        ShowEase = Ease.OutBack;
        HideEase = Ease.InBack;
        addBuddy = Theme.Button(Tone.Green, "ADD_BUDDY_BTN", AddBuddy).Having(addBuddyBtn);
        removeBuddyBtn = Theme.Button(Tone.Yellow, "REMOVE_BUDDY", RemoveBuddy);
        blockBtn = Theme.Button(Tone.Red, "BLOCK", OnBlockClick);
        unBlockBtn = Theme.Button(Tone.Blue, "UNBLOCK", OnUnBlockClick);
        addBuddy.IsSilent = removeBuddyBtn.IsSilent = true;
        ratingInfo = Theme.Tappable(Theme.Icon("info", 30), OnClickRatingObj).Named("RatingInfo");
        userNameInputField.Submitted += _ => HandleNameChange();
        userNameInputField.EditEnded += _ => HandleNameChange();
    }

    /// <summary>What the sheet shows; null while it waits for the router.</summary>
    public ProfileSheetData? ProfileData { get; private set; }

    public string GameCode => gameCode;

    protected override float MaxHeight => Screen.Height - 80;

    static UserData? User => UserManager.Instance.UserData;

    /// <summary>
    /// True by either of two signs: the profile may be edited, or its game code is the user's own.
    /// The length check matters when both codes are empty, since two empty strings would otherwise
    /// count as a match. A profile from ProfileManager.DataOf is not given CanEdit, yet the user's
    /// own one passes here by its code.
    /// </summary>
    bool IsSelf => ProfileData is { CanEdit: true } || (gameCode.Length > 0 && gameCode == User?.GameCode);

    public override void Initialize(ModalData? data)
    {
        var (profile, source) = data is ProfileSheetRequest request ? (request.Profile, request.SourceScreen) : (data, "");
        Initialize(profile, source);
    }

    /// <summary>
    /// May be called again for a new player or for a redraw. The block panel and the error text are
    /// cleared before anything else, so neither lingers from the last player while the sheet waits.
    /// </summary>
    public void Initialize(ModalData? data, string source)
    {
        HideBlockPanel();
        errorText.Hidden();
        ProfileData = data as ProfileSheetData;
        if (data is ProfileRequest waiting)
            (gameCode, fbid) = (waiting.GameCode, waiting.Fbid);
        if (source != Refill)
            sourceScreen = source;

        if (ProfileData is not { } profile)
        {
            spinner.Active = true;
            content.Active = false;
            return;
        }

        spinner.Active = false;
        content.Active = true;
        (gameCode, fbid) = (profile.GameCode, profile.Fbid);
        diceShowcaseContainer.Init(profile.GetShowcaseDice(), profile.GameCode == (User?.GameCode ?? ""));
        gamesPlayed.Text = Count(profile.GamesPlayed);
        winRate.Text = ProfileStats.WinRateText(profile.WinRate);
        winStreak.Text = Count(profile.WinStreak);
        totalEarnings.Text = NumberFormatter.ToSimpleK(profile.TotalEarnings);
        profileName.Text = profile.ProfileName ?? "";
        avatar.SetAvatar(profile.AvatarId, profile.ProfilePicURL);
        avatar.SetFrame(profile.FrameID);
        playerId.SetActive(gameCode.Length > 0).Text = "ID " + gameCode;
        ShowBuddyButtons(profile);

        var level = ConfigManager.Instance.GetLevelForXp(profile.Xp);
        levelText.Text = LocaleManager.Instance.GetLocaleString("LEVEL_N", "NMBR", Count(level));
        currentLeagueMedal.RenderMedalByTier(profile.CurrentLeague, level);
        allTimeBestLeagueMedal.RenderMedalByTier(ProfileStats.AllTimeBestTier(profile.AllTimeBestLeagueData), level);
        allTimeBestLeagueTierMul.Text = "X" + Count(ProfileStats.AllTimeBestMultiplier(profile.AllTimeBestLeagueData));
        // ShownMedal is read after the two RenderMedalByTier calls above, so these lines must
        // follow them; a value below zero hides the heading. Both nodes are null until Build has
        // run, hence the null-conditional calls.
        currentLeague?.SetActive(currentLeagueMedal.ShownMedal >= 0);
        bestLeague?.SetActive(allTimeBestLeagueMedal.ShownMedal >= 0);
        UpdateProgressContent(profile.Xp, level);
        UpdateCountryInfo(profile.CountryCode);
        gammonWins.Text = Count(profile.GammonWins);
        backgammonWins.Text = Count(profile.BackgammonWins);
        ShowBlockPanel(profile);
        // Comes after ShowBuddyButtons to have the last word: a blocked player, or one already
        // asked, gets a disabled button whatever was set before.
        if (profile.IsUserBlocked || UserManager.Instance.IsBuddyRequestSent(gameCode))
            addBuddyBtn.Toggle(false, noClickActionOnDisable: false);
        // Overrules ShowBlockPanel for a profile opened from a leaderboard or league row, so it
        // must come after that call.
        if (sourceScreen is "LeaderboardScrollItem" or "LeagueScrollItem")
            HideBlockPanel();

        // Stricter than IsSelf: the profile must allow editing, the user's data must be loaded,
        // and the two game codes must agree.
        var editable = profile.CanEdit && User is { } user && gameCode == (user.GameCode ?? "");
        editIcons.ForEach(icon => icon.Active = editable);
        // The label and the input field share one box of 330 by 64 in Build, so they are switched
        // as opposites; otherwise the name would be drawn twice in the same place.
        profileName.Node.Active = !editable;
        userNameInputField.SetActive(editable).Text = editable ? profile.ProfileName ?? "" : "";
        UpdatePlayerSinceText(profile.AgeInSeconds);
        skillRatingHandler.Initialize(profile.RatingData, profile.TrophyData);
        // Reads whether the rating itself is showing, so it must follow the handler's Initialize.
        // The button also needs the user's own profile, and ratings rather than trophies.
        ratingInfo.Active = IsSelf && skillRatingHandler.Node.Active && !UserManager.Instance.CanShowTrophy();
        HandleSkillRatingToolTip();
    }

    public override void Show()
    {
        ShowEase = Ease.OutExpo;
        base.Show();
    }

    public override void Hide()
    {
        HideEase = Ease.InExpo;
        base.Hide();
    }

    public override void OnDragSwipeDown()
    {
        if (IsExpanded)
            base.OnDragSwipeDown();
        else
            CloseModal();
    }

    public void OnProfileClose()
    {
        if (ProfileData is { LobbyProfileClick: true })
            AppServicesManager.Instance.LogEvent("profile_close");
        CloseModal();
    }

    protected override Node Build()
    {
        var pencil = Theme.Icon("edit", 34).Pin(Anchor.BottomRight, 6, -6);
        var countryPencil = Theme.Icon("edit", 26);
        editIcons.AddRange([pencil, countryPencil]);
        var header = Layout.Row(
                Theme.Tappable(avatar.With(pencil), OpenSelectAvatar).Named("ProfileAvatar"),
                Layout.Column(
                    Layout.Box(330, 64, profileName, userNameInputField.Sized(330, 64)),
                    playerId.Within(330),
                    // As wide as the column, since the country's name comes after the button is made: a button sized to
                    // the empty row would leave the row spilling over the avatar.
                    Theme.Tappable(Layout.Row(flag, country, countryPencil).Gap(8).Aligned(Anchor.Left).Sized(330, 40), OpenCountryChange)
                        .Named("Country"),
                    Layout.Row(skillRatingHandler, ratingInfo).Gap(6))
                .Gap(6).Aligned(Anchor.Left))
            .Gap(22);
        var progress = Layout.Row(
                levelText.Within(150),
                Layout.Box(300, 34, progressBar.Sized(300, 34), xp),
                Layout.Box(44, 44, superBoostBar, boostStreak.At(18, -14)))
            .Gap(12);
        var stats = Layout.Column(
                Layout.Row(Stat("GAMES_PLAYED", gamesPlayed), Stat("WIN_RATE", winRate), Stat("WIN_STREAK", winStreak)).Gap(12),
                Layout.Row(Stat("TOTAL_EARNINGS", totalEarnings), Stat("GAMMON_WINS", gammonWins), Stat("BACKGAMMON_WINS", backgammonWins))
                    .Gap(12))
            .Gap(12);
        currentLeague = Layout.Column(Theme.Body("CURRENT_LEAGUE", TextSize.Tiny).Within(160), Layout.Box(100, 86, currentLeagueMedal)).Gap(4).Node;
        bestLeague = Layout.Column(Theme.Body("BEST_LEAGUE", TextSize.Tiny).Within(160), Layout.Box(100, 86, allTimeBestLeagueMedal,
            allTimeBestLeagueTierMul.Pin(Anchor.BottomRight, 6, 0))).Gap(4).Node;
        var leagues = Layout.Row(
                currentLeague,
                bestLeague,
                Theme.Tappable(Layout.Column(Theme.Body("SHOWCASE", TextSize.Tiny).Within(200), diceShowcaseContainer).Gap(4),
                    OpenDiceShowcaseModal).Named("Showcase"))
            .Gap(20);
        var actions = Layout.Row(addBuddy.Sized(230, 76), removeBuddyBtn.Sized(230, 76), blockBtn.Sized(200, 76), unBlockBtn.Sized(200, 76))
            .Gap(14);
        content.With(
            Layout.Column(header, progress, stats, leagues, playerSinceText, actions).Gap(22).Pin(Anchor.Top, 0, -56),
            skillRatingToolTip.Pin(Anchor.Top, 60, -300).Hidden());
        // What depends on a profile lies in content, which Initialize hides as a whole. The
        // spinner, the error text and the two corner buttons are its siblings, so the sheet can
        // still be closed while it waits.
        return Sheet(
            CollapsedHeight,
            content.Fill(),
            spinner.Pin(Anchor.Top, 0, -300),
            errorText.Pin(Anchor.Top, 0, -300),
            Theme.IconButton(Tone.Violet, "user", OpenFullProfile, 54).Named("FullProfile").Pin(Anchor.TopLeft, 22, -24),
            Theme.CloseButton(OnProfileClose).Pin(Anchor.TopRight, -22, -24));
    }

    /// <summary>Shows everything the profile holds, on one screen.</summary>
    public void OpenFullProfile()
    {
        // Does nothing while the sheet waits. The source goes along because the modal applies the
        // same rule about leaderboard and league rows to its own block buttons.
        if (ProfileData is { } profile)
            ModalManager.Instance.OpenModal(ModalNames.ProfileInfoPopup, new ProfileModalRequest(ProfileModalData.From(profile), sourceScreen));
    }

    protected override void OnEnable()
    {
        this.ListenValue<string>(Events.UpdateSelfAvatar, _ => SelfAvatarUpdated());
        this.ListenValue<string>(Events.PlayerStatFetched, PlayerStatFetched);
        this.Listen(Events.ProfileFetched, ProfileFetched);
        // Initialize writes texts that are already translated, so a change of language needs a
        // whole new fill. Handing sourceScreen back keeps it, and with no profile the sheet goes
        // on waiting for the same ids.
        this.Listen(Events.LocaleChange, () => Initialize(ProfileData, sourceScreen));
        this.Listen(Events.CountryUpdated, CountryUpdated);
        this.Listen(Events.RemoveBuddy, BuddyRemoved);
        this.Listen(Events.BuddyUpdate, BuddyRemoved);
        this.Listen(Events.UserMarkedBlock, OnUserMarkedBlock);
        this.Listen(Events.UserMarkedUnBlock, OnUserMarkedUnBlock);
    }

    static Label StatValue() => Theme.Number(size: TextSize.Body);

    static Node Stat(string tag, Label value) =>
        Layout.Column(value.Within(170), Theme.Body(tag, TextSize.Tiny).Within(170)).Gap(2).Padded(8, 10)
            .Sized(180, 86).Having(Theme.Well(18));

    static string Count(long value) => value.ToString(CultureInfo.InvariantCulture);

    void UpdateProgressContent(int points, int level)
    {
        var (min, max) = (ConfigManager.Instance.GetMinXpForLevel(level), ConfigManager.Instance.GetMaxXpForLevel(level));
        var span = max - min;
        // Counts within the level, not in total: for a level from 100 to 300 and 150 points, the
        // text is 50/200 and the bar stands at 0.25.
        xp.Text = $"{Count(points - min)}/{Count(span)}";
        // A level without a span, such as one whose bounds are equal, shows a full bar and avoids
        // a division by zero. The clamp keeps points outside the bounds from pushing the bar past
        // its ends.
        progressBar.Value = span <= 0 ? 1 : Math.Clamp((float)(points - min) / span, 0, 1);
        // A running super boost wins over a streak. With SuperBoostTime above 0 the streak is
        // taken as 0 and the icon shows alone; with no boost and a streak of 3 the icon shows with
        // x3; with neither, or on another player's profile, both are hidden.
        var streak = IsSelf && User is { } user && user.SuperBoostTime <= 0 ? user.GetXpBoostStreak() : 0;
        superBoostBar.Active = IsSelf && (User?.SuperBoostTime > 0 || streak > 0);
        boostStreak.SetActive(streak > 0).Text = streak > 0 ? "x" + Count(streak) : "";
    }

    void UpdateCountryInfo(string? code)
    {
        country.Literal().Text = string.IsNullOrEmpty(code)
            ? LocaleManager.Instance.GetLocaleString("NO_COUNTRY")
            : ConfigManager.Instance.GetCountryNameByCode(code);
        flag.Show(code);
    }

    void UpdatePlayerSinceText(long ageInSeconds)
    {
        // The age is subtracted from the present, so it is clamped first: a negative one counts as
        // 0 and gives today, and the upper bound is the time since the earliest DateTime, below
        // which AddSeconds would throw. An age of 86400 gives yesterday's date.
        var age = Math.Clamp(ageInSeconds, 0, (long)(Time.UtcNow - DateTime.MinValue).TotalSeconds);
        var date = Time.UtcNow.AddSeconds(-age).ToString("dd-MM-yyyy", CultureInfo.InvariantCulture);
        playerSinceText.Text = LocaleManager.Instance.GetLocaleReplace("PLAYER_SINCE", "01-01-01", date);
    }

    void HandleSkillRatingToolTip()
    {
        // Must come first: ToggleToolTip would close a tip still open from the last fill instead
        // of opening it.
        skillRatingToolTip.Active = false;
        var users = UserManager.Instance;
        // The tip does not open by itself when ratings cannot be shown, when trophies are shown in
        // their place, or when the stored preference is already set.
        if (!users.CanShowUserRating() || users.CanShowTrophy() || KXPrefStore.GetBool(Prefs.UserRatingTooltip))
            return;
        KXPrefStore.SetBool(Prefs.UserRatingTooltip, true);
        KXPrefStore.Flush();
        if (IsSelf)
            ToggleToolTip();
    }

    public void OnClickRatingObj()
    {
        if (!UserManager.Instance.CanShowTrophy() && IsSelf)
            ToggleToolTip();
    }

    void ToggleToolTip()
    {
        // Stops a growth that is still running, so it cannot go on scaling a tip that is being
        // closed or started afresh.
        skillRatingToolTip.KillTweens();
        if (skillRatingToolTip.Active)
        {
            skillRatingToolTip.Active = false;
            return;
        }
        skillRatingToolTip.Active = true;
        skillRatingToolTip.Scaled(0.3f).TweenScale(1, 0.3f).Eased(Ease.OutBack);
        After(ToolTipSeconds, () => skillRatingToolTip.Active = false);
    }
}
