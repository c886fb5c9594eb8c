/*
 * Shows a purchase's result and flies its coins and gems away before closing. Initialize clears
 * the last showing's state, then ShowLayout or ShowDice turns on the matching pictures and notes
 * where each currency flies from. OnOkay turns those amounts into flights, or closes at once when
 * there is nothing to fly; pressed again, it closes without waiting. Every route ends in
 * CloseModal, which raises the follow-up events and runs the opener's Action. An auto-claimed
 * showing presses OK by itself.
 */
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.PurchaseSuccess;

/// <summary>
/// What a purchase granted, in the layout of its kind. OK flies the coins and gems it shows to the top bar; the modal closes once
/// a showing, when the last of them has landed.
/// </summary>
[Modal(ModalNames.PurchaseSuccessfulModal)]
public sealed class PurchaseSuccessfulModal : BaseModal<PurchaseSuccessData>
{
    /// <summary>
    /// Names the delayed press, so that StopRoutine can cancel it.
    /// </summary>
    const string AutoClaim = "AutoClaim";
    const int ManyElements = 20;
    const int FewElements = 10;

    readonly Image goldItem = Theme.Art("Piles/coins-5", 230);
    readonly Image gemItem = Theme.Art("Piles/gems-5", 230);
    readonly Image boostItem = Theme.Icon("boost", 190);
    readonly Image magicPickItem = Theme.Icon("magic-card", 190);
    readonly Node comboItems;
    readonly Label goldAmount = Theme.Number("", TextSize.Huge).Within(220);
    readonly Label gemAmount = Theme.Number("", TextSize.Huge).Within(220);
    readonly Label plusText = Theme.Number("+", TextSize.Huge);
    readonly Image coinIcon = Theme.Icon("coin", 56);
    readonly Image gemIcon = Theme.Icon("gem", 56);
    readonly Stack amountLine = Layout.Row().Gap(8);
    readonly CountDownTimer boostActiveTimer;
    readonly Label boostText = Theme.Number("", TextSize.Large);
    readonly Node seasonPass = Theme.Icon("ticket", 190).Hidden().Node;
    readonly Node diceHeistContainer;
    readonly Node diceHeistRoyalPass = Theme.Icon("crown", 180).Hidden().Node;
    readonly Node tumblerDiceContainer;
    readonly Label tumblerDiceCounter = Theme.Number("", TextSize.Huge);
    readonly RewardPicture diceIcon = new(200);
    readonly Label diceName = Theme.Title(null, TextSize.Large).Within(400);
    readonly Node diceParent;
    readonly Node stage = Layout.Box(Dialog.ContentWidth, 280);
    /// <summary>
    /// An empty showing, so that Type and OnOkay have data to read before the first Initialize.
    /// </summary>
    PurchaseSuccessData shown = new(GameCurrencyType.None, 0, null, null, "", false, WUXConstants.CURRENCY_ANIMATION_TIME_FACTOR);
    /// <summary>
    /// Set by the first OK; a further OK then closes instead of starting the flights twice.
    /// </summary>
    bool clicked;
    bool closed;
    /// <summary>
    /// The pictures that the flights start from. They stay null when the layout shows no such
    /// currency, as with dice.
    /// </summary>
    Node? goldOriginObject;
    Node? gemOriginObject;

    public PurchaseSuccessfulModal()
    {
        boostActiveTimer = new CountDownTimer(boostText);
        comboItems = Layout.Box(Dialog.ContentWidth, 260,
            Theme.Art("Piles/coins-4", 190).At(-110, 0),
            Theme.Art("Piles/gems-4", 190).At(110, 0)).Hidden();
        diceHeistContainer = Layout.Layer(diceHeistRoyalPass).Hidden();
        tumblerDiceContainer = Layout.Column(Theme.Icon("dice", 170), tumblerDiceCounter).Gap(0).Hidden();
        diceParent = Layout.Column(diceIcon, diceName).Gap(6).Hidden().Node;
        // The tumbler dice sit inside the heist container, so showing them takes both nodes
        // active.
        diceHeistContainer.Add(tumblerDiceContainer);
    }

    public GameCurrencyType Type => shown.Type;

    /// <summary>Whether anything of this showing has been asked to fly.</summary>
    public bool Clicked => clicked;

    protected override void Initialize(PurchaseSuccessData data)
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
        // A press still scheduled by the previous showing would otherwise act on this one.
        StopRoutine(AutoClaim);
        (shown, clicked, closed, goldOriginObject, gemOriginObject) = (data, false, false, null, null);
        // The layouts only turn items on, so whatever the last showing left active has to go
        // first.
        HideEverything();

