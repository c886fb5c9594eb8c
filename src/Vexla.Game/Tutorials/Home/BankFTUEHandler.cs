/*
 * Leads the player through four slides, driven by taps and by the bank's own event. A tap leaves
 * the first slide and starts a wait; BankReward, raised when the bank is full, leads to the claim
 * slide; the claim opens the last slide and starts a second wait, and another tap or BankReward
 * ends the tutorial. UpdateftueStepIndex is the one path forward, saving progress before it shows
 * a slide.
 */
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol.Config;
using static Vexla.Game.Tutorials.Home.FTUEStepsType;

namespace Vexla.Game.Tutorials.Home;

/// <summary>Introduces the bank with two quick claims, the first of them guided.</summary>
public sealed class BankFTUEHandler(VexlaHomeScene home) : FeatureFTUEHandler(home)
{
    /// <summary>
    /// These are positions in SlideList, and the lobby resumes the tutorial when either is stored,
    /// so they must move with the slides.
    /// </summary>
    public const int FillingSlide = 1;
    public const int ClaimSlide = 2;

    public override FTUEType FtueType => FTUEType.Bank;

    protected override string ProgressKey => Prefs.BankFTUE;

    protected override IReadOnlyList<FTUESlide> SlideList => field ??=
    [
        new(Skippable, "TUTORIAL_BANK_INTRO", LiftBank, PointAtBank),
        new(Force, "TUTORIAL_BANK_FILLS", LiftBank, ShowCountdown, MoveOnIfFull),
        new(Force, "TUTORIAL_BANK_FULL", LiftBank, ShowCountdown, AwaitClaim),
        new(Skippable, "TUTORIAL_BANK_AGAIN", LiftBank, ShowCountdown),
    ];

    public override void Init(int startIndex)
    {
        VexlaHomeScene.ShowBank();
        // Hidden before the first slide is set up, because ShowCountdown turns it on from the
        // second slide onwards.
        VexlaHomeScene.BankCanvas.Active = false;
        base.Init(startIndex);
    }

    public override void OnClick()
    {
        if (Slide.FtueStep == Skippable)
            UpdateftueStepIndex();
    }

    protected override void OnEnable() => this.Listen(Events.BankReward, OnChange);

    /// <summary>Starts the wait for one of the tutorial's two claims.</summary>
    static void SetBankToFTUE(int entry)
    {
        var config = ConfigManager.Instance.GetConfig<BankConfig>();
        var (bank, wait) = (UserManager.Instance.User.BankInfo, config.GetBankFTUECollectTime(entry));
        KXPrefStore.SetInt(Prefs.BankFTUEConfigIndex, entry);
        // The preference holds the moment the wait ends, while TimeLeft holds its length.
        KXPrefStore.SetLong(Prefs.NextBankClaimTime, KXTime.UnixTimeNow() + wait);
        KXPrefStore.Flush();
        (bank.ClaimAmount, bank.TimeLeft) = (config.GetBankFTUEClaimAmount(entry), wait);
    }

    void UpdateftueStepIndex()
    {
        if (IsAtLastSlide)
        {
            End();
            return;
        }

        // The wait must be set before the slide is shown, since MoveOnIfFull reads TimeLeft and
        // would act on an old value.
        if (++Index == FillingSlide)
            SetBankToFTUE(0);
        SaveProgress();
        UpdateFTUEScreen();
    }

    // A full bank announces itself again whenever the app resumes, which must not skip the introduction or the claim.
    void OnChange()
    {
        if (Index is not (0 or ClaimSlide))
            UpdateftueStepIndex();
    }

    void OnClaimClick()
    {
        UpdateftueStepIndex();
        SetBankToFTUE(1);
    }

    void LiftBank() => AddItemInFTUE(VexlaHomeScene.Bank, isClickable: Index == ClaimSlide);

    void PointAtBank() => Arrow.PointAt(VexlaHomeScene.Bank);

    void ShowCountdown()
    {
        VexlaHomeScene.BankCanvas.Active = true;
        VexlaHomeScene.Bank.Init();
    }

    /// <summary>
    /// Covers a wait that is already over when the slide appears, as after a restart.
    /// </summary>
    void MoveOnIfFull()
    {
        if (UserManager.Instance.User.BankInfo.TimeLeft <= 0)
            UpdateftueStepIndex();
    }

    void AwaitClaim()
    {
        VexlaHomeScene.Bank.ClaimState();
        AwaitTap(VexlaHomeScene.Bank.Claim, OnClaimClick);
        PointAtBank();
    }
}
