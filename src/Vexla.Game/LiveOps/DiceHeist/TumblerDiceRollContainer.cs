/*
 * Runs the dice roll of the heist from tap to score. A tap only sends a request; the faces and
 * scores come back through the ShowTumblerRollAnimation event, which starts the tumbling dice and
 * a timed sequence for messages, progress events and glow. That sequence is kept in rollSequence,
 * so that a new roll or disabling the view can stop it. UpdateButtons derives the buttons, the
 * badge and the view's visibility from the user's heist data, and runs again after data updates,
 * claims and rolls.
 */
using Vexla.Game.Widgets.Development;
using Vexla.Game.Widgets.Effects;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Account;
using Vexla.Game.DebugTools;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// The heist's roller: five tumbler dice, the roll button with the dice held, and claim-all once every tier is reached. A roll
/// plays the server's faces, its score, the combination's glow and bonus, and a closing word for a high total.
/// </summary>
public sealed class TumblerDiceRollContainer : View
{
    public const int DiceCount = 5;
    const float RollSeconds = 0.5f;

    readonly TumblerDice[] tumblerDices = [.. Enumerable.Range(0, DiceCount).Select(_ => new TumblerDice(84))];
    readonly Label message = Theme.Title(size: TextSize.Large);
    readonly Label tumblerDiceCounter = Theme.Number("", TextSize.Small);
    readonly Node tumblerDiceNotifParent;
    readonly ThemeButton rollButton = Theme.Button(Tone.Green, "ROLL").Named("Roll").Sized(250, 88);
    readonly ThemeButton claimAllButton = Theme.Button(Tone.Yellow, "CLAIM_ALL").Named("ClaimAll").Sized(280, 88);
    readonly ButtonToggler rollToggler = new();
    readonly ButtonToggler claimAllToggler = new();
    readonly Node activeRollButtonFx = Theme.Art("Effects/rays", 300).Named("RollGlow");
    readonly Stack tumblerParent = Layout.Row().Gap(10);
    readonly Label rollHint = Theme.Caption("DICE_HEIST_ROLL_HINT").Within(540);
    readonly Node tumblerInfoTooltip;
    /// <summary>
    /// The running roll's timed steps. It must be killed before another roll starts, or the old
    /// steps would write their messages over the new ones.
    /// </summary>
    Sequence? rollSequence;

    public TumblerDiceRollContainer(Node progressTransform)
    {
        ProgressTransform = progressTransform;
        tumblerDiceNotifParent = Theme.Badge(tumblerDiceCounter).Pin(Anchor.TopRight, 6, 6);
        tumblerInfoTooltip = Theme.Bubble(Theme.Body("TUMBLER_DICE_TOOLTIP", TextSize.Small).Sized(300, 60)).Pin(Anchor.Top, 0, 60).Hidden();
        rollButton.Clicked += OnClickTumblerDiceRoll;
        claimAllButton.Clicked += OnClickClaimAll;
    }

    /// <summary>Where the combination's sparks fly.</summary>
    public Node ProgressTransform { get; set; }

    public IReadOnlyList<TumblerDice> Dice => tumblerDices;
    public string Message => message.Text;
    public ThemeButton RollButton => rollButton;
    public ThemeButton ClaimAllButton => claimAllButton;
    public bool CanRoll => rollToggler.ButtonEnabled && rollButton.Node.ActiveInHierarchy;

    static DiceHeistData? Heist => UserManager.Instance.UserData?.DiceHeistData;

    public static string GetComboMessage(DiceRollsCombo combo) => combo switch
    {
        DiceRollsCombo.AllSame => "5_STARS",
        DiceRollsCombo.Quadruple => "4_OF_A_KIND",
        DiceRollsCombo.FullHouse => "FULL_HOUSE",
        DiceRollsCombo.TwoPairs => "TWO_PAIRS",
        DiceRollsCombo.Triple => "TRIPLE",
        DiceRollsCombo.Pair => "PAIR",
        DiceRollsCombo.Straight => "STRAIGHT",
        _ => "",
    };

    /// <summary>
    /// The first matching arm wins, so the bounds must stay in falling order: 60 fails the test
    /// above 65, passes the one above 55 and gives "EPIC".
    /// </summary>
    public static string GetFinalMessage(int totalScore) => totalScore switch
    {
        > 65 => "ROCK_N_ROLL",
        > 55 => "EPIC",
        > 45 => "AMAZING",
        > 35 => "WILD",
        > 25 => "NICE",
        _ => "",
    };

