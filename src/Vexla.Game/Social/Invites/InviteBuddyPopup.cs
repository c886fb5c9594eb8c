/*
 * Draws the referral bar from the reward configuration and the user's claim count, and claims
 * whatever is due as it opens. Initialize fills the steps, marks the claimed ones and sends the
 * claim. Invitometer.OnClaimed credits the answer and raises the event that
 * ClaimInvitometerRewards listens for, which moves the bar and then queues the reward modal. The
 * slots list and rewardConfig are shared by these steps, so both must be filled before claims are
 * marked.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Invites;

/// <summary>The invitometer: how many friends joined through the user's links, the rewards of each step, and a link to share.</summary>
[Modal(ModalNames.InviteBuddyPopup)]
public sealed class InviteBuddyPopup : BaseModal
{
    const float BarWidth = 400;

    readonly ShareBtn shareBtn = new(Tone.Green, "INVITE_FRIENDS_BTN") { BranchType = BranchType.Referral };
    readonly ProgressBar progress = new(Tone.Yellow) { MaxValue = 1 };
    readonly Node barFx = Theme.Art("Effects/rays", 90).Spinning(30).Named("BarFx");
    readonly Image diceImage = new Image("Art/Icons/dice") { Fit = ImageFit.Contain }.Sized(70);
    readonly Node steps = Layout.Layer();
    /// <summary>
    /// Grows up to the bar's five steps and is reused after that; slots beyond the configuration
    /// are hidden, not removed.
    /// </summary>
    readonly List<(Node Step, Label Friends, Label Gems, Node Tick)> slots = [];
    InvitometerRewardConfig[] rewardConfig = [];

    public float Progress => progress.Value;
    public IReadOnlyList<bool> Claimed => [.. slots.Select(slot => slot.Tick.Active)];

    /// <summary>
    /// Hidden slots are left out here, whereas Claimed has an entry for every slot.
    /// </summary>
    public IReadOnlyList<Node> Steps => [.. slots.Select(slot => slot.Step).Where(step => step.Active)];

    public override void Initialize(ModalData? data)
    {
        shareBtn.BranchType = BranchType.Referral;
        rewardConfig = ConfigManager.Instance.GetInvitometerConfig().GetInvitometerRewardConfig();
        // Must come before SetClaimReward, which only marks slots that exist.
        FillSteps();
        SetClaimReward();
        var referrals = UserManager.Instance.UserData?.ReferralRewardInfo;
        // The bar follows claimed referrals, so friends still waiting for their reward do not move
        // it until the answer arrives. With steps at 1 and 3 friends and a count of 2, the
        // percentage is 20 + 1 * 20 / 2 = 30, so the bar stands at 0.3.
        progress.Value = referrals is null ? 0 : Invitometer.GetProgressValue(referrals.RewardClaimCount, rewardConfig) / 100f;
        if (Invitometer.HasUnclaimed(referrals))
            ClaimReward();
        barFx.Active = progress.Value > 0;
        ShowDice(diceImage, ConfigManager.Instance.GetInvitometerConfig().GetDiceId());
    }

    /// <summary>The bar's steps as configured, the first claimed and the bar begun, for the throwaway drawn ahead of a login's reply.</summary>
    protected internal override void FillSample()
    {
        // Reads only the configuration and sends no claim, so it works before any user data is
        // there. The 0.2 below is one step of five, matching the single ticked slot.
        rewardConfig = ConfigManager.Instance.GetInvitometerConfig().GetInvitometerRewardConfig();
        FillSteps();
        if (slots is [var (step, _, _, tick), ..])
            (step.Alpha, tick.Active) = (0.5f, true);
        progress.Value = 0.2f;
        barFx.Active = true;
    }

    public void OnInfoClick() => ModalManager.Instance.OpenInvitometerInfoPopUp();

    public void OpenDiceInfo()
    {
        var diceId = ConfigManager.Instance.GetInvitometerConfig().GetDiceId();
        if (diceId.Length > 0)
            ModalManager.Instance.OpenModal(ModalNames.DiceCollectionModal, new ModalData<string>(diceId));
    }

    /// <summary>A dice's neutral face, or the plain dice while it loads or when there is none.</summary>
    public static void ShowDice(Image image, string diceId) =>
        AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetNeutralDiceFaceAddress(diceId), picture =>
        {
            // The picture may arrive after the popup has closed, when the image no longer exists.
            if (!image.IsDestroyed)
                image.Override = picture;
        });

    protected override Node Build() => Theme.Dialog(
            "INVITOMETER",
            Theme.Body("INVITOMETER_MSG").Within(Dialog.ContentWidth - 20),
            Layout.Box(Dialog.ContentWidth, 190,
                progress.Sized(BarWidth, 30).Pin(Anchor.Center, 0, 10),
                barFx.Pin(Anchor.Center, 0, 10),
                steps.Fill()),
            Layout.Row(
                Theme.Tappable(diceImage, OpenDiceInfo).Named("RewardDice"),
                Theme.IconButton(Tone.Blue, "info", OnInfoClick, 58).Named("InvitometerInfo")).Gap(30),
            shareBtn.Sized(300, 90))
        .Closable(() => CloseModal(playSound: false));

    protected override void OnEnable() => this.Listen(Events.ClaimInvitometerRewards, ClaimInvitometerRewards);

    void FillSteps()
    {
        // Only the steps that have a slot are shown; the bar holds five.
        for (var i = slots.Count; i < Math.Min(rewardConfig.Length, Invitometer.StepsOnBar); i++)
        {
            var friends = Theme.Number(size: TextSize.Small);
            var gems = Theme.Number(size: TextSize.Small);
            var tick = Theme.Icon("tick", 34).Node;
            var step = Layout.Column(
                    Layout.Box(74, 74, Theme.Rounded(Tone.Paper, 20).Fill(), Theme.Amount("gem", gems), tick.Pin(Anchor.TopRight, 6, 6)),
                    Layout.Box(28, 60, Theme.Rounded(Tone.Violet, 14).Sized(14, 44)),
                    Theme.Amount("friends", friends))
                .Gap(2);
            slots.Add((steps.Add(step), friends, gems, tick));
        }
        for (var i = 0; i < slots.Count; i++)
        {
            var (step, friends, gems, _) = slots[i];
            step.Active = i < rewardConfig.Length;
            if (!step.Active)
                continue;
            // The steps follow the bar, which fills from the right in a language read from the right.
            var x = -BarWidth / 2 + BarWidth / Invitometer.StepsOnBar * (i + 1) - 30;
            // With a width of 400, each step takes 80: the first stands at -200 + 80 - 30 = -150
            // and the fifth at -200 + 400 - 30 = 170. Right-to-left reading flips the sign.
            step.Pin(Anchor.Center, Reading.Current.RightToLeft ? -x : x, 20);
            friends.Text = rewardConfig[i].ReferralCount.ToString(CultureInfo.InvariantCulture);
            gems.Text = rewardConfig[i].GemDelta.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Run on opening and again after a claim, so it sets both states of each slot and not just the
    /// claimed one.
    /// </summary>
    void SetClaimReward()
    {
        var referrals = UserManager.Instance.UserData?.ReferralRewardInfo;
        for (var i = 0; i < slots.Count && i < rewardConfig.Length; i++)
        {
            var claimed = Invitometer.IsClaimed(referrals, rewardConfig[i]);
            slots[i].Step.Alpha = claimed ? 0.5f : 1;
            slots[i].Tick.Active = claimed;
        }
    }

    /// <summary>
    /// Sends an empty message, leaving the choice of rewards to the answer.
    /// </summary>
    static void ClaimReward() => PayloadSender.Send(UserPayloadURI.ClaimInvitometerRewards, new KXMessage());

    /// <summary>The answer was credited when it came; here it is shown.</summary>
    void ClaimInvitometerRewards(ClaimInvitometerReward claim)
    {
        // OnClaimed raises the claim count before it triggers the event, so this is already the
        // new count and the ticks and bar agree with it.
        var count = UserManager.Instance.UserData?.ReferralRewardInfo?.RewardClaimCount ?? 0;
        SetClaimReward();
        barFx.Active = true;
        progress.SetProgress(Invitometer.GetProgressValue(count, rewardConfig) / 100f, 1, () =>
        {
            // Runs when the bar has finished moving. An answer without gems or dice opens no
            // modal.
            var rewards = Invitometer.RewardsOf(claim.ClaimInvitometerRewardsAck);
            if (rewards.Count == 0)
                return;
            Shell.Popups.WaitlistManager.Instance.AddNewWaitlist(
                () => ModalManager.Instance.OpenRewardsClaimModal(new RewardClaimModalData
                {
                    Rewards = rewards,
                    ClaimOneAfterOther = true,
                    GameRewardFeature = GameRewardFeature.Invitometer,
                }),
                Shell.Popups.WaitlistType.None,
                Scenes.Home,
                checkModalName: ModalNames.RewardsClaimModal,
                info: "From Invitometer");
        });
    }
}
