/*
 * Exercises the overlays and small widgets of the lobby: float messages, popups, the sliding
 * sheet, the country and language pickers, the emoji layer, the fill bar and the rating badge. The
 * user starts in New Zealand, which the country tests use as the choice to move away from. Modals
 * are opened through `app.Modals` and given time to come in before a tap; single widgets are put
 * up with `app.Show` and set up afterwards. `SampleSheet` is a minimal `SlidingPopup` that opens
 * its panel to the tests.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Pickers;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Sheets;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class SheetTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby(user: user => user.CountryCode = "NZ");

    public void Dispose() => app.Dispose();

    [Fact]
    public void ANewFloatingMessageGetsItsWholeTime()
    {
        app.Modals.OpenFloatMessage("YES", 0);
        app.Run(0.5f);
        app.Modals.OpenFloatMessage("SOMETHING_WENT_WRONG", 1.5f);
        // Back must not dismiss a float message.
        app.Back();
        // The second message is still up at 2.3 and gone by 2.6, counted from its own opening. The
        // first one's timer, started 0.5 earlier, must not cut it short.
        app.Run(2.3f);
        Assert.True(app.Sees("SOMETHING_WENT_WRONG"));
        app.Screenshot(ModalNames.FloatMessage);
        app.Run(0.3f);
        Assert.False(app.Modals.IsModalOpen());
    }

    [Fact]
    public void TheExitPopupRunsItsButtons()
    {
        var hasQuit = false;
        app.Modals.OpenExitGameModal(new()
        {
            Heading = "QUIT_QUES",
            Message = "QUIT_MSG_OFFLINE",
            GreenBtnName = "NO",
            GreenBtnAction = app.Modals.CloseTopModal,
            RedBtnName = "QUIT",
            RedBtnAction = () => hasQuit = true,
        });
        app.Run(0.6f);
        app.Screenshot(ModalNames.ExitPopup);
        // Tapped by node name rather than by its label "QUIT"; closing the popup is left to the
        // action.
        app.Tap("RedButton");
        Assert.True(hasQuit);
    }

    [Fact]
    public void ASheetExpandsOnASwipeAndReopensCollapsedEvenWhileLeaving()
    {
        app.Modals.Register("Sheet", () => new SampleSheet());
        app.Modals.OpenModal("Sheet");
        app.Run(0.4f);
        var sheet = app.Find<SampleSheet>();
        foreach (var (item, reward) in sheet.Items.Zip([SampleRewards.Coins(2500), SampleRewards.Gems(25), SampleRewards.Boost(60)]))
            item.Initialize(reward);
        // Y grows upwards, so this is a swipe of 200 up, which takes the sheet from 400 to its
        // `MaxHeight` of 700.
        app.Drag(new(0, -300), new(0, -100));
        app.Run(0.4f);
        Assert.Equal((true, 700), (sheet.IsExpanded, sheet.Panel.Height));
        app.Screenshot("SlidingPopup");

        app.Back();
        // Long enough for the leaving to begin but not to end, so the next opening meets a sheet
        // on its way out.
        app.Run(0.1f);
        app.Modals.OpenModal("Sheet");
        app.Run(1);
        // Still active after a full second, so the interrupted exit did not switch it off later,
        // and back at the collapsed height of 400 and not the 700 it had when it left.
        Assert.Equal((true, 400, 0), (sheet.Node.Active, sheet.Panel.Height, sheet.Panel.Y));
        // A tap high on the screen, away from the collapsed panel, dismisses the sheet.
        app.TapAt(new(0, 300));
        app.Run(0.4f);
        Assert.False(sheet.Node.Active);
    }

    [Fact]
    public void ACountryChangesOnlyOnConfirming()
    {
        app.LogIn();
        // Set again after logging in, so that the test starts from New Zealand whatever account
        // data the login brought.
        app.User.CountryCode = "NZ";
        app.Modals.OpenCountryChangeModal();
        app.Run(0.6f);
        app.Tap("Albania");
        // Returning to the current country leaves nothing to confirm, so the button goes away
        // again.
        app.Tap("New Zealand");
        Assert.False(app.Sees("CONFIRM"));
        app.Tap("Algeria");
        // The row is marked, but the user keeps the old country until the choice is confirmed.
        Assert.Equal(("DZ", "NZ"), (Assert.Single(app.FindAll<PickerScrollItem>(row => row.IsMarked)).Code, app.User.CountryCode));
        app.Screenshot(ModalNames.SelectCountryModal);

        app.Tap("CONFIRM");
        app.Step();
        // Confirming writes to the user and to the stored preference, and the server gets a single
        // request.
        Assert.Equal(("DZ", "DZ"), (app.User.CountryCode, KXPrefStore.GetString("clubCountry")));
        Assert.Contains("\"CC\":\"DZ\"", Assert.Single(app.Router.Requests("CC")).Text);
    }

    /// <summary>
    /// Without a login here, the choice has to come back from what the device stored.
    /// </summary>
    [Fact]
    public void TheChosenCountryOutlivesARestart()
    {
        app.Modals.OpenCountryChangeModal();
        app.Run(0.6f);
        app.Tap("Algeria");
        app.Tap("CONFIRM");
        app.Restart();
        app.RunToLobby();
        Assert.Equal("DZ", app.User.CountryCode);
        app.Modals.OpenCountryChangeModal();
        app.Run(0.6f);
        // Index 0 is the top of the list, where the current country is placed.
        Assert.Equal("DZ", app.Find<PickerScrollItem>(row => row.IndexInScrollData == 0).Code);
    }

    [Fact]
    public void CountriesAreNamedAndOrderedInThePlayersLanguage()
    {
        app.User.CountryCode = "AT";
        LocaleManager.Instance.UpdateCurrLang("de");
        app.Modals.OpenCountryChangeModal();
        app.Run(0.6f);
        Assert.True(app.Sees("Österreich"));
        app.Tap("Ägypten");
        Assert.Equal("EG", Assert.Single(app.FindAll<PickerScrollItem>(row => row.IsMarked)).Code);

        var names = ConfigManager.Instance.GetCountryConfig().Countries!.ConvertAll(country => ConfigManager.CountryName(country.Code!));
        // A name that still contains "COUNTRY_" is a key without a translation. This covers the
        // whole configured list, not just the rows on screen.
        Assert.All(names, name => Assert.DoesNotContain("COUNTRY_", name));
        // Sorted by place in the data, since the order in which nodes are found need not be the
        // order of the list.
        var listed = app.FindAll<PickerScrollItem>(row => true).OrderBy(row => row.IndexInScrollData).Select(row => row.Code).ToList();
        // Below the current country, Egypt (Ägypten) stands with the A's and Austria (Österreich) with the O's, as a German reader looks for them.
        Assert.True(listed.IndexOf("EG") < listed.IndexOf("AL"), string.Join(",", listed));
        Assert.Equal("Österreich", ConfigManager.Instance.GetCountryNameByCode("AT"));
    }

    /// <summary>
    /// Confirming switches the language, and the next opening moves that row to the top already
    /// marked.
    /// </summary>
    [Fact]
    public void TheChosenLanguageIsListedFirstNextTime()
    {
        app.Modals.OpenChooseLangModal();
        app.Run(0.6f);
        app.Screenshot(ModalNames.SelectLanguageModal);
        app.Tap("DEUTSCH");
        app.Tap("CONFIRM");
        Assert.Equal("de", LocaleManager.Instance.GetCurrLangStr());

        app.Modals.OpenChooseLangModal();
        app.Run(0.6f);
        var first = app.Find<PickerScrollItem>(row => row.IndexInScrollData == 0);
        Assert.Equal(("de", true), (first.Code, first.IsMarked));
    }

    [Fact]
    public void AnEmojiIsPostedOnlyWithAConnection()
    {
        List<EventData?> posted = [];
        EventManager.Instance.StartListening(Events.LobbyChatPostEmoji, posted.Add);
        var layer = app.Show(new ClubEmojiLayer().Sorted(SortingLayer.Overlay));
        layer.ShowLayer();
        app.Tap("😎");
        // Without a connection the tap brings up a message and the layer stays open, so the player
        // can try again.
        Assert.True(layer.Node.Active && app.Sees("NO_SERVER_MSG"));

        // The message has to go first, as it would stand between the tap and the emoji.
        app.Modals.CloseCommonModal();
        app.LogIn();
        app.Tap("😎");
        // The single entry also proves that the earlier tap without a connection posted nothing.
        // The emoji travels as the text "2".
        Assert.Equal(new EventData<string?>("2"), Assert.Single(posted));
        Assert.False(layer.Node.Active);
    }

    /// <summary>
    /// `atOnce` is the text one step after the change. Falling from 8 to 5 still reads "8/10" and
    /// counts down, while rising from 3 to 5 reads "5/10" immediately. With a cap of 0 there is no
    /// fraction to work out: the fill is 0 and the new value shows at once.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 5, "8/10", 0.5f)]
    [InlineData(3, 10, 5, "5/10", 0.5f)]
    [InlineData(0, 10, 5, "5/10", 0.5f)]
    [InlineData(8, 0, 5, "5/0", 0)]
    public void TheFillbarCountsDownButJumpsUp(int from, int cap, int to, string atOnce, float fill)
    {
        var bar = app.Show(new Fillbar());
        Assert.False(bar.UpdateBar(from, cap));
        bar.ChangeFill(cap, 1, to);
        app.Step();
        Assert.True(app.Sees(atOnce));
        app.Run(1);
        Assert.Equal((true, fill), (app.Sees($"{to}/{cap}"), bar.FillAmount));
    }

    /// <summary>
    /// Cohort 0 gets no text at all. Cohort 1 sees its rating, cut and not rounded (1234.9 becomes
    /// "1234"), or its trophies where those are enabled.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, false, "1234")]
    [InlineData(1, true, "77")]
    public void TheBadgeShowsRatingOrTrophiesToItsCohort(int cohort, bool trophies, string? shown)
    {
        (app.User.UserRatingCohort, app.User.IsTrophyEnabled) = (cohort, trophies);
        var badge = app.Show(new SkillRatingHandler());
        badge.Initialize(new() { Rating = 1234.9f }, new() { Trophy = 77 });
        Assert.Equal(shown, badge.Node.Find<Label>()?.Text);
    }

    /// <summary>
    /// Puts many widgets on one screen with realistic content and then checks that no label had to
    /// be shortened.
    /// </summary>
    [Fact]
    public void SmallWidgetsStandTogetherWithoutLosingText()
    {
        app.User.UserRatingCohort = 1;
        FeatureButtonTests.QuestButton[] buttons = [new(), new(), new()];
        var holders = Enumerable.Range(0, 9).Select(_ => new ProfileHolder(92)).ToList();
        WelcomePackRewardCard[] cards = [new(), new()];
        var (crown, badge, timer, bar, circle, bot, emoji) = (
            new RankIconHandler(), new SkillRatingHandler(), CountDownTimer.Pill(), new Fillbar("DICE"),
            new CircleBtn("sound", "close"), new DPBot(["201"]), new ClubEmojiLayer());
        app.Show(Layout.Layer(
            Theme.Backdrop(Tone.Night),
            Layout.Column(
                Layout.Grid(5, holders).Gap(22),
                Layout.Row(buttons.AsEnumerable()).Gap(30).With(crown, circle),
                Layout.Row(badge, timer, bar),
                new SkillRatingToolTipInfoHandler(),
                Layout.Row(cards.AsEnumerable()).With(bot).Gap(40)).Gap(30).At(0, 110),
            emoji).Sorted(SortingLayer.Overlay));

        for (var i = 0; i < holders.Count; i++)
        {
            holders[i].SetAvatar($"{i}");
            holders[i].SetFrame($"{i}");
        }
        buttons[0].UpdateNotifCounts(3);
        // 3000 seconds are the "00:50:00" checked below.
        buttons[1].StartTimer(3000);
        buttons[2].LockFeature(7);
        cards[0].Initialize(GameRewardType.Coin, "25K");
        cards[1].Initialize(GameRewardType.Dice, "201");
        crown.SetRankIcon(2);
        badge.Initialize(new() { Rating = 1500 }, null);
        timer.StartTimer(100_000);
        bar.UpdateBar(4, 6);
        bot.ShowDialogue("CONGRATULATIONS", 5, animateIn: true, animateOut: true);
        emoji.ShowLayer();
        app.Run(1);

        app.Screenshot("widgets-small");
        Assert.True(app.Sees("Level 7") && app.Sees("00:50:00"));
        Assert.DoesNotContain(app.FindAll<Label>(), label => label.IsTruncated);
    }

    sealed class SampleSheet : SlidingPopup
    {
        /// <summary>
        /// `Container` is out of reach from outside the popup, so it is passed on here for reading
        /// height and position.
        /// </summary>
        public Node Panel => Container;

        /// <summary>
        /// Created with the sheet and not in `Build`, so a test can fill the same items that the
        /// layout shows.
        /// </summary>
        public RewardItem[] Items { get; } = [new(110), new(110), new(110)];

        protected override float MaxHeight => 700;

        /// <summary>
        /// 400 is the collapsed height, the one a reopened sheet must return to.
        /// </summary>
        protected override Node Build() =>
            Sheet(400, Theme.Title("REWARDS").Pin(Anchor.Top, 0, -44), Layout.Row(Items.AsEnumerable()).Gap(50).Pin(Anchor.Top, 0, -220));
    }
}