    /// <summary>The dice that make the combination: every die of a repeated face, or all five of a straight.</summary>
    public static List<int> GetIndicesMakingCombo(IReadOnlyList<int> rolls)
    {
        // Works on positions, not faces: 3, 3, 5, 5, 1 gives 0, 1, 2, 3, and a full house gives
        // all five.
        var repeated = rolls.Index().Where(die => rolls.Count(face => face == die.Item) > 1).Select(die => die.Index).ToList();
        if (repeated.Count > 0)
            return repeated;
        // Reached only when all faces differ. Five different faces out of six leave out exactly
        // one, and they form a run only if that one is 1 or 6. So 2, 3, 4, 5, 6 gives every index,
        // while 1, 2, 3, 4, 6 holds both ends and gives none. This relies on five faces from 1 to
        // 6.
        return rolls.Contains(1) && rolls.Contains(6) ? [] : [.. Enumerable.Range(0, rolls.Count)];
    }

    /// <summary>A roll that the dice can show: five faces from 1 to 6.</summary>
    public static bool IsDrawable(int[]? rolls) => rolls is { Length: >= DiceCount } && rolls.Take(DiceCount).All(face => face is >= 1 and <= 6);

    public void Initialize()
    {
        SetMessage("");
        ResetAllRolls();
        UpdateButtons();
    }

    /// <summary>Before the first roll the dice make way for a word on how to play.</summary>
    public void ShowTumblerDice(bool show)
    {
        tumblerParent.SetActive(show);
        rollHint.SetActive(!show);
    }

    public static bool AreAllTiersUnlocked() => DiceHeistConfig.GetMaxTier() == DiceHeistModal.CurrentHeistTier;

