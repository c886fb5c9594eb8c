using System.Text.Json;
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Match.Results;
using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social;
using Vexla.Game.Social.Chat;
using Vexla.Game.Social.Friends;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

/// <summary>
/// Walks the screens in one language of the picker, writes their pictures, and looks at every label on them: each must have
/// its glyphs, stand whole in its box and inside what clips it, stand on its panel and clear of its paper's edge and of the
/// controls beside a title, run the way of its language, and show no English that the language has translated. The
/// languages are walked in groups, a test class each (<see cref="LanguageWalks"/>), so that they run beside the other tests.
/// </summary>
static class LanguageWalk
{
    public const int Groups = 5;

    public static readonly string LocaleFolder = Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Locale");

    /// <summary>The codes of the language picker, in its order.</summary>
    public static readonly string[] Codes = ReadCodes();

    /// <summary>The languages of one group: every language of the picker falls in one of the groups.</summary>
    public static TheoryData<string> Group(int group)
    {
        var size = (Codes.Length + Groups - 1) / Groups;
        return [.. Codes.Skip(group * size).Take(size)];
    }

    public static void Walk(string code)
    {
        var faults = new List<string>();
        using (var app = TestApp.Start())
        {
            LocaleManager.Instance.UpdateCurrLang(code);
            TestApp.StoreReturningPlayer();
            UserManager.HideSplash = true;
            app.RunToLobby();
            Walk(app, new Looker(app, code, faults));
        }
        WalkLoggedIn(code, faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Order(StringComparer.Ordinal)));
    }

    static string[] ReadCodes()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Config", "language.json")));
        return [.. list.RootElement.GetProperty("all").EnumerateArray().Select(entry => entry.GetProperty("code").GetString()!.ToLowerInvariant())];
    }

    // Each screen is pictured and looked at as the player reaches it.
    static void Walk(TestApp app, Looker look)
    {
        look.At("lobby");
        app.Tap("PLAY");
        app.Run(0.6f);
        look.At("bet");

        var player = new MatchPlayer(app);
        app.Tap(app.FindAll<Vexla.Game.Match.Arenas.VexlaArenaCard>().First());
        Vexla.Game.Match.GameManager.Instance.GameConfig?.InitialTokenPoints = new() { [0] = [65, 65, 64], [1] = [] };
        app.RunUntil(() => player.IsPlaying);
        app.Run(0.5f);
        app.Back();
        app.Run(0.6f);
        look.At("match");
        app.Tap("NO");
        app.Run(0.4f);
        MatchPlayer.Stack("1");
        player.PlayTurn();
        var end = app.Find<VexlaGameEndScreen>();
        app.RunUntil(() => end.CanClose);
        look.At("end");
        player.CloseEndScreen();

        app.Tap("gear");
        app.Run(0.6f);
        look.At("settings");
        app.Tap("HOW_TO_PLAY");
        for (var page = 1; page <= 6; page++)
        {
            if (page > 1)
                app.Tap("next");
            app.Run(1.6f);
            look.At($"rules-{page}");
        }
        app.Back();
        app.Run(0.5f);
        app.Tap("SETTINGS_LANGUAGE");
        app.Run(0.6f);
        look.At("modal-language");
        app.Back();
        app.Back();
        app.Run(0.5f);

        app.Tap("STORE");
        app.Run(0.6f);
        look.At("modal-store");
        app.Back();
        app.Run(0.5f);

        KXPrefStore.SetInt(Prefs.BuildFTUE, 0);
        KXPrefStore.Flush();
        app.Restart();
        app.RunToLobby();
        app.Run(0.5f);
        look.At("tutorial");
    }

    // The screens of a player who is logged in: the calendar as the lobby opens, the lobby's pages and the social screens.
    static void WalkLoggedIn(string code, List<string> faults)
    {
        var user = Quests.QuestPlay.WithoutInvitation(SampleLogin.User());
        user.DailyLoginData = new() { LoginStreak = 3, Days = 17, TimeLeft = 0.3f, IntervalExpireTime = 20 * 3600 };
        using (var app = TestApp.LoggedIn(user, _ =>
        {
            LocaleManager.Instance.UpdateCurrLang(code);
            // A player who has been shown the invitations' tip, which stands over the friends' button once.
            KXPrefStore.SetLong(Prefs.LastInvitometerShown, KXTime.UnixTimeNow());
            KXPrefStore.SetInt(Prefs.DisplayInvitometerToolTip, 1);
        }))
        {
            app.RunUntil(() => app.Modals.IsOpen<DailyLoginRewardModal>(), 5);
            app.Run(0.6f);
            new Looker(app, code, faults).At("calendar");
        }

        var friend = SampleLogin.User();
        friend.Fbid = "fb-robin";
        friend.DiceHeistData!.IsFreeTumblerDiceClaimed = true;
        using (var app = Social.SocialPlay.LoggedIn(friend, language: code))
        {
            var look = new Looker(app, code, faults);
            KXPrefStore.SetBool(Prefs.BypassFBAuth, true);
            app.RunUntil(() => FriendsManager.Instance.GetFbFriends().Count > 0);
            look.At("lobby-logged-in");

            app.Tap(app.Find<LeagueBtn>());
            var league = app.Find<LeagueModal>();
            app.RunUntil(() => !league.ShowsSpinner);
            app.Run(0.6f);
            look.At("league");
            app.Back();
            app.Run(0.5f);

            app.Tap(app.Find<LeaderboardButton>());
            var board = app.Find<LeaderboardModal>();
            app.RunUntil(() => board.LeaderboardsData.Count == 2);
            app.Run(0.8f);
            look.At("leaderboard");
            app.Tap("FRIENDS");
            app.Run(0.6f);
            app.Tap("LastWeek");
            app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LastLeaderboarResultsModal));
            app.Run(0.6f);
            look.At("leaderboard-last-week");
            app.Back();
            app.Run(0.4f);
            app.Back();
            app.Run(0.5f);

            foreach (var (page, name) in new[] { ("STORE", "store"), ("EVENTS", "events"), ("FRIENDS", "friends") })
            {
                app.Tap(page);
                app.Run(1);
                look.At(name);
            }
            app.Tap("CHATS");
            app.Run(0.5f);
            var row = app.FindAll<FriendScrollItem>(item => item.Data?.Name == "Mina" && item.Node.Active).Single();
            app.Tap(row.Node.FindAll<LivelyButton>().First(button => button.Node.Name == "OpenChat"));
            app.RunUntil(() => !app.Find<LobbyChatMessageModal>().IsShowSequenceRunning);
            app.Run(0.5f);
            look.At("chat");
            app.Back();
            app.Run(0.5f);
            app.Tap("HOME");
            app.Run(0.5f);

            ProfileManager.Instance.OpenProfile("", "PAL0002", "Priya", "", "");
            var sheet = app.Find<ProfileBottomSheet>();
            app.RunUntil(() => sheet.ProfileData is not null);
            app.Run(0.5f);
            look.At("profile-sheet");
            app.Tap("FullProfile");
            var profile = app.Find<ProfileModal>();
            app.RunUntil(() => !profile.IsShowSequenceRunning);
            app.Run(0.3f);
            look.At("profile");
            app.Back();
            app.Run(0.4f);
            app.Back();
            app.Run(0.5f);

            // The lucky dice's sheet counts down to the next dice that may be sent.
            foreach (var each in FriendsManager.Instance.GetAllFriends().Values)
                UserData.SetLuckyDiceSendTime(each.UniqueId);
            UserData.SetLuckyDiceSendTime("AN1_B1");
            app.User.LuckyDices.Clear();
            app.Modals.OpenLuckyDiceModal();
            var dice = app.Find<LuckyDiceModal>().AddFriendsSheet;
            app.RunUntil(() => dice.Node.ActiveInHierarchy);
            app.Run(0.6f);
            look.At("countdown");
            app.Modals.CloseAllModals(excludeStubborn: false);
            app.Run(0.5f);

            WalkHeist(app, look);
            WalkSeason(app, look);
            WalkAlbum(app, look);
        }
    }

    // The heist, its rules, and a roll of the dice with its words and the tiers it opens.
    static void WalkHeist(TestApp app, Looker look)
    {
        app.Tap(app.FindAll<DiceHeistWidget>().First(app.CanTap));
        var heist = app.Find<DiceHeistModal>();
        app.RunUntil(() => app.Modals.IsOpen<DiceHeistModal>() && !heist.IsShowSequenceRunning);
        app.Run(1.2f);
        look.At("heist");
        app.Tap("HeistInfo");
        app.RunUntil(() => app.Modals.IsOpen<DiceHeistInfoModal>());
        app.Run(0.8f);
        look.At("heist-info");
        app.Back();
        app.Run(0.5f);
        var points = app.User.DiceHeistData!.DiceHeistPoints;
        app.Tap(heist.Roller.RollButton);
        app.RunUntil(() => app.User.DiceHeistData!.DiceHeistPoints > points);
        // Once the points have flown to the bar and the tiers they reach have opened, with the roll's last word up.
        app.Run(6);
        look.At("heist-roll");
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);
    }

    // The season's tiers, then every reward that waits, claimed at once.
    static void WalkSeason(TestApp app, Looker look)
    {
        app.Tap(app.Find<SeasonPassButton>());
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassModal>());
        app.Run(1);
        look.At("season-pass");
        app.Tap("CLAIM_ALL");
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassRewardsClaimModal>());
        app.Run(3);
        look.At("season-pass-rewards");
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);
    }

    // The album, a set of its cards, and a pack opened card by card.
    static void WalkAlbum(TestApp app, Looker look)
    {
        app.Tap(app.Find<CardCollectionLobbyButton>());
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionAlbumModal>() && !app.Find<CardCollectionAlbumModal>().IsLoading, 3);
        app.Run(0.8f);
        look.At("album");
        var album = app.Find<CardCollectionAlbumModal>();
        app.Tap(album.SetItemFor(2)!);
        app.Run(0.8f);
        look.At("album-set");
        app.Back();
        app.Run(0.5f);
        app.Tap("OpenPacks");
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);
        look.At("album-packs");
        // Once its cards have been shown one by one, or the set that they complete celebrates.
        app.Tap(app.Find<CardCollectionCardPack>(pack => pack.PackType == 1 && pack.IsTappable));
        app.Run(1);
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionSetCompleteModal>() || !album.PackOpenHandler.IsRevealing, 8);
        app.Run(0.8f);
        look.At("album-pack");
    }

    /// <summary>Pictures a screen and finds what is wrong with its labels.</summary>
    sealed class Looker
    {
        readonly TestApp app;
        readonly string code;
        readonly List<string> faults;
        readonly Lang language;
        readonly Dictionary<string, List<string>> tagsOfEnglish = [];
        readonly HashSet<string> ownTexts = [];

        public Looker(TestApp app, string code, List<string> faults)
        {
            (this.app, this.code, this.faults) = (app, code, faults);
            language = LocaleManager.ConvertStrToLang(code);
            var table = LocaleManager.Instance.Table;
            foreach (var line in File.ReadLines(Path.Join(LocaleFolder, "en.txt")))
            {
                var tag = line[..line.IndexOf('=')];
                var english = table.Find(Lang.English, tag)!;
                var own = table.Find(language, tag)!;
                ownTexts.Add(own);
                if (own != english)
                    (tagsOfEnglish.TryGetValue(english, out var tags) ? tags : tagsOfEnglish[english] = []).Add(tag);
            }
        }

        public void At(string screen)
        {
            app.Screenshot($"lang-{code}-{screen}");
            var labels = app.Labels.ToHashSet();
            foreach (var label in labels)
            {
                foreach (var fault in Faults(label))
                    Report(screen, label, fault);
            }
            bool Looked(Label label) => labels.Contains(label) && !LabelPlacement.OutOfView(label);
            foreach (var (label, fault) in LabelPlacement.Overlaps(app.Host, Looked))
                Report(screen, label, fault);
            foreach (var (label, fault) in LabelPlacement.Edges(app.Host, Looked))
                Report(screen, label, fault);
        }

        void Report(string screen, Label label, string fault) => faults.Add($"{code} {screen}: \"{label.Text}\" ({label.Node.Path}) {fault}");

        IEnumerable<string> Faults(Label label)
        {
            if (label.HasMissingGlyphs)
                yield return "has a character that no font draws";
            if (!label.Fits)
                yield return label.IsTruncated ? "is cut short" : "does not fit its box";
            if (LabelPlacement.OutOfView(label))
                yield break;
            foreach (var cut in LabelPlacement.Cuts(label))
                yield return cut;
            var rightToLeft = language is Lang.Urdu or Lang.Arabic or Lang.Persian or Lang.Hebrew;
            if (rightToLeft && !label.IsLiteral && Bidi.HasRightToLeft(label.Text) && !label.RunsRightToLeft)
                yield return "runs from the left";
            if (!label.IsLiteral && tagsOfEnglish.TryGetValue(label.Text, out var tags) && !ownTexts.Contains(label.Text))
                yield return $"is the English of {string.Join(", ", tags)}";
        }
    }
}
