/*
 * Checks the settings popup and the dialogs reached from it: switches, name, country and language,
 * links, consent, account deletion and the review request. Tests walk the menus by tapping names,
 * then compare what the screen shows with what was stored in KXPrefStore, sent to the router or
 * handed to the platform. A local player from TestApp.InLobby covers play without a server, and
 * Seasoned.InLobby covers whatever the server must be told. Restarting with killed set shows which
 * choices had already been stored. SwitchNamed and Delete hold the steps that several tests
 * repeat.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Settings;
using Vexla.Game.Store;
using Vexla.Game.Widgets;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Shell.Lobby;

public sealed class SettingsTests
{
    [Fact]
    public void Every_switch_stores_its_flag_says_so_and_shows_it_after_a_restart()
    {
        (string Name, string Key, string Message)[] switches =
        [
            ("SETTINGS_SOUND", "sound", "Sound is off"),
            ("SETTINGS_MUSIC", "music", "Music is off"),
            ("SETTINGS_VIBRATION", "vibration", "Vibration is off"),
            ("SETTINGS_ONE_TAP", "quick-move", "One-tap moves are off"),
            ("SETTINGS_GAME_CHAT", "gchat", "Chat in matches is off"),
            ("SETTINGS_NOTIFICATIONS", "notif", "Notifications are off"),
            ("SETTINGS_FRIENDS_ONLINE", "friendOnlineNotif", "Friend online alerts are off"),
        ];
        using var app = TestApp.InLobby();
        app.Tap("gear");
        app.Settle(ModalNames.SettingsPopup);
        // Opening the popup may have clicked, so the list is emptied to hold only what the
        // switches play.
        app.Sounds.Clear();

        foreach (var (name, key, message) in switches)
        {
            app.Tap(name);
            app.RunUntil(() => app.Sees(message), 1);
            // The fallback is true, so false can come only from a stored value and not from a
            // missing key.
            Assert.False(KXPrefStore.GetBool(key, true));
        }

        // The sound switch is the first in the list, and from its own tap on nothing may be heard,
        // whichever switch follows.
        Assert.Empty(app.Sounds);
        // The app is killed rather than closed, so each flag must have been stored when its switch
        // was tapped.
        app.Restart(killed: true);
        app.RunToLobby();
        app.Tap("gear");
        Assert.All(switches, entry => Assert.False(SwitchNamed(app, entry.Name).IsOn));
        app.Tap("SETTINGS_SOUND");
        Assert.True(KXPrefStore.GetBool("sound"));
        // The one click belongs to turning the sound back on. The gear tapped just before was
        // still silent.
        Assert.Equal([AudioClipNames.Click], app.Sounds);
    }

    [Fact]
    public void Without_a_server_the_name_country_and_language_chosen_before_quitting_are_kept()
    {
        using var app = TestApp.InLobby();
        // The language changes before the name is touched, which is why the default name reads
        // "Du" in the field below.
        foreach (var button in (string[])["gear", "SETTINGS_COUNTRY", "Albania", "CONFIRM", "SETTINGS_LANGUAGE", "DEUTSCH", "CONFIRM"])
            app.Tap(button);
        app.Tap("SETTINGS_NAME");
        app.Run(0.6f);

        // The untouched default shows as the top bar says it, and saving it keeps the stored name.
        var field = app.Find<TextField>();
        Assert.Equal("Du", field.Text);
        // Enter on the unchanged text is refused as the same name, so the translated "Du" never
        // replaces the stored default.
        app.Press(Key.Enter);
        Assert.True(app.Sees("SAME_NAME") && !app.CanTap("SAVE"));
        Assert.Equal(LocaleManager.DefaultPlayerName, app.User.Name);

        app.Tap(field);
        // The field still holds "Du" and the typing is added to its end, which makes "Dunes".
        app.Type("nes");
        app.Tap("SAVE");
        app.Run(0.5f);
        app.Tap("close");
        app.RunUntil(() => !app.Modals.IsModalOpen(), 3);
        Assert.True(app.Sees("Dunes") && app.Sees("🇦🇱"));

        app.Back();
        app.Tap("YES");
        Assert.True(app.Host.QuitRequested);
        // The name, the flag and the language must all come back from storage, since this player
        // has no server to bring them.
        app.Restart(killed: true);
        app.RunToLobby();
        Assert.True(app.Sees("Dunes") && app.Sees("🇦🇱"));
        Assert.Equal("de", LocaleManager.Instance.GetCurrLangStr());
    }

    [Fact]
    public void A_list_or_field_opened_from_the_settings_shows_only_its_own_close_button()
    {
        using var app = TestApp.InLobby();
        app.Tap("gear");
        // Counts the close buttons that are active within the modal layer. Two would mean that the
        // settings' own cross still shows beside that of the dialog above.
        int Crosses() => app.Targets("close").Count(cross => cross.ActiveInHierarchy && cross.Path.Contains("ModalLayer"));
        foreach (var opener in (string[])["SETTINGS_LANGUAGE", "SETTINGS_COUNTRY", "SETTINGS_NAME"])
        {
            app.Tap(opener);
            app.Run(0.6f);
            Assert.True(Crosses() == 1, opener);
            app.Screenshot($"settings-over-{opener}");
            app.Tap("close");
            app.Run(0.6f);
            // Closing the dialog must give the settings their cross back, and the next round needs
            // them open to tap its opener.
            Assert.True(app.CanTap("close") && Crosses() == 1, opener);
        }
    }

    [Theory]
    [InlineData("ja", true)]
    [InlineData("ar", true)]
    [InlineData("en", true)]
    [InlineData("de", false)]
    public void The_language_list_opened_from_the_settings_leaves_no_edge_of_them_in_view(string language, bool loggedIn)
    {
        using var app = loggedIn
            ? TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(language))
            : TestApp.InLobby(user: _ => LocaleManager.Instance.UpdateCurrLang(language));
        app.Tap("gear");
        app.Settle(ModalNames.SettingsPopup);
        app.Tap("SETTINGS_LANGUAGE");
        app.Settle(ModalNames.SelectLanguageModal);
        var list = app.Modals.TopModal!.Node.Find<Dialog>(includeInactive: true)!.Node.WorldRect;
        // Inactive nodes are searched too, because the settings may have been hidden beneath the
        // list, which the assertion below accepts.
        var settings = app.Find<SettingsModal>().Node.Find<Dialog>(includeInactive: true)!.Node;
        // Settings that stay visible must be covered from top to bottom. If they reach from 100 to
        // 900, the list has to start at 100 or less and end at 900 or more. Only the vertical
        // extent is compared.
        Assert.True(!settings.ActiveInHierarchy || (list.Min.Y <= settings.WorldRect.Min.Y && list.Max.Y >= settings.WorldRect.Max.Y),
            $"The settings ({settings.WorldRect}) stand out of the language list ({list}).");
        app.Screenshot($"settings-language-list-{language}");
    }

    [Fact]
    public void The_social_switches_tell_the_server()
    {
        using var app = Seasoned.InLobby();
        app.Tap("gear");

        app.Tap("SETTINGS_LOBBY_CHAT");
        Assert.True(Assert.Single(app.Router.Requests("LND")).Payload<LobbyChatUserPref>().NotificationStatus);
        Assert.True(SwitchNamed(app, "SETTINGS_LOBBY_CHAT").IsOn);
        // The record is changed directly, without a tap, and the open switch must follow it within
        // one step.
        app.User.LobbyChatNotificationDisabled = true;
        app.Step();
        Assert.False(SwitchNamed(app, "SETTINGS_LOBBY_CHAT").IsOn);

        app.Tap("PRIVACY");
        app.Run(1);
        // The requests made while the privacy page opened are counted first. Both commands are
        // summed, so either of them counts as asking for statuses.
        var asked = app.Router.Requests("SG").Count + app.Router.Requests("SGF").Count;
        foreach (var hidden in (bool[])[true, false])
        {
            app.Tap("SETTINGS_HIDE_STATUS");
            var status = app.Router.Requests("SS")[^1].Payload<StatusSet>();
            Assert.Equal(("ROBIN01", hidden), (status.GameCode, status.Status));
            app.Run(0.6f);
            // Hiding the status comes first and must ask for nothing new, while showing it again
            // must ask. With 2 requests before, the sum stays at 2 after the first tap and exceeds
            // 2 after the second.
            Assert.Equal(!hidden, app.Router.Requests("SG").Count + app.Router.Requests("SGF").Count > asked);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Links_show_only_with_an_address_and_the_reset_only_in_development(bool equipped)
    {
        using var app = TestApp.InLobby(configure: platform =>
        {
            // One flag turns on both the development build and the addresses, so each place is
            // checked with everything present and with everything absent.
            platform.Device.IsDevBuild = equipped;
            var linked = platform.Settings with { FacebookUrl = "https://f.test", TermsUrl = "https://t.test", SupportEmail = "a@b.test" };
            platform.Settings = equipped ? linked : platform.Settings;
        });
        app.Tap("gear");
        app.Run(0.5f);

        (string?, string)[] places =
            [(null, "FACEBOOK"), ("TERMS", "TERMS_OF_SERVICE"), ("LEGAL", "CONTACT_US"), ("PRIVACY", "RESET_USER")];
        // A null page stands for the settings' main page, which needs neither a tap to reach it
        // nor a Back to leave it.
        foreach (var (page, button) in places)
        {
            if (page is not null)
                app.Tap(page);
            app.Settle($"settings-{page?.ToLowerInvariant() ?? "main"}{(equipped ? "-with-links" : "")}");
            Assert.Equal(equipped, app.CanTap(button));
            // No store address is set in either case, so the rating button must stay away even
            // when the other links show.
            Assert.False(app.Sees("RATE_US"));
            // The reset is only looked for and not tapped, as the loop still has to step back
            // through the settings afterwards.
            if (equipped && page != "PRIVACY")
                app.Tap(button);
            if (page is not null)
                app.Back();
        }

        app.Back();
        Assert.False(app.Modals.IsModalOpen());
        Assert.Equal(equipped ? ["https://f.test", "https://t.test"] : [], app.Platform.Apps.OpenedUrls);
        // The pattern matches only a single mail to the support address with the expected end of
        // its subject, so without the links it must fail to match.
        Assert.Equal(equipped, app.Platform.Apps.Mails is [("a@b.test", var subject)] && subject.EndsWith("| Help"));
    }

    [Fact]
    public void Rate_us_clicks_once_and_leads_to_the_game_s_page_in_the_store()
    {
        using var app = TestApp.InLobby(configure: platform => platform.Settings = platform.Settings with { StoreUrl = "https://store.test/vexla" });
        // The address that opens is built from the application's ID. The StoreUrl set above makes
        // the button appear but is not the page that is opened.
        var storePage = "market://details?id=" + app.Platform.Settings.ApplicationId;
        app.Tap("gear");
        app.Run(0.5f);
        app.Tap("LEGAL");
        app.Settle("settings-legal-rate-us");
        // Clicks from the way through the menus are dropped, so the count below belongs to the
        // rating button alone.
        app.Sounds.Clear();
        app.Tap("RATE_US");
        Assert.Equal([storePage], app.Platform.Apps.OpenedUrls);
        Assert.Single(app.Sounds, sound => sound == "click");

        // Called directly, the shared method must open the page and click once by itself, which
        // brings the total to two.
        BottomMenu.RateUs();
        Assert.Equal([storePage, storePage], app.Platform.Apps.OpenedUrls);
        Assert.Equal(2, app.Sounds.Count(sound => sound == "click"));
    }

    [Fact]
    public void A_player_whose_ad_consent_was_asked_on_arrival_can_change_it()
    {
        using var app = TestApp.InLobby(
            user: user => user.EnableCmpSdk = true, configure: platform => platform.Consent.Status = ConsentStatus.Required);
        // Arriving has already shown the form once and started the ads once, so the form opened
        // from the settings is the second.
        Assert.Equal((1, 1), (app.Platform.Consent.FormsShown, app.Platform.Ads.Starts));

        foreach (var button in (string[])["gear", "PRIVACY", "AD_PRIVACY_OPTIONS"])
            app.Tap(button);
        app.Step();

        Assert.Equal(2, app.Platform.Consent.FormsShown);
    }

    [Fact]
    public void A_name_is_checked_as_it_is_typed_then_sent_trimmed_and_saved()
    {
        using var app = Seasoned.InLobby();
        app.Tap("gear");
        app.Tap("SETTINGS_NAME");
        app.Settle(ModalNames.InputModal);
        var field = app.Find<TextField>();

        // Two spaces count as empty, the exclamation mark is not allowed, and "Robin" is the name
        // that the player already has.
        foreach (var (typed, fault) in new[] { ("  ", "NAME_EMPTY"), ("Hey!", "CODE_ONLY_ALPHA_NUM"), ("Robin", "SAME_NAME") })
        {
            Retype(typed);
            app.Press(Key.Enter);
            Assert.True(app.Sees(fault) && !app.CanTap("SAVE"), typed);
        }

        Retype(" Оля 7 ");
        app.Tap("SAVE");
        // Only the outer spaces are trimmed, and letters outside the Latin alphabet are accepted.
        // A single request also proves that none of the refused names was sent.
        Assert.Equal("Оля 7", Assert.Single(app.Router.Requests("NC")).Payload<NameChange>().Name);
        app.Run(0.5f);
        Assert.True(app.Sees("Оля 7"));
        // The new name must also be in the local record, which is stored under the device's ID.
        Assert.Equal("Оля 7", KXPrefStore.GetStringAsObject<UserData?>(DeviceManager.Instance.GetDeviceId(), null, UserData.StoredForm)?.Name);

        void Retype(string text)
        {
            app.Tap(field);
            // The old text is cleared first, because typing would otherwise be added to what the
            // field already holds.
            field.Text = "";
            app.Type(text);
        }
    }

    [Fact]
    public void A_custom_input_starts_at_zero_and_hands_its_text_over()
    {
        using var app = TestApp.InLobby();
        string? answer = null;
        app.Modals.OpenInputModal("CHANGE_NAME", "SAVE", InputModalType.CustomInput, text => answer = text);
        app.Run(0.6f);
        Assert.False(app.CanTap("SAVE"));

        // The 15 digits follow the 0 that the field starts with, which makes 16 characters, and
        // only the first 12 are kept: "012345678901".
        app.Type("123456789012345");
        app.Press(Key.Enter);

        Assert.Equal("012345678901", answer);
        Assert.False(app.Modals.IsModalOpen());
    }

    [Fact]
    public void Deleting_a_local_profile_starts_the_game_over()
    {
        // 77 coins differ from the 5,000 of a new profile, so the balance below shows that the old
        // record is gone.
        using var app = TestApp.InLobby(coins: 77);

        Delete(app);
        app.RunUntil(() => app.Scene == Scenes.Loading);
        // The loading scene appears before the new profile exists, so the test waits for the
        // record before reading it.
        app.RunUntil(() => UserManager.Instance.UserData is not null);

        Assert.Equal(5000, app.User.Coins);
        Assert.False(KXPrefStore.HasKey(Prefs.BuildFTUE));
    }

    [Fact]
    public void A_server_account_is_deleted_only_when_the_server_can_be_told()
    {
        using var app = Seasoned.InLobby();
        app.Platform.Device.IsOnline = false;
        Delete(app);
        // Without a connection the deletion is refused with a message, and both the profile and
        // its stored keys must survive.
        app.Tap("OKAY");
        Assert.Equal("Robin", app.User.Name);
        Assert.True(KXPrefStore.HasKey(Prefs.BuildFTUE));

        app.Platform.Device.IsOnline = true;
        // The privacy page is still open after the refusal, so only the last two taps of Delete
        // are repeated.
        app.Tap("DELETE_ACCOUNT");
        app.Tap("DELETE");
        app.RunUntil(() => app.Scene == Scenes.Loading);
        // The request travels on a real socket, and a busy machine may bring it in after the scene has changed.
        app.RunUntil(() => app.Router.Requests("UD").Count > 0, 3);
        Assert.Single(app.Router.Requests("UD"));
    }

    /// <summary>
    /// The second number tells whether the player chose to rate, and the first whether they then
    /// left the game for the store: declining gives 0 and 0, rating but staying 0 and 1, rating and
    /// leaving 1 and 1.
    /// </summary>
    [Theory]
    [InlineData("NOT_REALLY", false, 0, 0)]
    [InlineData("RATE_US", false, 0, 1)]
    [InlineData("RATE_US", true, 1, 1)]
    public void The_review_request_reports_one_outcome(string answer, bool leaves, int classValue, int phylumValue)
    {
        using var app = Seasoned.InLobby();
        var rates = answer == "RATE_US";
        app.Modals.OpenRatingReqModal();
        app.Settle(ModalNames.AppReviewModal);

        app.Tap(answer);
        if (leaves)
            app.LeaveFor(TimeSpan.FromSeconds(1));
        // The report is looked for only after this wait, since the outcome depends on whether the
        // player leaves once the button is tapped.
        app.Run(2.2f);

        var report = Assert.Single(app.Router.Requests("RVS")).Payload<ReviewStatData>();
        Assert.Equal((classValue, phylumValue), (report.ClassValue, report.PhylumValue));
        // Rating sets the done flag and leaves the count of refusals at 0. Declining leaves the
        // flag unset and counts 1.
        Assert.Equal((rates, rates ? 0 : 1), (KXPrefStore.GetBool(Prefs.RateDone), KXPrefStore.GetInt(Prefs.ReviewPopUpNotReallyClick)));
        // Thanks follow only a rating. After a refusal the review dialog must already have closed
        // by itself.
        if (rates)
        {
            app.Settle(ModalNames.ThanksForRatingModal);
            app.Tap("OKAY");
        }

        Assert.False(app.Modals.IsModalOpen());
    }

    static Toggle SwitchNamed(TestApp app, string name) => app.Find<Toggle>(toggle => toggle.Node.Name == name);

    /// <summary>
    /// Starts from the lobby with the settings closed. The last tap confirms the question that
    /// DELETE_ACCOUNT opens, and what follows depends on the connection, so callers wait for it
    /// themselves.
    /// </summary>
    static void Delete(TestApp app)
    {
        foreach (var button in (string[])["gear", "PRIVACY", "DELETE_ACCOUNT", "DELETE"])
            app.Tap(button);
    }
}
