/*
 * Builds a dialog of four pages under one shared title, with ShowPage leaving a single page
 * active. Build fills the page stacks held in fields and, through FeatureRows, notes in shownRows
 * the rows that depend on a condition. Initialize asks those conditions and then goes to the main
 * page, so Build has to come first. Back leads from a sub-page to the main page, and from there to
 * the base modal's own handling. Update meanwhile keeps the dialog's cross hidden while a picker
 * or text input lies on top.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Pickers;

namespace Vexla.Game.Shell.Settings;

/// <summary>The player's switches and choices, with pages for privacy, legal notices and the terms.</summary>
[Modal(ModalNames.SettingsPopup, IsRehearsed = true)]
public sealed partial class SettingsModal : BaseModal
{
    const float Width = Dialog.ContentWidth;

    readonly Label title = Theme.Title();
    readonly Stack mainContent = Page();
    readonly Stack privacyContent = Page();
    readonly Stack legalContent = Page();
    readonly Stack tosContent = Page();
    /// <summary>
    /// Filled by FeatureRows while the pages are built and read by Initialize. A row without a
    /// condition is not listed, so Initialize leaves its state alone.
    /// </summary>
    readonly List<(INode Row, Func<bool> IsShown)> shownRows = [];
    /// <summary>
    /// Null until Build has run, which is why Update tests it before reaching for the cross.
    /// </summary>
    Dialog? dialog;

    public override void Initialize(ModalData? data)
    {
        ShowStoredSwitches();
        // The conditions are asked here rather than when the rows are made, so a row can be
        // missing at one opening and there at the next.
        foreach (var (row, isShown) in shownRows)
            row.SetActive(isShown());
        // Without this, a sub-page left open the last time would still be the active one.
        ShowMain();
    }

    /// <summary>Steps back to the main page before it closes.</summary>
    public override void OnBackBtn()
    {
        if (mainContent.Node.Active)
            base.OnBackBtn();
        else
            ShowMain();
    }

    protected override Node Build() =>
        (dialog = new Dialog(title).With(BuildMainPage(), BuildPrivacyPage(), BuildLegalPage(), BuildTermsPage()).Closable(CloseSettingsModal));

    // A list or field opened from here is shorter than the settings: the settings' cross would stand above its own.
    protected override void Update()
    {
        var covered = ModalManager.Instance.TopModal is PickerModal or InputModal;
        // The two flags are equal just when the cross is in the wrong state, so it is switched
        // once per change and not every frame. When a picker opens, covered and Active are both
        // true and the cross goes; in the next frame Active is false and nothing happens.
        if (dialog?.CloseButton is { } close && close.Node.Active == covered)
            close.SetActive(!covered);
    }

    static Stack Page() => Layout.Column().Gap(14);

    /// <summary>
    /// Two of these with a gap of 12 make 2 * 234 + 12 = 480, the same as three thirds with two
    /// gaps, 3 * 152 + 2 * 12 = 480, so the rows line up. Change one width and the other must
    /// follow.
    /// </summary>
    static ThemeButton Half(Tone tone, string icon, string tag, Action onClick) =>
        Theme.Button(tone, tag, onClick).WithIcon(icon, 36).Sized(234, 62);

    static ThemeButton Third(Tone tone, string tag, Action onClick) => Theme.Button(tone, tag, onClick).Sized(152, 58);

    static ThemeButton Whole(Tone tone, string tag, Action onClick) => Theme.Button(tone, tag, onClick).Sized(Width, 66);

    /// <summary>A button for a web address; none when the address is not set.</summary>
    static ThemeButton? Link(Func<Tone, string, Action, ThemeButton> shape, string tag, string address) =>
        address.Length == 0 ? null : shape(Tone.Blue, tag, () => Services.Apps.OpenUrl(address));

    static void OnChangeName() => ModalManager.Instance.OpenInputModal("CHANGE_NAME", "SAVE", InputModalType.ChangeName);

    static void OpenContact()
    {
        // The game code names the sender; missing user data, a null code or an empty one all fall
        // back to the device's id.
        var sender = UserManager.Instance.UserData?.GameCode is { Length: > 0 } code ? code : DeviceManager.Instance.GetDeviceId();
        Email.CallEmail($"{Services.Settings.ProductName} | {sender} | Help", DeviceManager.Instance.GetSupportEmail());
    }

    static Stack BuildCommunityRow()
    {
        var config = ConfigManager.Instance;
        var row = Layout.Row(
            Headup.HasPageLink ? Third(Tone.Blue, "FACEBOOK", Headup.OnFbLikeUs).Silenced() : null,
            Link(Third, "INSTAGRAM", config.GetInstaPageLink()),
            Link(Third, "COMMUNITY", config.GetDiscordServerLink()));
        // Each of the three buttons may be null; when none is made the row has no children and is
        // switched off.
        return row.Gap(12).SetActive(row.Node.Children.Count > 0);
    }

    Stack BuildMainPage()
    {
        var modals = ModalManager.Instance;
        return mainContent.With([
            BuildSenseTiles(),
            BuildPlaySwitches(),
            Layout.Grid(2,
                Half(Tone.Blue, "edit", "SETTINGS_NAME", OnChangeName),
                Half(Tone.Blue, "chat", "SETTINGS_LANGUAGE", modals.OpenChooseLangModal),
                Half(Tone.Blue, "globe", "SETTINGS_COUNTRY", () => modals.OpenCountryChangeModal()),
                Half(Tone.Green, "book", "HOW_TO_PLAY", () => modals.OpenRulesModal())).Gap(12).InReadingOrder(),
            .. FeatureRows(SettingsPlace.MainPage),
            BuildCommunityRow(),
            Theme.ButtonRow(3 * 152 + 2 * 12, 58, 12,
                Theme.Button(Tone.Violet, "PRIVACY", () => ShowPage(privacyContent, "PRIVACY")),
                Theme.Button(Tone.Violet, "TERMS", () => ShowPage(tosContent, "TERMS")),
                Theme.Button(Tone.Violet, "LEGAL", () => ShowPage(legalContent, "LEGAL"))),
        ]);
    }

    /// <summary>
    /// The addresses are read while the page is built, so one that is set later does not bring its
    /// button into a page already made.
    /// </summary>
    Stack BuildPrivacyPage() => privacyContent.With([
        Theme.Icon("shield", 110),
        BuildPrivacySwitches(),
        Link(Whole, "PRIVACY_POLICY", Services.Settings.PrivacyUrl),
        Link(Whole, "PARTNERS_POLICY", Services.Settings.PartnersPrivacyUrl),
        .. FeatureRows(SettingsPlace.PrivacyPage),
        Whole(Tone.Red, "DELETE_ACCOUNT", AccountRemoval.AskToDelete).WithIcon("trash", 36),
        DeviceManager.IsDevBuild ? Whole(Tone.Red, "RESET_USER", AccountRemoval.Reset).WithIcon("refresh", 36) : null,
        BackButton(),
    ]);

    /// <summary>The features' rows of one place, noting those that show only at times.</summary>
    List<INode?> FeatureRows(SettingsPlace place)
    {
        List<INode?> rows = [];
        foreach (var part in FeatureRegistry.SettingsRows.Where(row => row.Place == place))
        {
            // A feature may decline by making no row; it then gets neither a place on the page nor
            // an entry in shownRows.
            if (part.Make() is not { } row)
                continue;
            rows.Add(row);
            if (part.IsShown is { } isShown)
                shownRows.Add((row, isShown));
        }

        return rows;
    }

    Stack BuildTermsPage() => tosContent.With(
        Theme.Icon("quest", 110),
        Theme.Body("TERMS_SUMMARY"),
        Link(Whole, "TERMS_OF_SERVICE", Services.Settings.TermsUrl),
        BackButton());

    Stack BuildLegalPage() => legalContent.With(
        Theme.Art("Shell/logo", 320, 130),
        Theme.Body().Localized("VERSION_NUMBER", ("XYZ", DeviceManager.Instance.GetAppVersion())).Colored(Palette.Muted),
        Theme.Body("LEGAL_NOTICE"),
        Services.Settings.StoreUrl.Length > 0
            ? Whole(Tone.Yellow, "RATE_US", BottomMenu.RateUs).WithIcon("star").Silenced()
            : null,
        DeviceManager.Instance.GetSupportEmail().Length > 0 ? Whole(Tone.Blue, "CONTACT_US", OpenContact).WithIcon("mail") : null,
        BackButton());

    ThemeButton BackButton() => Half(Tone.Violet, "back", "BACK", ShowMain);

    void ShowMain() => ShowPage(mainContent, "SETTINGS");

    /// <summary>
    /// The page handed in must be one of the four listed below, or all of them would be switched
    /// off.
    /// </summary>
    void ShowPage(Stack shown, string titleTag)
    {
        title.Localized(titleTag);
        foreach (var page in (Stack[])[mainContent, privacyContent, legalContent, tosContent])
            page.SetActive(page == shown);
    }

    void CloseSettingsModal()
    {
        CloseModal(playSound: false);
        AppServicesManager.Instance.LogEvent("settings_close");
    }
}
