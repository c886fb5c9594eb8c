/*
 * Turns one entry of a league bucket into a row, for the scrolling lists and for the player's
 * pinned copy. LeagueScrollData carries what the caller has worked out, and LeagueScrollItem holds
 * the nodes of both kinds of row, a heading and a player. SetInfo switches all of them off and
 * then on again as the data needs, so one item can be filled repeatedly. A tap opens the profile
 * of the player last bound.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>A row of the league: a zone's heading, or a player with the coins that their rank pays.</summary>
public sealed class LeagueScrollData(LeaderboardMember member, bool isHeader = false, long coinReward = 0, bool self = false) : BaseScrollData
{
    public LeaderboardMember LeaguedMember { get; } = member;
    public bool IsHeader { get; } = isHeader;
    public long CoinReward { get; } = coinReward;
    /// <summary>
    /// Set by the caller and not worked out from the game code; IsUserSCrollItem makes that
    /// comparison separately.
    /// </summary>
    public bool Self { get; } = self;

    /// <summary>
    /// A heading borrows a member that carries nothing but the zone, which is what SetInfo chooses
    /// the heading by.
    /// </summary>
    public static LeagueScrollData Header(LeagueZone zone) => new(new LeaderboardMember { Zone = zone }, isHeader: true);
}

/// <summary>
/// One row of the league's bucket, on the colour of its zone: the rank, the avatar, the name and country, the score and the
/// coins its rank pays; or the heading of a zone. The player's own row stands out.
/// </summary>
public sealed class LeagueScrollItem : BaseScrollItem<LeagueScrollData>
{
    /// <summary>
    /// The space a row takes in the list. The drawn box is 8 units lower, which leaves a gap
    /// between rows, and LeagueModal measures its first two rows by this value.
    /// </summary>
    public const float RowHeight = 84;

    readonly Node promoteHeader = Heading("LEAGUE_PROMOTION_ZONE", "up", Tone.Green);
    readonly Node safeHeader = Heading("LEAGUE_SAFE_ZONE", "shield", Tone.Blue);
    readonly Node demoteHeader = Heading("LEAGUE_DEMOTION_ZONE", "down", Tone.Red);
    readonly Node promotionZone = Zone(Tone.Green);
    // Each zone's rows wear its heading's colour, on which the light country names can be read.
    readonly Node safeZone = Zone(Tone.Blue);
    readonly Node demotionZone = Zone(Tone.Red);
    readonly Node selfUsers = new Node("Self").Fill().Having(new Plate(Tone.Yellow) { Radius = 22, Lip = 5 });
    readonly Node otherUsers = new("Other");
    readonly Node member = new("Member");
    readonly Label playerName = Theme.Title(size: TextSize.Small).Literal();
    readonly ProfileHolder avatar = new(58);
    readonly CountryFlag flag = new(28);
    readonly Label countryName = Theme.Light(size: TextSize.Tiny);
    readonly Label scoreText = Theme.Number("", TextSize.Small);
    readonly Label rankText = Theme.Number("", TextSize.Body);
    readonly Label reward = Theme.Number("", TextSize.Small);
    readonly Node rewardParent;

    public LeagueScrollItem() => rewardParent = Layout.Row(Theme.Icon("coin", 28), reward).Gap(4).InReadingOrder().Node;

    public LeaderboardMember? MemberData { get; private set; }
    public bool ShowsReward => rewardParent.Active;
    public bool IsHeaderShown => promoteHeader.Active || safeHeader.Active || demoteHeader.Active;

    public override float GetHeight() => RowHeight;

    /// <summary>
    /// Compares the bound member with the signed-in user, so it is false until SetInfo has bound
    /// one.
    /// </summary>
    public bool IsUserSCrollItem() => MemberData is { } bound && bound.GameCode == UserManager.Instance.UserData?.GameCode;

    protected override void SetInfo(LeagueScrollData data)
    {
        var bound = data.LeaguedMember;
        // The placeholder that puts rank k at list position k keeps the row as it was.
        if (bound.Rank == -1)
            return;
        MemberData = bound;
        // An item may have shown another zone or kind of row before, so everything goes off first;
        // a node left out of this list would stay on from the previous data.
        foreach (var node in (Node[])[promoteHeader, safeHeader, demoteHeader, promotionZone, safeZone, demotionZone, selfUsers, otherUsers, member])
            node.Active = false;
        rewardParent.Active = false;
        (bound.Zone switch { LeagueZone.Demotion => demotionZone, LeagueZone.Promotion => promotionZone, _ => safeZone }).Active = true;
        if (data.IsHeader)
        {
            (bound.Zone switch { LeagueZone.Demotion => demoteHeader, LeagueZone.Promotion => promoteHeader, _ => safeHeader }).Active = true;
            // The zone's plate was switched on above for both kinds of row, but a heading has its
            // own background. Returning here leaves the player's nodes hidden.
            promotionZone.Active = safeZone.Active = demotionZone.Active = false;
            return;
        }

        // The plain variant is the default, and SetAsSelf swaps it for the highlighted one further
        // down.
        member.Active = otherUsers.Active = true;
        // The player's own row reads "YOU" in the list as in the copy pinned below it.
        playerName.Text = data.Self ? LocaleManager.Instance.GetLocaleString("YOU") : bound.Name ?? "";
        avatar.SetFrame(bound.FrameID);
        flag.Show(bound.CountryCode);
        countryName.Text = string.IsNullOrEmpty(bound.CountryCode)
            ? LocaleManager.Instance.GetLocaleString("GLOBAL") : ConfigManager.Instance.GetCountryNameByCode(bound.CountryCode);
        scoreText.Text = NumberFormatter.ToSimpleK(Balances.Within(bound.Score, "A league's score"));
        rankText.Text = $"{bound.Rank}";
        if (data.Self)
            SetAsSelf();
        avatar.SetAvatar(bound.AvatarId, bound.ProfilePicURL);
        // A player without a score shows no coins, even at a rank that pays: rank 3 with 500 coins
        // and a score of 0 leaves the reward hidden.
        if (data.CoinReward != 0 && bound.Score != 0)
        {
            reward.Text = NumberFormatter.ToSimpleK(data.CoinReward, shortenThousands: true);
            rewardParent.Active = true;
        }
    }

    public string NameShown => playerName.Text;

    /// <summary>
    /// Has to follow SetInfo, which switches the highlight off whenever it binds a row.
    /// </summary>
    public void SetAsSelf()
    {
        selfUsers.Active = true;
        otherUsers.Active = false;
    }

    void OnProfileView()
    {
        // Nothing opens for a row without a game code or for the player's own row.
        if (MemberData is not { GameCode: { Length: > 0 } code } || IsUserSCrollItem())
            return;
        ModalManager.Instance.OpenProfileSheet(new ModalData<string>(code), nameof(LeagueScrollItem));
    }

    static Node Heading(string tag, string icon, Tone tone) =>
        Layout.Row(Theme.Icon(icon, 34), Theme.Title(tag, TextSize.Small)).Gap(8).Padded(18, 0).Sized(560, 56).Having(Theme.Rounded(tone)).Node;

    static Node Zone(Tone tone) => new Node("Zone").Fill().Having(new Plate(tone) { Radius = 22, Lip = 5 });

    /// <summary>
    /// The zone plates and the highlight fill the same box, and SetInfo decides which are visible.
    /// Both kinds of row share one tap handler, so OnProfileView has to sort out which taps count.
    /// </summary>
    protected override Node Build() =>
        Theme.Tappable(Layout.Box(580, RowHeight - 8,
                promotionZone, safeZone, demotionZone, selfUsers, otherUsers,
                member.Fill().MirroredInReading().With(
                    rankText.Within(56).Pin(Anchor.Left, 8, 0),
                    avatar.Pin(Anchor.Left, 66, 0),
                    flag.Straddle(Anchor.Left, 118, -18),
                    Layout.Column(playerName.AlignedLeft().Within(230), countryName.AlignedLeft()).Gap(2).Aligned(Anchor.Left).InReadingOrder()
                        .Pin(Anchor.Left, 140, 0),
                    rewardParent.Pin(Anchor.Right, -130, 0),
                    Layout.Row(Theme.Icon("star", 26), scoreText.Within(90)).Gap(4).InReadingOrder().Pin(Anchor.Right, -14, 0)),
                promoteHeader, safeHeader, demoteHeader),
            OnProfileView).Node;
}
