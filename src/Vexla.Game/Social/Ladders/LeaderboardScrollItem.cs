/*
 * Draws one leaderboard member, either as a full list row or, when compact, as a podium tile.
 * Build creates the nodes and picks the layout; SetInfo then writes a member into them and ends in
 * UpdateRank, which shows one of three crowns or one of four coloured rank containers. ClearInfo
 * empties the slot but leaves the rank, which a caller sets through UpdateRank. The score type
 * comes from the shared LeaderboardState, so a row drawn before that changes keeps its old icon
 * until SetInfo runs again.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

public sealed class LeaderboardScrollData(LeaderboardMember member) : BaseScrollData
{
    public LeaderboardMember LeaderboardMember { get; } = member;
}

/// <summary>
/// One player on a leaderboard: the rank (a crown for the first three), the avatar in its frame, the flag, the name and level,
/// and the score with what it counts. A tap opens the player's profile.
/// </summary>
public sealed class LeaderboardScrollItem(bool compact = false) : BaseScrollItem<LeaderboardScrollData>
{
    public const float RowHeight = 92;

    /// <summary>
    /// Four looks, matched by index with rankContainers and rankParents; UpdateRank uses one
    /// position for both arrays.
    /// </summary>
    static readonly Tone[] ContainerTones = [Tone.Yellow, Tone.Blue, Tone.Green, Tone.Violet];
    static readonly string[] ScoreIcons = ["star", "trophy", "xp", "crown"];

    readonly Label displayName = Theme.Title(size: TextSize.Small).Literal();
    readonly ProfileHolder avatar = new(62);
    readonly CountryFlag flag = new(30);
    readonly Label levelSignature = Theme.Light(size: TextSize.Tiny);
    readonly Label scoreText = Theme.Number("", TextSize.Body);
    readonly Label scoreTypeText = Theme.Light(size: TextSize.Tiny);
    readonly Image scoreTypeImage = Theme.Icon("star", 30);
    readonly Node[] badgesForTop3Ranks = [Crown("gold_crown"), Crown("silver_crown"), Crown("bronze_crown")];
    readonly Label[] rankContainers = [.. ContainerTones.Select(_ => Theme.Number("", TextSize.Small))];
    /// <summary>
    /// Filled in Build, so UpdateRank and ContainerShown need Build to have run.
    /// </summary>
    readonly Node[] rankParents = new Node[4];

    /// <summary>
    /// Null marks an empty slot, which OnProfileView checks before opening a profile.
    /// </summary>
    public LeaderboardMember? MemberData { get; private set; }

    /// <summary>The rank shown: the crown's rank, or the text of the container in view; empty for none.</summary>
    public string RankShown
    {
        get
        {
            var crown = Array.FindIndex(badgesForTop3Ranks, badge => badge.Active);
            return crown >= 0 ? $"#{crown + 1}" : ContainerShown >= 0 ? rankContainers[ContainerShown].Text : "";
        }
    }

    public int ContainerShown => Array.FindIndex(rankParents, parent => parent.Active);
    public string NameShown => displayName.Text;
    public string ScoreShown => scoreText.Text;

    /// <summary>
    /// Includes 8 px of space: Build draws a box of 84 in a row of 92, and Tile one of 164 in 172.
    /// </summary>
    public override float GetHeight() => compact ? 172 : RowHeight;

    protected override void SetInfo(LeaderboardScrollData data)
    {
        var member = MemberData = data.LeaderboardMember;
        // The player's own row reads "YOU" in the list as in the copy pinned below it.
        var own = member.GameCode is { Length: > 0 } code && code == UserManager.Instance.UserData?.GameCode;
        // A member without a game code never counts as the player's own, even if the user's record
        // has none either.
        displayName.Text = own ? LocaleManager.Instance.GetLocaleString("YOU") : member.Name ?? "";
        avatar.SetAvatar(member.AvatarId, member.ProfilePicURL);
        avatar.SetFrame(member.FrameID);
        var level = ConfigManager.Instance.GetLevelForXp(member.Xp);
        levelSignature.Text = ConfigManager.Instance.GetSignForLevel(level, localised: true);
        flag.Show(member.CountryCode);
        var scoreType = LeaderboardState.ScoreType;
        // The score type's number picks the icon; a number past the last, such as 4, takes the
        // last icon instead of failing.
        scoreTypeImage.Picture = Assets.Picture($"Art/Icons/{ScoreIcons[Math.Clamp((int)scoreType, 0, ScoreIcons.Length - 1)]}");
        scoreTypeText.Localized(scoreType.ToString());
        scoreText.Text = NumberFormatter.ToSimpleK(Balances.Within(member.Score, "A leaderboard's score"));
        UpdateRank(member.Rank);
    }

    /// <summary>An empty slot, bound to no one, so that a tap on it opens nothing.</summary>
    public void ClearInfo()
    {
        MemberData = null;
        displayName.Text = "-";
        avatar.SetAvatar("", "");
        avatar.SetFrame("");
        levelSignature.Text = "-";
        scoreTypeText.Text = "-";
        scoreText.Text = "0";
        flag.Show("");
    }

    public void UpdateRank(int rank)
    {
        // The look of an earlier rank goes off first, or two could show at once.
        foreach (var node in badgesForTop3Ranks.Concat(rankParents))
            node.Active = false;
        if (rank is >= 1 and <= 3)
        {
            badgesForTop3Ranks[rank - 1].Active = true;
            return;
        }
        // Ranks of 4 and up land here, and so does 0, which is written as it is.
        var container = GetRankContainerIndexForRank(rank);
        // Six bands can give index 4, while the looks end at 3.
        if (container >= rankContainers.Length)
        {
            Debug.LogWarning($"Rank {rank} falls in band {container}, past the {rankContainers.Length} looks of a rank; it takes the last.");
            container = rankContainers.Length - 1;
        }
        // Were the most members 100, rank 100 would be written out, and 101 approximated with a
        // plus sign after it.
        rankContainers[container].Text = rank > LeaderboardState.MaxMembers ? NumberFormatter.GetFloorApproximation(rank) + "+" : $"{rank}";
        rankParents[container].Active = true;
    }

    /// <summary>The look of a rank by its band of frames, each band showing in the look of the band before it.</summary>
    public static int GetRankContainerIndexForRank(int rank)
    {
        var bands = ConfigManager.Instance.GetFramesInfoForLeaderboard(LeaderboardType.Global, LeaderboardState.ScoreType);
        // Without bands to compare, a rank takes the last look.
        if (bands is not { Count: > 0 })
            return 3;
        // Relies on bands sorted by rising MaxRank. With bands ending at 1, 3, 10 and 50, rank 7
        // passes over 3, meets 10 at i = 1 and takes look 1; rank 60 meets none and takes look 3.
        // A single band skips the loop.
        for (var i = 0; i <= bands.Count - 2; i++)
        {
            if (bands[i + 1].MaxRank >= rank)
                return i;
        }
        return 3;
    }

    void OnProfileView()
    {
        if (MemberData is not { } member)
            return;
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenProfileSheet(new ModalData<string>(member.GameCode ?? ""), nameof(LeaderboardScrollItem));
    }

    static Node Crown(string name) => Theme.Art($"Crowns/{name}", 56).Node;

    /// <summary>A place of last week's podium: the crown over the avatar, then the name and the score.</summary>
    Node Tile(Node rank) =>
        Theme.Tappable(Layout.Box(176, 164,
                new Node("Back").Fill().Having(new Plate(Tone.Paper) { Radius = 24, Lip = 5 }),
                avatar.Pin(Anchor.Top, 0, -30),
                rank.Scaled(0.8f).Straddle(Anchor.Top, 0, -4),
                flag.Straddle(Anchor.Top, 34, -84),
                displayName.Colored(Palette.Body).Within(160).Pin(Anchor.Bottom, 0, 36),
                Layout.Row(scoreTypeImage.Sized(24), scoreText.Within(110)).Gap(4).Pin(Anchor.Bottom, 0, 8)),
            OnProfileView).Node;

    protected override Node Build()
    {
        // Crowns and containers share one box, as UpdateRank leaves only one of them in view.
        var rank = Layout.Box(70, 60, badgesForTop3Ranks);
        for (var i = 0; i < rankParents.Length; i++)
            rank.Add(rankParents[i] = Layout.Box(66, 40, new Node("Back").Fill().Having(Theme.Rounded(ContainerTones[i])), rankContainers[i].Within(60)));
        // A tile leaves out the level and the name of the score type; SetInfo still writes to both
        // labels.
        if (compact)
            return Tile(rank);
        // The name may take 580 - 370 = 210, which leaves the rest to the rank, avatar, flag and
        // score; a wider row gives the extra to the name.
        const float width = 580;
        return Theme.Tappable(Layout.Box(width, GetHeight() - 8,
                new Node("Back").Fill().Having(new Plate(Tone.Paper) { Radius = 22, Lip = 5 }),
                rank.Pin(Anchor.Left, 8, 0),
                avatar.Pin(Anchor.Left, 84, 2),
                flag.Straddle(Anchor.Left, 140, -20),
                Layout.Column(displayName.Colored(Palette.Body).AlignedLeft().Within(width - 370), levelSignature.Colored(Palette.Muted).AlignedLeft())
                    .Gap(2).InReadingOrder().Pin(Anchor.Left, 160, 0),
                Layout.Column(Layout.Row(scoreTypeImage, scoreText.Within(130)).Gap(6).InReadingOrder(), scoreTypeText.Colored(Palette.Muted)).Gap(0)
                    .Pin(Anchor.Right, -18, 0)).MirroredInReading(),
            OnProfileView).Node;
    }
}
