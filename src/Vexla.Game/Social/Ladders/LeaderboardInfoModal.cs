/*
 * Fills a fixed grid of six cells with the reward bands configured for the worldwide board and the
 * current score type. Build creates the cells and Initialize shows, fills or hides them, so Build
 * has to run first: until then the cells array holds only nulls.
 */
using Vexla.Game.Config;
using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.Ladders;

/// <summary>The frames that the worldwide leaderboard pays, band by band.</summary>
[Modal(ModalNames.LeaderboardInfoModal)]
public sealed class LeaderboardInfoModal : BaseModal
{
    const int Slots = 6;

    readonly FrameHandler[] frameHandlers = [.. Enumerable.Range(0, Slots).Select(_ => new FrameHandler())];
    readonly Label[] framesRankInfo = [.. Enumerable.Range(0, Slots).Select(_ => Theme.Number("", TextSize.Small))];
    readonly Node[] cells = new Node[Slots];

    /// <summary>
    /// Initialize hides the cell and not the label inside it, so the filter has to look at the
    /// parents too.
    /// </summary>
    public IEnumerable<string> RankTexts => framesRankInfo.Where(text => text.Node.ActiveInHierarchy).Select(text => text.Text);

    protected override Node Build()
    {
        for (var i = 0; i < Slots; i++)
            cells[i] = Layout.Column(frameHandlers[i].Sized(110), framesRankInfo[i]).Gap(4).Node;
        return Theme.Dialog("LEADERBOARD",
                Theme.Body("LB_FRAMES_INFO"),
                Layout.Grid(3, cells).Gap(12).InReadingOrder(),
                Theme.Button(Tone.Green, "OKAY", CloseModal).Sized(240, 80))
            .Closable(CloseModal);
    }

    public override void Initialize(ModalData? data)
    {
        // A missing list counts as empty, which hides all six cells.
        var bands = ConfigManager.Instance.GetFramesInfoForLeaderboard(LeaderboardType.Global, LeaderboardState.ScoreType) ?? [];
        if (bands.Count > Slots)
            Debug.LogWarning($"The leaderboard pays {bands.Count} frames; {Slots} are shown.");
        // With 4 bands, cells 0 to 3 are filled and 4 and 5 hidden; with 8, the last two bands are
        // left out.
        for (var i = 0; i < Slots; i++)
        {
            cells[i].Active = i < bands.Count;
            if (i >= bands.Count)
                continue;
            frameHandlers[i].SetFrame($"{bands[i].FrameID}");
            FrameHandler.SetRankInfo(framesRankInfo[i], bands[i].MinRank, bands[i].MaxRank);
        }
    }
}
