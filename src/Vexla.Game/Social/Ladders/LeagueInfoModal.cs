/*
 * Presents the league in two tabs, one with each tier's season prizes and one with the rules of a
 * day. Build creates one row per known tier and keeps its labels in lists that share an index;
 * Initialize then fills those rows from the configuration and selects the tab asked for. Both tabs
 * use the same refresh callback, which restarts the day and season countdowns from the user data.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;

namespace Vexla.Game.Social.Ladders;

/// <summary>The league's tiers and what each season pays them, and the rules of a league day.</summary>
[Modal(ModalNames.LeagueInfoModal)]
public sealed class LeagueInfoModal : BaseModal<LeagueInfoModalData>
{
    readonly Node infoPage = new("Info");
    readonly Node rulesPage = new("Rules");
    readonly TabbedPages tabHandler;
    /// <summary>
    /// This list, the gem labels and the rows run in parallel: tier 1 is at index 0 in all three,
    /// and Build adds to them together.
    /// </summary>
    readonly List<Label> leagueRewards = [];
    readonly List<Label> leagueGemRewards = [];
    readonly List<Node> tierRows = [];
    readonly Label dayTime = Theme.Number("", TextSize.Small);
    readonly Label seasonTime = Theme.Number("", TextSize.Small);
    /// <summary>
    /// Index 0 counts down the day and index 1 the season; UpdateTimers relies on that order.
    /// </summary>
    readonly CountDownTimer[] countDownTimer;

    public LeagueInfoModal()
    {
        // The order of the tabs is a contract: Initialize casts the requested tab to an index, and
        // the callbacks are registered by the same numbers.
        tabHandler = new(("LEAGUE_INFO", infoPage), ("LEAGUE_RULES", rulesPage));
        countDownTimer = [new(dayTime), new(seasonTime)];
    }

    public int SelectedTab => tabHandler.SelectedTabIndex;
    /// <summary>
    /// Rows switched off for lack of a configured tier are left out. The query is lazy, so it reads
    /// the labels when it is enumerated.
    /// </summary>
    public IEnumerable<string> GoldShown => leagueRewards.Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text);

    protected override Node Build()
    {
        var grid = Layout.Column().Gap(6);
        // Rows are made for the tiers the game knows, not for the configured ones, since the
        // configuration is only read later, in UpdateLeagueInfo.
        for (var tier = 1; tier <= LeagueModal.TierCount; tier++)
        {
            var gold = Theme.Number("", TextSize.Small);
            var gems = Theme.Number("", TextSize.Small);
            leagueRewards.Add(gold);
            leagueGemRewards.Add(gems);
            var row = Layout.Row(Theme.Art($"Medals/league-{tier}", 54), Theme.Title(LeagueModal.NameOfTier(tier), TextSize.Small).AlignedLeft().Within(150),
                    Layout.Spring(), Theme.Amount("coin", gold), Theme.Amount("gem", gems)).Gap(10).Padded(12, 2).Sized(520, 62).Having(Theme.Slot(20));
            tierRows.Add(row.Node);
            grid.Node.Add(row);
        }
        infoPage.With(Layout.Column(Theme.Body("LEAGUE_INFO_MSG", TextSize.Small).Within(520), grid,
            Layout.Row(Theme.Icon("clock", 30), Theme.Around("LEAGUE_SEASON", seasonTime, () => Theme.Title(size: TextSize.Small)).Gap(8)).Gap(8).InReadingOrder()).Gap(12).Pin(Anchor.Top));
        rulesPage.With(Layout.Column(
                Rule("up", "LEAGUE_RULE_PROMOTION"), Rule("shield", "LEAGUE_RULE_SAFE"), Rule("down", "LEAGUE_RULE_DEMOTION"),
                Layout.Row(Theme.Icon("clock", 30), Theme.Around("LEAGUE_DAY_ENDS", dayTime, () => Theme.Title(size: TextSize.Small)).Gap(8)).Gap(8).InReadingOrder())
            .Gap(16).Pin(Anchor.Top, 0, -20));
        return Layout.Box(600, 900,
            new Node("Panel").Fill().Having(new Plate(Tone.Violet) { Radius = 40, Lip = 12, Outline = 4, Paper = new Insets(14, 170, 14, 20) }),
            Theme.Title("LEAGUE").Pin(Anchor.Top, 0, -20),
            Theme.CloseButton(CloseModal).Named("Close").Pin(Anchor.TopRight, -16, -16),
            tabHandler.Sized(560, 700).Pin(Anchor.Top, 0, -86));
    }

    static Stack Rule(string icon, string tag) => Layout.Row(Theme.Icon(icon, 46), Theme.Body(tag).AlignedLeft().Sized(420, 80)).Gap(12);

    protected override void Initialize(LeagueInfoModalData data)
    {
        tabHandler.Initialize();
        // The callbacks are registered before a tab is selected, so that the first selection can
        // already start the timers.
        tabHandler.SubscribeToRefreshCallback(0, UpdateTimers);
        tabHandler.SubscribeToRefreshCallback(1, UpdateTimers);
        tabHandler.OnTabSelection((int)data.LeagueTab);
        UpdateLeagueInfo();
    }

    void UpdateLeagueInfo()
    {
        var config = ConfigManager.Instance.GetLeagueConfig();
        var tiers = config.LeagueTiers?.Count ?? 0;
        // More configured tiers than rows is only logged, and the extra ones stay unseen: with 8
        // rows and 10 tiers, tiers 9 and 10 are missing from the list.
        if (tiers > tierRows.Count)
            Debug.LogWarning($"The league has {tiers} tiers; {tierRows.Count} are shown.");
        for (var i = 0; i < tierRows.Count; i++)
        {
            // Fewer configured tiers than rows hides the surplus: with 6 tiers, indexes 0 to 5
            // stay active.
            tierRows[i].Active = i < tiers;
            // The row's index is one below its tier, hence the added 1. A tier without a prize
            // shows zero for both amounts.
            var prize = config.SeasonRewards?.GetValueOrDefault(i + 1);
            leagueRewards[i].Text = NumberFormatter.ToSimpleK(prize?.GetValueOrDefault("gold") ?? 0, shortenThousands: true);
            leagueGemRewards[i].Text = NumberFormatter.ToSimpleK(prize?.GetValueOrDefault("gems") ?? 0);
        }
    }

    void UpdateTimers()
    {
        var user = UserManager.Instance.UserData;
        countDownTimer[0].SetParameters(new TimerParameters { AutoFormat = false, UnitCounts = 1 });
        // Restarting from the user data on each refresh corrects the countdown; without user data
        // it starts from zero.
        countDownTimer[0].StartTimer(user?.LeagueDailyTimeLeft ?? 0);
        countDownTimer[1].SetParameters(new TimerParameters { AutoFormat = false, UnitCounts = 1 });
        countDownTimer[1].StartTimer(user?.LeagueSeasonTimeLeft ?? 0);
    }
}
