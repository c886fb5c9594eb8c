/*
 * Celebrates one level at a time and pays what that level's config record grants. Initialize
 * clears what an earlier show left, credits the rewards and builds a single sequence that reveals
 * the badge, the features, the reward cards and at last the ways out. CloseModal stops that
 * sequence, sends the report through LevelReport, and then opens the next level or closes. The
 * field shown links the two: it holds the level that is reported and from which the next one is
 * counted.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Levels;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Account.Levels;

/// <summary>Celebrates a new level and credits its rewards. Leaving it reports the level and goes on to any further one.</summary>
[Modal(ModalNames.LevelupModal)]
public sealed class LevelupModal : BaseModal<LevelupData>, IDismissable
{
    const int FirstTitledLevel = 5;
    const float FadeSeconds = 0.3f;

    readonly Label level = Theme.Number("", 84).Within(124);
    readonly Label preTextSign = Theme.Light();
    readonly Label signature = Theme.Title().Colored(Tone.Yellow.Light);
    readonly Particles confetti = Celebration.Confetti();
    readonly Stack featureRow = Layout.Row().InReadingOrder();
    readonly Label rewardsTitle = Theme.Title("REWARDS", TextSize.Large);
    readonly Stack rewardsCards = Layout.Row().Gap(12).InReadingOrder().Tall(178);
    readonly Stack rewardsArea = Layout.Column().Gap(8);
    readonly ThemeButton okButton = Theme.Button(Tone.Green, "OKAY").Sized(280, 84);
    readonly LevelBadge levelUpMain;
    readonly Button tapToContinue;
    LevelupData shown = new(0, false);
    Sequence? sequence;

    public LevelupModal()
    {
        // Made here because field initializers cannot refer to other instance members, such as the
        // level label that the badge wraps or CloseModal.
        levelUpMain = new LevelBadge(level);
        tapToContinue = Celebration.TapToContinue(CloseModal);
        okButton.Clicked += () => CloseModal(playSound: false);
    }

    // Any other way out would skip the report and the rewards of the levels still to come.
    public override bool IsStubborn => true;

    protected override float OverlayAlpha => Celebration.ShadeAlpha;

    public void OfferDismissal() => tapToContinue.SetActive(true).FadeIn(FadeSeconds);

    public override void CloseModal(bool playSound)
    {
        // A player without a login has no server to wait for, and must not be held here.
        if (UserManager.Instance.UserGetDone && ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        StopShow();
        LevelReport.Send(shown.LevelReached);
        // Compared with the player's current level so that the chain ends: after level 7 with the
        // player at 9, levels 8 and 9 open in turn, then 9 < 9 fails and the modal closes.
        if (shown.ShowNext && shown.LevelReached < ConfigManager.Instance.GetCurrentLevel())
            ModalManager.Instance.OpenLevelupModal(shown.LevelReached + 1, showNext: true);
        else
            base.CloseModal(playSound);
    }

    protected override Node Build() =>
        Layout.Layer(
            tapToContinue,
            levelUpMain.At(0, 384),
            preTextSign.At(0, 172),
            signature.At(0, 126),
            Layout.Column(featureRow, rewardsArea.With(rewardsTitle, rewardsCards)).Gap(20).At(0, -140),
            okButton.At(0, -432),
            confetti.At(0, 330));

    protected override void Initialize(LevelupData data)
    {
        shown = data;
        // Comes before the parts are reset, since callbacks still due in an earlier sequence would
        // reveal them in the middle of the new show.
        StopShow();
        foreach (var part in new INode[] { levelUpMain, signature, featureRow, rewardsArea })
            part.Hidden();
        level.Faded(0).Text = $"{data.LevelReached}";
        preTextSign.Faded(0).Localized(data.LevelReached < FirstTitledLevel ? "CONGO_LEVEL_UP" : "YOU_R_NOW");

        // Levels count from 1 and the table from 0, so level 5 reads index 4. A level outside the
        // table throws here, before anything is credited.
        var record = (ConfigManager.Instance.GetLevelConfig().Levels ?? [])[data.LevelReached - 1];
        signature.Text = ConfigManager.Instance.GetSignForLevel(data.LevelReached, localised: true);
        AudioManager.Instance.PlayEffect(AudioClipNames.Levelup);

        sequence = this.NewSequence();
        AppendBadge(sequence);
        AppendFeatures(sequence, record.Features ?? []);
        // Credit runs now, while the sequence is being built, and not when the cards appear, so a
        // show that is cut short has still paid its rewards.
        AppendRewards(sequence, Credit(record));
        sequence
            .AppendInterval(0.5f).AppendCallback(() => okButton.SetActive(true).PopIn())
            .AppendInterval(1).AppendCallback(OfferDismissal);
    }

    /// <summary>
    /// Pays the record's grants into the account, saves once after the last of them, and returns
    /// those above 0 in the order in which their cards are dealt.
    /// </summary>
    static List<GameReward> Credit(Level record)
    {
        var account = UserManager.Instance;
        List<GameReward> rewards = [];
        Grant(GameCurrencyType.Coin, record.Coins, account.AddCoins);
        Grant(GameCurrencyType.Gem, record.Gems, account.AddGems);
        if (account.UserData is { BetTicketExperiment: true })
            Grant(GameCurrencyType.ClassicBetTicket, record.BetTicket, bet => account.UserData.AddBetTicket(bet, RoomType.Classic));
        Grant(GameCurrencyType.HyperBetTicket, record.HypergammonBetTicket, bet => account.UserData?.AddBetTicket(bet, RoomType.Quick));
        account.SaveUserData();
        return rewards;

        // Lists and credits an amount together, so a currency of 0 or less gets no card and leaves
        // the balance alone.
        void Grant(GameCurrencyType type, long amount, Action<long> add)
        {
            if (amount <= 0)
                return;
            rewards.Add(new GameReward { CurrencyType = type, CurrencyCount = amount });
            add(amount);
        }
    }

    /// <summary>
    /// Hides both ways out as well, which only the end of a sequence brings back. Sequence is still
    /// null before the first show.
    /// </summary>
    void StopShow()
    {
        sequence?.Kill();
        okButton.Hidden();
        tapToContinue.Hidden();
    }

    /// <summary>
    /// The intervals add up, so the steps fall 0.05, 0.45, 0.75, 1.05 and 1.25 seconds into the
    /// show.
    /// </summary>
    void AppendBadge(Sequence show) => show
        .AppendInterval(0.05f).AppendCallback(() => levelUpMain.Play("enter"))
        .AppendInterval(0.4f).AppendCallback(() => confetti.Burst(70))
        .AppendInterval(0.3f).AppendCallback(() => level.FadeIn(FadeSeconds))
        .AppendInterval(0.3f).AppendCallback(() => preTextSign.FadeIn(FadeSeconds))
        .AppendInterval(0.2f).AppendCallback(() =>
        {
            levelUpMain.Play("idle");
            signature.SetActive(true).PopIn();
        });

    void AppendFeatures(Sequence show, List<FeatureType> features)
    {
        if (UserManager.Instance.UserData is { MagicPickUnlockExperiment: true })
            features.Remove(FeatureType.MAGIC_PICK);

        featureRow.SetActive(features.Count > 0).Node.Clear();
        foreach (var feature in features.Where(Enum.IsDefined))
        {
            // The box joins the row now, unseen, and is filled when its turn comes. Each one
            // lengthens the show by 0.18 seconds, so three features take 0.54.
            var box = featureRow.Node.Add(new FeatureBox().Faded(0));
            show.AppendInterval(0.08f).AppendCallback(() => box.Initialize(feature)).AppendInterval(0.1f);
        }
    }

    void AppendRewards(Sequence show, List<GameReward> rewards)
    {
        rewardsCards.Node.Clear();
        rewardsArea.SetActive(rewards.Count > 0).Faded(0);
        show.AppendInterval(0.1f)
            .Append(rewardsArea.TweenAlpha(1, 0.1f))
            .Append(rewardsTitle.Scaled(0).TweenScale(1, 0.2f).Eased(Ease.OutBack));

        // Read before the loop, because each card lengthens the show. All cards are filled at this
        // one moment, once the title has grown in, and then revealed 0.5 seconds apart: two
        // rewards appear 0.2 and 0.7 seconds after it.
        var dealt = show.Duration;
        foreach (var reward in rewards)
        {
            var card = rewardsCards.Node.Add(new RewardsCard().Scaled(0));
            show.InsertCallback(dealt, () => card.Initialize(reward));
            show.AppendInterval(0.2f).AppendCallback(card.Reveal).AppendInterval(0.3f);
        }
    }
}
