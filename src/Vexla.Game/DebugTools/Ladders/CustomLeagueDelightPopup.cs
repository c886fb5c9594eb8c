/*
 * Turns four typed numbers and a switch into the data of the league change screen and opens that
 * screen locally. OnClickOpen calls Preview, which reads the fields, checks the tiers against the
 * league configuration and works out rewards and movement. A null from Preview becomes a message
 * instead of a screen.
 */
using Vexla.Game.Config;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Widgets.Development;

namespace Vexla.Game.DebugTools.Ladders;

/// <summary>
/// Opens the league change screen on typed numbers, without the server, to preview promotions, demotions and rewards. It stays
/// open behind the preview.
/// </summary>
[Modal(ModalNames.CustomLeagueDelight)]
public sealed class CustomLeagueDelightPopup : DebugModal
{
    readonly NumberField currentLeague = new("CurrentLeague", 1);
    readonly NumberField prevLeague = new("PrevLeague", 1);
    /// <summary>
    /// Zero means that there was no league between seasons; other values switch Preview to its
    /// change-of-season case.
    /// </summary>
    readonly NumberField leagueInBetweenSeason = new("LeagueInBetween", 0);
    readonly NumberField rank = new("Rank", 4);
    readonly Toggle showCollect = Theme.Switch().Named("ShowCollect");

    protected override Node Build() =>
        Theme.Dialog("League result",
                Ladders.Form(
                    [("This league", currentLeague), ("Last league", prevLeague), ("League between seasons", leagueInBetweenSeason), ("Rank", rank)],
                    DebugLayout.Line("Play the collect animation", showCollect)),
                Theme.Button(Tone.Green, "Preview", OnClickOpen).Named("Preview").Sized(260, 76))
            .Closable(() => CloseModal(playSound: false));

    protected override void Open(ModalData? data) { }

    /// <summary>The preview's data, or null when its reference tier, or the league between seasons, is not a configured tier.</summary>
    public LeagueChangeModalData? Preview()
    {
        foreach (var field in (NumberField[])[currentLeague, prevLeague, leagueInBetweenSeason, rank])
            field.Update();
        var between = leagueInBetweenSeason.Value;
        // The tier whose rank rewards are shown. With last league 3 it is tier 3, but with a
        // league between of 2 it is tier 2.
        var reference = between != 0 ? between : prevLeague.Value;
        // The tier compared with the last league to get the movement. From 3 to 4 with no league
        // between gives 1, a promotion; with 2 between it gives -1, whatever the current league
        // is.
        var moved = between != 0 ? between : currentLeague.Value;
        var config = ConfigManager.Instance.GetLeagueConfig();
        var tiers = config.LeagueTiers?.Count ?? 0;
        // A configuration without tiers counts as 0 tiers, so it always ends in null. The current
        // league is not checked here.
        if (reference < 1 || reference > tiers || (between != 0 && config.SeasonRewards?.ContainsKey(between) != true))
            return null;

        // Seasons 1 and 2 only mark whether the season changed: the last season is 1 with a league
        // between, and otherwise equals the current 2.
        return new LeagueChangeModalData
        {
            CurrentTier = currentLeague.Value,
            CurrentSeason = 2,
            LastTier = prevLeague.Value,
            LastSeason = between != 0 ? 1 : 2,
            LastLeagueRewards = config.GetLeagueRewardsDictForRank(rank.Value, reference),
            LastSeasonRewards = between != 0 ? config.GetSeasonRewards(between) : null,
            TierInBetweenSeason = between,
            LastRank = rank.Value,
            LastMovement = Math.Sign(moved - prevLeague.Value),
            ShowCollectAnim = showCollect.IsOn,
        };
    }

    void OnClickOpen()
    {
        if (Preview() is { } preview)
            ModalManager.Instance.OpenLeagueDelightModal(preview);
        else
            Say("No such league tier");
    }
}
