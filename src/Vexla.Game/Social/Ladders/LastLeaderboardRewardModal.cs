/*
 * Fills a reward popup from the last result held in the user's record and plays the celebration
 * that its rank earns. Build lays out nodes made once with the object; Initialize then writes the
 * rank, decides whether it won a frame at all, and starts the countdown that closes the popup when
 * it runs out. Ranks outside the winning range close it at once, and ranks 1 to 3 add a rank icon,
 * rays and one confetti effect.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.Ladders;

/// <summary>The frame won on last week's worldwide leaderboard, and how long it stays the player's.</summary>
[Modal(ModalNames.LeaderboardGlobalResult)]
public sealed class LastLeaderboardRewardModal : BaseModal
{
    readonly Label activeFor = Theme.Caption(size: TextSize.Small);
    readonly CountDownTimer frameCountDown;
    readonly ProfileHolder playerAvatar = new(150);
    readonly RankIconHandler rankIconHandler = new(90);
    readonly Label rankInfo = Theme.Title(size: TextSize.Large);
    readonly Node topRankCrownObject = Theme.Art("Effects/rays", 420).Faded(0.6f).Node;
    /// <summary>
    /// One effect for each podium place, indexed by rank - 1, so rank 2 uses topThreeFX[1].
    /// </summary>
    readonly Node[] topThreeFX = [.. Enumerable.Range(0, 3).Select(_ => Celebration.Confetti().Node)];

    public LastLeaderboardRewardModal() => frameCountDown = new CountDownTimer(activeFor);

    public string RankShown => rankInfo.Text;
    public bool ShowsCrown => rankIconHandler.Node.Active;

    protected override float OverlayAlpha => Celebration.ShadeAlpha;

    protected override Node Build() =>
        Layout.Layer(
            Celebration.TapToContinue(CloseModal),
            topRankCrownObject.At(0, 150),
            Layout.Layer(topThreeFX).At(0, 260),
            playerAvatar.At(0, 150),
            rankIconHandler.At(0, 270),
            rankInfo.At(0, -20),
            Theme.Body("LB_FRAME_WON_MSG").Colored(Color.White).Within(500).At(0, -80),
            activeFor.At(0, -140),
            Theme.Button(Tone.Green, "COLLECT", CloseModal).Named("CollectFrame").Sized(280, 88).At(0, -260),
            Celebration.Ribbon("NEW_FRAME").At(0, 400)).Blocking();

    public override void Initialize(ModalData? data)
    {
        if (UserManager.Instance.UserData is not { LastLeaderboardResult: { } result } user)
            return;
        var rank = result.Rank;
        var lastWinning = ConfigManager.Instance.GetLastRankToWinFrameInLeaderboard(LeaderboardType.Global, LeaderboardState.ScoreType);
        playerAvatar.SetAvatar(user.AvatarID, user.ProfilePicURL);
        // The looks of the top three go off before the rank is checked, so that a rank such as 7
        // is left with only its number and frame.
        rankIconHandler.HideRankIcon();
        DisableTopThreeFX();
        topRankCrownObject.Active = false;
        rankInfo.Text = $"{LocaleManager.Instance.GetLocaleString("RANK")} #{rank}";
        // If the last winning rank were 50, ranks 1 to 50 would pass, while 0 and 51 would close
        // the popup before a timer or frame is set.
        if (rank < 1 || rank > lastWinning)
        {
            CloseModal(playSound: false);
            return;
        }

        frameCountDown.SetParameters(new TimerParameters { Format = LocaleManager.Instance.Join("ACTIVE_FOR", TimerParameters.Placeholder) });
        frameCountDown.StartTimer(result.TimeLeft);
        frameCountDown.TimeUp = CloseModal;
        if (rank <= 3)
        {
            rankIconHandler.SetRankIcon(rank);
            topThreeFX[rank - 1].Active = true;
            topRankCrownObject.Active = true;
        }
        playerAvatar.SetFrame(result.FrameID);
        AudioManager.Instance.PlayEffect(AudioClipNames.FrameUnlocked);
    }

    public void DisableTopThreeFX()
    {
        foreach (var effect in topThreeFX)
            effect.Active = false;
    }
}
