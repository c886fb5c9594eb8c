/*
 * Shows a strip with the season's countdown and the prize of the highest tier. Update keeps the
 * clock current from the user data, while RefreshLeagueInfo reads the prizes from the league's
 * configuration when the strip is enabled and after each league refresh.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Social.Ladders;

/// <summary>The league's season at a glance: the time to its end, and what its top tier wins.</summary>
public sealed class LeagueInfo : View
{
    readonly Label seasonEndTime = Theme.Number(size: TextSize.Small);
    readonly Label seasonGoldReward = Theme.Number(size: TextSize.Small);
    readonly Label seasonGemReward = Theme.Number(size: TextSize.Small);
    readonly Stack gemPart = Layout.Row().Gap(8);
    /// <summary>
    /// Null until the first update, so that even a count of zero is written once.
    /// </summary>
    int? secondsShown;

    protected override Node Build() => Layout.Row(
            Theme.Title("LEAGUE_SEASON", TextSize.Small),
            Theme.Amount("clock", seasonEndTime),
            Layout.Spring(),
            Theme.Amount("coin", seasonGoldReward),
            gemPart.With(Theme.Icon("plus", 18), Theme.Amount("gem", seasonGemReward)))
        .Gap(10).Padded(20, 0).Sized(576, 54).Having(Theme.Slot());

    protected override void OnEnable()
    {
        RefreshLeagueInfo();
        this.Listen(Events.LeagueRefreshed, RefreshLeagueInfo);
    }

    protected override void Update()
    {
        var seconds = (int)(UserManager.Instance.UserData?.LeagueSeasonTimeLeft ?? 0);
        // The label is rewritten only when the whole second changes, which avoids formatting text
        // on each update.
        if (seconds == secondsShown)
            return;
        secondsShown = seconds;
        seasonEndTime.Text = KXTime.FormatTime(seconds, 1, shortForm: false);
    }

    void RefreshLeagueInfo()
    {
        Update();
        var config = ConfigManager.Instance.GetLeagueConfig();
        // Prizes are keyed by tier, counted from 1, so the number of tiers is the key of the top
        // one: 8 tiers read entry 8. A missing table or entry gives an empty set, and the amounts
        // become zero.
        var prizes = config.SeasonRewards?.GetValueOrDefault(config.LeagueTiers?.Count ?? 0) ?? [];
        var gems = prizes.GetValueOrDefault("gems");
        seasonGoldReward.Text = NumberFormatter.ToSimpleK(prizes.GetValueOrDefault("gold"), shortenThousands: true);
        seasonGemReward.Text = NumberFormatter.ToSimpleK(gems);
        // The plus sign belongs to this part, so a prize without gems shows the gold alone.
        gemPart.SetActive(gems != 0);
    }
}