    /// <summary>A lane of a reached tier that is not claimed; a missing claim map counts as nothing claimed.</summary>
    public static bool AreThereClaimableRewards()
    {
        if (Heist is not { } heist)
            return false;
        var royal = UserManager.Instance.IsDiceHeistRoyalPassPurchased();
        // Tiers count from 1, so before the first tier is reached the loop does not run and
        // nothing is claimable. The royal lane counts only for a player who bought the royal pass.
        for (var tier = 1; tier <= DiceHeistModal.CurrentHeistTier; tier++)
        {
            if (!IsClaimed(heist.FreePassClaims, tier) || (royal && !IsClaimed(heist.RoyalPassClaims, tier)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A missing map, a missing tier and a stored false all read as not claimed, because only a
    /// true value equals true.
    /// </summary>
    public static bool IsClaimed(OrderedDictionary<int, bool>? claims, int tier) => claims?.GetValueOrDefault(tier) == true;

    public void UpdateButtons()
    {
        if (Heist is not { } heist)
            return;
        var allUnlocked = AreAllTiersUnlocked();
        var claimable = AreThereClaimableRewards();
        // The whole roller disappears only when every tier is reached and every open lane is
        // claimed; until then it offers either a roll or the claims.
        Node.Active = !allUnlocked || claimable;
        if (!Node.Active)
            return;

        var canRoll = heist.TumblerDice > 0 && !allUnlocked;
        rollButton.SetActive(!allUnlocked);
        // With no dice left the button looks disabled but still takes a tap, which
        // OnClickTumblerDiceRoll needs to offer the purchase.
        rollToggler.Toggle(canRoll, noClickActionOnDisable: false);
        activeRollButtonFx.SetActive(canRoll);
        tumblerDiceNotifParent.SetActive(canRoll);
        tumblerDiceCounter.Text = $"{heist.ShownTumblerDice()}";
        claimAllButton.SetActive(allUnlocked);
        claimAllToggler.Toggle(claimable, noClickActionOnDisable: true);
    }

    public void OnClickClaimAll()
    {
        // Claimable lanes are checked again at the tap, so that no request goes out when there is
        // nothing to claim.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true) || !AreThereClaimableRewards())
            return;
        UserManager.Instance.SendDiceHeistRewardsClaim(new DiceHeistRewardsClaimRequest { ClaimAll = true });
    }

    public void OnClickTumblerDiceRoll()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true) || Heist is not { } heist || AreAllTiersUnlocked())
            return;
        // Triggered before the dice count is tested, so the refresh also happens when the tap ends
        // in the purchase modal.
        EventManager.Instance.TriggerEvent(Events.DiceHeistModalRefresh);
        if (heist.TumblerDice < 1)
        {
            AudioManager.Instance.PlayClickEffect();
            ModalManager.Instance.OpenTumblerDicePurchaseModal();
            return;
        }

        PayloadSender.Send(UserPayloadURI.GetTumblerDiceRoll, new KXMessage());
        // Unlike in UpdateButtons, a disabled button here ignores taps, so that one tap sends one
        // request. The next UpdateButtons sets it again by the dice held.
        rollToggler.Toggle(false, noClickActionOnDisable: true);
    }

    public void ShowTumblerRollAnimation(TumblerDiceRollData roll)
    {
        rollSequence?.Kill();
        rollSequence = this.NewSequence();
        ShowTumblerDice(true);
        UpdateButtons();
        ResetAllRolls();
        SetMessage("");
        if (IsDrawable(roll.TumblerRolls))
            RollTumberDice(roll.TumblerRolls!);
        UpdateRollSequence(roll);

        // Must follow the UpdateButtons call above, which may have enabled the button. Half a
        // second later UpdateButtons decides again, well before the sequence shows the score at
        // two seconds; a roll that arrives in between replaces the sequence.
        rollToggler.Toggle(false, noClickActionOnDisable: true);
        After(0.5f, UpdateButtons);
        EventManager.Instance.TriggerEvent(Events.RecenterDiceHeistScrollView);
    }

    public void RollTumberDice(int[] rolls)
    {
        // Each die stops later than the one before. The first tumbles for 0.5 seconds and settles
        // over 0.5; the last tumbles for 1.3 and settles over 1.7, ending at 3.0. All final faces
        // thus show by 1.3 seconds, ahead of the score. The array must hold at least five faces,
        // which IsDrawable checks for server rolls; further ones are ignored.
        for (var i = 0; i < DiceCount; i++)
            tumblerDices[i].DoRollAnimation(rolls[i], RollSeconds + 0.2f * i, RollSeconds + 0.3f * i);
        AudioManager.Instance.PlayEffect(AudioClipNames.DiceHeistRolling);
    }

    /// <summary>The points count in any case; a roll whose faces the dice cannot show skips the dice's own steps.</summary>
    void UpdateRollSequence(TumblerDiceRollData roll)
    {
        var drawable = IsDrawable(roll.TumblerRolls);
        var events = EventManager.Instance;
        // The steps run one after another: the score at 2 seconds, the dimming at 2.8 and, with a
        // combination, the glow at once and its bonus at 3.3. The closing word comes at 4.1, or at
        // 2.8 without a combination.
        rollSequence!.AppendInterval(2).AppendCallback(() =>
        {
            ShowMessage($"+{roll.RollScore}");
            events.TriggerEvent(Events.ShowDiceHeistProgress, new EventData<int>(roll.RollScore));
            events.TriggerEvent(Events.RecenterDiceHeistScrollView);
        });
        rollSequence.AppendInterval(0.8f).AppendCallback(() =>
        {
            foreach (var die in tumblerDices)
                die.Fade(true);
        });

        if (roll.ComboType != DiceRollsCombo.None)
        {
            rollSequence.AppendCallback(() =>
            {
                // Cut to the first five faces, so that each index has a die in tumblerDices. A
                // roll that cannot be drawn lights no die, but its bonus still follows.
                foreach (var index in drawable ? GetIndicesMakingCombo(roll.TumblerRolls![..DiceCount]) : [])
                {
                    tumblerDices[index].ShowGlow();
                    tumblerDices[index].ShowTrail(ProgressTransform, 0.5f, 0.1f);
                }
                AudioManager.Instance.PlayEffect(AudioClipNames.DiceTrail);
                events.TriggerEvent(Events.RecenterDiceHeistScrollView);
            });
            rollSequence.AppendInterval(0.5f).AppendCallback(() =>
            {
                ShowMessage($"{LocaleManager.Instance.GetLocaleString(GetComboMessage(roll.ComboType))} +{roll.BonusScore}");
                // The bonus is reported apart from the roll score, so listeners get two amounts to
                // add and neither event carries the total.
                events.TriggerEvent(Events.ShowDiceHeistProgress, new EventData<int>(roll.BonusScore));
            });
            rollSequence.AppendInterval(0.8f);
        }

        var total = roll.RollScore + roll.BonusScore;
        // Matches the lowest bound in GetFinalMessage: a total of 26 gives "NICE", while 25 would
        // show an empty message. Change both together.
        if (total >= 26)
            rollSequence.AppendCallback(() => ShowMessage(GetFinalMessage(total))).AppendInterval(0.8f);
        rollSequence.AppendCallback(() =>
        {
            // Uses the count that came with the roll, not the one in the user data.
            if (roll.RemainingTumblerDice == 0)
                ModalManager.Instance.OpenTumblerDicePurchaseModal();
            UpdateButtons();
        });
    }

    /// <summary>A development build's roll: five faces by chance tumble, with no request and no score.</summary>
    public void TestRoll1()
    {
        rollSequence?.Kill();
        ShowTumblerDice(true);
        ResetAllRolls();
        SetMessage("");
        RollTumberDice([.. Enumerable.Range(0, DiceCount).Select(_ => Match.DiceTray.Dice.RandomRoll)]);
    }

    public void ShowMessage(string tag)
    {
        SetMessage(tag);
        // Stops the previous message's tweens before the start values are set; otherwise they
        // would keep changing the scale and alpha. The text then shrinks from 1.8 times its size
        // while it fades in.
        message.KillTweens();
        (message.Node.Scale, message.Node.Alpha) = (new Vector2(1.8f), 0);
        message.TweenScale(1, 0.5f);
        message.TweenAlpha(1, 0.3f);
        AudioManager.Instance.PlayEffect(AudioClipNames.XpIconFX);
    }

    /// <summary>A tag is shown in the player's language; a score such as +12 as it stands.</summary>
    public void SetMessage(string tag) => message.Localized(tag);

    public void ResetAllRolls()
    {
        foreach (var die in tumblerDices)
            die.ResetRoll();
    }

    public void ShowTumblerDiceTooltip()
    {
        // The stored flag makes this a one-time hint. It is set when the tooltip is scheduled, not
        // when it appears a second later.
        if (KXPrefStore.GetBool(Prefs.TumblerDiceTooltipShown))
        {
            tumblerInfoTooltip.Active = false;
            return;
        }

        After(1, () => AnimationManager.Instance.ToggleTooltip(tumblerInfoTooltip, 2));
        KXPrefStore.SetBool(Prefs.TumblerDiceTooltipShown, true);
        KXPrefStore.Flush();
    }

    public void CloseTumblerInfoTooltip() => AnimationManager.Instance.ToggleTooltip(tumblerInfoTooltip, 0);

    protected override Node Build()
    {
        rollButton.Node.Add(rollToggler);
        claimAllButton.Node.Add(claimAllToggler);
        foreach (var die in tumblerDices)
            tumblerParent.Node.Add(die);
        // As a child of the roll button, the badge disappears along with it.
        rollButton.Node.Add(tumblerDiceNotifParent);
        // The roll and claim-all buttons share one place, which works because UpdateButtons
        // activates one or the other, depending on whether all tiers are reached.
        return Layout.Box(600, 270,
            Theme.Panel(Tone.Violet, 30).Fill(),
            tumblerParent.Pin(Anchor.Top, 0, -22),
            rollHint.Pin(Anchor.Top, 0, -40),
            message.Within(560).Pin(Anchor.Center, 0, 12),
            activeRollButtonFx.Pin(Anchor.Bottom, 0, -80).Faded(0.35f),
            rollButton.Pin(Anchor.Bottom, 0, 20),
            claimAllButton.Pin(Anchor.Bottom, 0, 20),
            DebugButton.Action("Test roll", Tone.Blue, _ => TestRoll1()).Scaled(0.55f).Pin(Anchor.BottomLeft, 24, 26),
            tumblerInfoTooltip);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.ShowTumblerRollAnimation, data => ShowTumblerRollAnimation(data.Value));
        this.Listen(Events.OnClaimFreeTumblerDice, ShowTumblerDiceTooltip);
        this.Listen(Events.DiceHeistDataUpdate, UpdateButtons);
        this.Listen(Events.OnSuccessfulDiceHeistTierRewardClaim, _ => UpdateButtons());
    }

    /// <summary>
    /// Stops the remaining steps, so that a view that is gone neither sends progress events nor
    /// opens the purchase modal.
    /// </summary>
    protected override void OnDisable() => rollSequence?.Kill();
}
