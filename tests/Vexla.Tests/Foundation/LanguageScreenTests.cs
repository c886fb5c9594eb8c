using System.Collections.Concurrent;
using System.Text.Json;
using Vexla.Engine.Controls;
using Vexla.Engine.Text;
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Match.Results;
using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Social.Profiles;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Foundation;

/// <summary>
/// Walks the main screens in every language of the picker, writes their pictures, and looks at every label on them: each
/// must have its glyphs, stand whole in its box and inside what clips it, run the way of its language, and show no English
/// that the language has translated.
/// </summary>
public sealed class LanguageScreenTests
{
    static readonly string LocaleFolder = Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Locale");

    // The codes of the language picker, in its order.
    static readonly string[] Codes = ReadCodes();

    [Fact]
    public void Every_main_screen_shows_every_language_whole_and_the_right_way()
    {
        // Every language of the picker has texts of its own, so that no screen may show English in it.
        Assert.All(Codes, code => Assert.True(File.Exists(Path.Join(LocaleFolder, code + ".txt")), $"There is no {code}.txt."));

        // Four walkers of their own, so that the thread pool stays free for the sockets of the tests beside this one.
        var (faults, waiting, errors) = (new ConcurrentQueue<string>(), new ConcurrentQueue<string>(Codes), new ConcurrentQueue<Exception>());
        var walkers = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            while (waiting.TryDequeue(out var code))
            {
                try
                {
                    using (var app = TestApp.Start())
                    {
                        LocaleManager.Instance.UpdateCurrLang(code);
                        TestApp.StoreReturningPlayer();
                        UserManager.HideSplash = true;
                        app.RunToLobby();
                        Walk(app, new Looker(app, code, faults));
                    }
                    WalkLoggedIn(code, faults);
                }
                catch (Exception e)
                {
                    errors.Enqueue(new InvalidOperationException($"The walk in \"{code}\" failed.", e));
                }
            }
        })).ToList();
        walkers.ForEach(walker => walker.Start());
        walkers.ForEach(walker => walker.Join());

        if (!errors.IsEmpty)
            throw new AggregateException(errors);
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void Switching_the_language_in_the_settings_leaves_no_text_of_the_old_one_on_the_lobby_and_the_bet_screen()
    {
        using var app = TestApp.Start();
        LocaleManager.Instance.UpdateCurrLang("de");
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        app.RunToLobby();
        var table = LocaleManager.Instance.Table;
        var tags = File.ReadLines(Path.Join(LocaleFolder, "en.txt")).Select(line => line[..line.IndexOf('=')]).ToList();
        var english = tags.Select(tag => table.Find(Lang.English, tag)).ToHashSet();
        var german = tags.Select(tag => table.Find(Lang.German, tag)).Where(text => !english.Contains(text)).ToHashSet();

        app.Tap("gear");
        app.Tap("SETTINGS_LANGUAGE");
        app.Tap("ENGLISH");
        app.Tap("CONFIRM");
        app.Run(0.5f);
        var left = app.Texts.Where(german.Contains).ToList();
        app.Back();
        app.Run(0.5f);
        app.Tap("PLAY");
        app.Run(0.6f);
        left.AddRange(app.Texts.Where(german.Contains));

        Assert.Empty(left);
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
    static void WalkLoggedIn(string code, ConcurrentQueue<string> faults)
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
        }
    }

    /// <summary>Pictures a screen and finds what is wrong with its labels.</summary>
    sealed class Looker
    {
        readonly TestApp app;
        readonly string code;
        readonly ConcurrentQueue<string> faults;
        readonly Lang language;
        readonly Dictionary<string, List<string>> tagsOfEnglish = [];
        readonly HashSet<string> ownTexts = [];

        public Looker(TestApp app, string code, ConcurrentQueue<string> faults)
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
            foreach (var (label, fault) in LabelPlacement.Overlaps(app.Host, label => labels.Contains(label) && !LabelPlacement.OutOfView(label)))
                Report(screen, label, fault);
        }

        void Report(string screen, Label label, string fault) => faults.Enqueue($"{code} {screen}: \"{label.Text}\" ({label.Node.Path}) {fault}");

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