        // A dice id takes precedence over the type. It also returns before the auto-claim, so dice
        // wait for a press even when IsAutoClaim is set.
        if (data.DiceID.Length > 0)
        {
            ShowDice(data.DiceID);
            return;
        }

        ShowLayout(data);
        if (!data.IsAutoClaim)
            return;
        // This needs the layout in place, because the flights read the origins that it sets. The
        // delayed second press closes the modal if the flights have not done so. When the first
        // press closes at once, the timer is still set afterwards, and its press returns on
        // `closed`.
        OnOkay();
        After(1, OnOkay, AutoClaim);
    }

    public void OnOkay()
    {
        if (closed)
            return;
        if (clicked)
        {
            CloseModal();
            return;
        }

        clicked = true;
        AudioManager.Instance.PlayClickEffect();
        var hudVisible = KxHelper.IsHudVisible();
        // A pack of 5000 coins and 20 gems gives (5000, 20) and so two flights. Boosts, cards,
        // passes, tumbler dice and a pack without an offer give (0, 0).
        var (coins, gems) = shown.Type switch
        {
            GameCurrencyType.WelcomePack when shown.Offer is { } offer => (offer.Coins, offer.Gems),
            GameCurrencyType.Gem => (0, shown.Count),
            GameCurrencyType.Coin => (shown.Count, 0),
            _ => (0L, 0L),
        };
        if (coins <= 0 && gems <= 0)
        {
            CloseModal();
            return;
        }

        var landed = new Once(() => CloseModal());
        var flights = new List<EventDataCurrency>();
        if (coins > 0)
            flights.Add(Flight(GameCurrencyType.Coin, coins, goldOriginObject));
        if (gems > 0)
            flights.Add(Flight(GameCurrencyType.Gem, gems, gemOriginObject));

        if (hudVisible)
        {
            // The modal closes when the last flight lands, not once per flight.
            var left = flights.Count;
            foreach (var flight in flights)
                EventManager.Instance.TriggerEvent(Events.ShowHudAnim, flight with { Callback = () => { if (--left == 0) landed.Run(); } });
        }
        else
        {
            // With no top bar visible, one modal takes all the flights together with a single
            // callback.
            ModalManager.Instance.OpenHudAnimModal(flights, landed.Run);
        }
    }

    /// <summary>
    /// Back counts as OK, but only while no other modal lies on top.
    /// </summary>
    public override void OnBackBtn()
    {
        if (ModalManager.Instance.IsTopModal(this))
            OnOkay();
    }

    public override void CloseModal(bool playSound)
    {
        if (closed)
            return;
        // Set before any event or the Action runs, so a handler that closes this modal again
        // returns at the check above.
        closed = true;
        StopRoutine(AutoClaim);
        // The delayed press may close an auto-claimed showing while its flights are still under
        // way, so they are not aborted.
        if (!shown.IsAutoClaim)
            EventManager.Instance.TriggerEvent(Events.AbortHudAnimation);
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        if (shown.Type == GameCurrencyType.Card)
            EventManager.Instance.TriggerEvent(Events.MagicPickPurchase);
        if (shown.Type == GameCurrencyType.Pip)
            EventManager.Instance.TriggerEvent(Events.XpBoostUpdate);
        // For a purchase this is the callback PurchaseHandler chose: the dice heist's own, or
        // another ConsumableUpdated.
        shown.Action?.Invoke();
        // OnOkay has already played the click, so the closing sound is left out after it.
        base.CloseModal(playSound && !clicked);
    }

    protected override Node Build() =>
        Theme.Dialog("PURCHASE_SUCCESS",
                Theme.Body("PURCHASE_SUCCESS_MSG"),
                stage.With(
                    Theme.Art("Effects/rays", 420).Faded(0.5f).Spinning(30),
                    goldItem, gemItem, boostItem, magicPickItem, comboItems, seasonPass, diceHeistContainer, diceParent),
                amountLine.With(coinIcon, goldAmount, plusText, gemIcon, gemAmount, boostActiveTimer),
                Theme.Button(Tone.Green, "OKAY", OnOkay).Named("OK"))
            .Toned(Tone.Green);

    /// <summary>
    /// Amounts up to 999 fly as 10 elements, and from 1000 as 20. Without an origin picture the
    /// flight starts at Vector2.Zero. In a match the purchase handler's factor of 0.4 arrives here
    /// as TimeFactor.
    /// </summary>
    EventDataCurrency Flight(GameCurrencyType type, long grant, Node? origin) => new()
    {
        Type = type,
        Grant = grant,
        OriginPos = origin?.WorldPosition ?? Vector2.Zero,
        ElemCounts = grant > 999 ? ManyElements : FewElements,
        TimeFactor = shown.TimeMultiplier,
    };

    /// <summary>
    /// A picture added to the stage or the amount line must be listed here too, or it stays visible
    /// in later showings of other kinds.
    /// </summary>
    void HideEverything()
    {
        foreach (var item in (INode[])[goldItem, gemItem, boostItem, magicPickItem, comboItems, seasonPass, diceHeistContainer,
                     diceHeistRoyalPass, tumblerDiceContainer, diceParent, goldAmount, gemAmount, plusText, coinIcon, gemIcon, boostActiveTimer])
            item.SetActive(false);
        amountLine.SetActive(false);
    }

    /// <summary>
    /// A type without a case, such as None, or a welcome pack without an offer leaves just the
    /// dialog with its message and button.
    /// </summary>
    void ShowLayout(PurchaseSuccessData data)
    {
        switch (data.Type)
        {
            case GameCurrencyType.Coin:
                ShowCoins(data.Count);
                break;
            case GameCurrencyType.Gem:
                ShowGems(data.Count);
                break;
            case GameCurrencyType.Pip:
                boostItem.SetActive(true);
                boostActiveTimer.SetParameters(new TimerParameters { UnitCounts = 1, AutoFormat = false });
                // Count holds minutes for this type.
                boostActiveTimer.SetTimeLeft(data.Count * KXTime.ONE_MINUTE);
                boostActiveTimer.FormatTimeLeft();
                // The plus goes on after FormatTimeLeft, which writes the label's text and would
                // overwrite it.
                boostText.Text = "+" + boostText.Text;
                Show(amountLine, boostActiveTimer);
                break;
            case GameCurrencyType.Card:
                magicPickItem.SetActive(true);
                break;
            case GameCurrencyType.WelcomePack when data.Offer is { } offer:
                ShowOffer(offer);
                break;
            case GameCurrencyType.SeasonPass:
                seasonPass.Active = true;
                break;
            case GameCurrencyType.DiceHeistRoyalPass:
                Show(diceHeistContainer, diceHeistRoyalPass);
                break;
            case GameCurrencyType.TumblerDice:
                Show(diceHeistContainer, tumblerDiceContainer);
                tumblerDiceCounter.Text = $"{data.Count}";
                break;
        }
    }

    /// <summary>
    /// A pack with both currencies gets the combined picture, and one with a single currency looks
    /// like a plain coin or gem purchase. With neither, nothing is shown here; PurchaseHandler
    /// opens the pack's dice separately.
    /// </summary>
    void ShowOffer(Offer offer)
    {
        if (offer.Coins > 0 && offer.Gems > 0)
        {
            // Child 0 is the coin pile and child 1 the gem pile, in the order the constructor adds
            // them; reordering them there would swap the flights' origins.
            comboItems.Active = true;
            (goldOriginObject, gemOriginObject) = (comboItems.Children[0], comboItems.Children[1]);
            goldAmount.Text = NumberFormatter.ToSimpleK(offer.Coins);
            gemAmount.Text = NumberFormatter.ToSimpleK(offer.Gems);
            Show(amountLine, coinIcon, goldAmount, plusText, gemIcon, gemAmount);
        }
        else if (offer.Coins > 0)
        {
            ShowCoins(offer.Coins);
        }
        else if (offer.Gems > 0)
        {
            ShowGems(offer.Gems);
        }
    }

    void ShowCoins(long count)
    {
        goldItem.SetActive(true);
        goldOriginObject = goldItem.Node;
        goldAmount.Text = NumberFormatter.ToSimpleK(count);
        Show(amountLine, coinIcon, goldAmount);
    }

    void ShowGems(long count)
    {
        gemItem.SetActive(true);
        gemOriginObject = gemItem.Node;
        gemAmount.Text = NumberFormatter.ToSimpleK(count);
        Show(amountLine, gemIcon, gemAmount);
    }

    void ShowDice(string diceId)
    {
        diceParent.Active = true;
        diceIcon.Show(new GameRewardsInfo { Type = GameRewardType.Dice, DiceInfo = new DiceRewardInfo { DiceId = diceId } });
        diceName.Text = DiceConfig.GetDiceName(diceId);
    }

    /// <summary>
    /// Activates just the items passed, so callers name the hidden parent, such as amountLine,
    /// along with its children.
    /// </summary>
    static void Show(params ReadOnlySpan<INode> items)
    {
        foreach (var item in items)
            item.SetActive(true);
    }
}
