/*
 * Carries a pick from the tap to the next deal. OnFreeCardSelect or OnPaidCardSelect sends the
 * request and locks the set; MagicPickManager pays the prize and passes the answer to
 * GetSelectedCard, which corrects the faces, turns the cards and brings up the collect button.
 * OnCollect flies the rewards and DealNext starts another round. A free pick can branch off
 * through a rewarded ad to CardSelectAgainAck and PickAgain, which credits the second prize here
 * rather than in the manager. WatchForAnswer restarts the screen when an answer fails to come.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Store;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.MagicPick;

public sealed partial class MagicPickModal
{
    const int Success = 0;

    /// <summary>How long the pick under way has waited for the router; a lost connection or a time-out starts over.</summary>
    float waitedSeconds;

    void OnFreeCardSelect(int index)
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        // During the second pick a tap only chooses the card for a reward that the ad has bought,
        // so no new select message goes out.
        if (isPickingAgain)
        {
            PickAgain(index);
            return;
        }
        // Hiding the close button also makes the screen stubborn and blocks the back key while the
        // pick is under way.
        dialog.CloseButton?.Hidden();
        pick.Hidden();
        AudioManager.Instance.PlayClickEffect();
        (collectingBonus, selectedCard, selectedCardIndex, waitedSeconds) = (true, freeSet[index], index, 0);
        PayloadSender.Send(UserPayloadURI.CardSelectResponse, new CardSelectMessage { Payload = new() { Multiplier = 1 } });
        Array.ForEach(freeSet, card => card.EnableBack(false));
    }

    void OnPaidCardSelect(int index)
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        AudioManager.Instance.PlayClickEffect();
        // After a purchase the tap goes through even while both counts still read zero.
        if (User is { CardsCount: <= 0, CardsCount100: <= 0 } && !purchased)
        {
            ModalManager.Instance.OpenFloatMessage("PUCHASE_ANOTHER_MAGICPICK");
            return;
        }
        collectingBonus = true;
        dialog.CloseButton?.Hidden();
        pick.Hidden();
        (selectedCard, selectedCardIndex, waitedSeconds) = (paidSet[index], index, 0);
        PayloadSender.Send(UserPayloadURI.CardSelectResponse,
            new CardSelectMessage { Payload = new() { Multiplier = Users.GetMagicPickCardMultiplier() } });
        // With every back locked, a second tap cannot send another request for the same pick.
        Array.ForEach(paidSet, card => card.EnableBack(false));
    }

    /// <summary>A pick whose answer does not come gives the player the way out and deals again; a late answer still pays.</summary>
    void WatchForAnswer()
    {
        // The spinner covers the second pick's answer, which IsWaitingForAnswer misses because the
        // first picked card is already face up.
        if (!IsWaitingForAnswer && !spinner.Active)
            return;
        waitedSeconds += Time.FixedDelta;
        // A lost connection ends the wait at once, without using up the 10 seconds.
        if (waitedSeconds < AnswerSeconds && Network.IsConnected())
            return;
        waitedSeconds = 0;
        Initialize(null);
    }

    /// <summary>Shows the answer to a pick; its manager has already paid what it won.</summary>
    void GetSelectedCard(CardSelectResponse answer)
    {
        if (answer.Error != Success)
        {
            collectButton.Hidden();
            congratulationsText.Hidden();
            ModalManager.Instance.OpenCommonModal(new CommonModalParams
            {
                Heading = "OOPS",
                Message = "SOMETHING_WRONG",
                RedBtnName = "CLOSE",
                RedBtnAction = () =>
                {
                    ModalManager.Instance.CloseCommonModal();
                    Initialize(null);
                },
                Stubborn = true,
            });
            return;
        }

        var kind = (GameCurrencyType)answer.Type;
        // A late answer to a pick that was given up is paid and not shown.
        if (!collectingBonus || selectedCard is not { } card || card.IsFaceUp)
            return;
        // The list starts again with this prize; a second pick adds its own, so that one collect
        // flies both.
        selectedCardsCurrencyData = [new EventDataCurrency { Type = kind, Grant = answer.Quantity, OriginPos = card.Node.WorldPosition }];
        var isFree = freeSet.Contains(card);
        // Read before OnPaidCardSelectResponse lowers a count, while the card being used still
        // sets the multiplier.
        var multiplier = isFree ? 1 : Users.GetMagicPickCardMultiplier();
        Place(selectedCardIndex, answer.Quantity, kind, multiplier);
        // Both sets draw from the two arrays that Place may have changed, so this comes after
        // Place and before any card turns.
        SetCardsInfo(freeSet, paid: false);
        SetCardsInfo(paidSet, paid: true);
        if (isFree)
            OnFreeCardSelectResponse();
        else
            OnPaidCardSelectResponse();
    }

    /// <summary>The tapped card takes the router's reward; the card that showed it takes the tapped card's, or card 0 when none did.</summary>
    void Place(int picked, int quantity, GameCurrencyType kind, int multiplier)
    {
        if (cardBonusQuantity is not { } amounts || cardBonusType is not { } kinds)
            return;
        // Multiplying as long keeps a large base amount times 100 from overflowing and matching a
        // prize by accident.
        if ((long)multiplier * amounts[picked] == quantity && kinds[picked] == kind)
            return;
        // With bases 2, 5 and 8, a multiplier of 10, card 0 tapped and a prize of 50 in card 1's
        // currency, card 1 takes the 2 and card 0 takes 50 / 10 = 5. The tapped card's old values
        // must be moved before they are overwritten.
        var other = Enumerable.Range(0, Cards).Where(j => j != picked)
            .FirstOrDefault(j => (long)multiplier * amounts[j] == quantity && kinds[j] == kind, 0);
        (amounts[other], kinds[other]) = (amounts[picked], kinds[picked]);
        (amounts[picked], kinds[picked]) = (quantity / multiplier, kind);
    }

    void OnFreeCardSelectResponse()
    {
        // When a second pick may be offered, the other two cards stay face down for it.
        var onlyPicked = User is { PickCardAgainExperiment: true } && !pickedAgain;
        for (var i = 0; i < Cards; i++)
        {
            if (!onlyPicked || i == selectedCardIndex)
                freeSet[i].Reveal(picked: i == selectedCardIndex);
        }
        // This set is used up, so the next free round has to ask for a new one.
        newCardSetAssigned = false;
        PlayCardRevealEffects(0.6f);
        ShowCollectButton();
    }

    void OnPaidCardSelectResponse()
    {
        for (var i = 0; i < Cards; i++)
            paidSet[i].Reveal(picked: i == selectedCardIndex);
        purchased = false;
        if (User is { } user)
        {
            // The x100 cards go first, in the same order as GetMagicPickCardMultiplier, so the
            // count lowered belongs to the multiplier just shown.
            if (user.CardsCount100 > 0)
                user.CardsCount100--;
            else if (user.CardsCount > 0)
                user.CardsCount--;
            // Saves the card that was used up.
            EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        }
        PlayCardRevealEffects(0.7f);
        ShowCollectButton();
    }

    void PlayCardRevealEffects(float delay) => After(delay, () => AudioManager.Instance.PlayEffect(AudioClipNames.CardFound));

    /// <summary>
    /// The 1.3 seconds let the half-second turn finish before the buttons appear.
    /// </summary>
    void ShowCollectButton() => After(CollectDelay, () =>
    {
        collectButton.SetActive(true).PopIn(0.25f);
        congratulationsText.SetActive(true);
        if (selectedCard is null || !freeSet.Contains(selectedCard))
            return;
        if (!pickedAgain && User is { PickCardAgainExperiment: true } user && user.IsAdEnabled())
        {
            pickAgainBtn.SetActive(true).PopIn(0.25f);
            pickAgainBtn.Node.Interactable = true;
            congratulationsText.Hidden();
        }
    });

    void OnClickPickAgain()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        // Set before the ad opens, because both ad callbacks test it.
        isPickingAgain = true;
        pickAgainBtn.Node.Interactable = false;
        RequestedAdType = AdRewardType.ExtraMagicPick;
        EventManager.Instance.TriggerEvent(Events.OnRequestingAdForPickAgain);
        ShowRewardedVideoAd();
    }

    protected override void OnRewardEarned()
    {
        if (RequestedAdType != AdRewardType.ExtraMagicPick || !isPickingAgain || ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        EventManager.Instance.TriggerEvent(Events.OnClosingAdForPickAgain);
        PayloadSender.Send(UserPayloadURI.CardSelectAgain, new CardSelectAgainMessage { Payload = 0 });
        waitedSeconds = 0;
        // The active spinner tells OnRewardedAdClosed that the ad was earned. The reward therefore
        // has to arrive before the close, which would otherwise clear isPickingAgain.
        spinner.SetActive(true);
    }

    protected override void OnRewardedAdClosed()
    {
        // An ad left before its end buys nothing; the button comes back.
        if (isPickingAgain && !spinner.Active)
        {
            isPickingAgain = false;
            pickAgainBtn.Node.Interactable = true;
        }
    }

    void CardSelectAgainAck(EventDataCSAAck ack)
    {
        spinner.Hidden();
        if (ack.ErrorCode != 0)
        {
            ModalManager.Instance.OpenFloatMessage("ERROR_OCCURED");
            Initialize(null);
            return;
        }
        foreach (var part in new INode[] { collectButton, congratulationsText, pickAgainBtn })
            part.Hidden();
        pick.SetActive(true).Localized("PICK_AGAIN");
        // The reward is only kept here; it is credited when the player taps one of the cards still
        // face down.
        pickAgainReward = new GameReward { CurrencyType = (GameCurrencyType)ack.Type, CurrencyCount = ack.Quantity };
        for (var i = 0; i < Cards; i++)
            freeSet[i].EnableBack(i != selectedCardIndex && freeSet[i].IsFaceDown);
    }

    void PickAgain(int index)
    {
        dialog.CloseButton?.Hidden();
        pick.Hidden();
        AudioManager.Instance.PlayClickEffect();
        // The reward is taken as it is credited, so that a later tap cannot pay it twice.
        (var reward, pickAgainReward) = (pickAgainReward, null);
        // With no reward in hand the spinner keeps WatchForAnswer counting, which restarts the
        // screen if nothing arrives.
        if (reward is null)
        {
            spinner.SetActive(true);
            return;
        }
        isPickingAgain = false;
        selectedCard = freeSet[index];
        // Keeps ShowCollectButton from offering a third pick.
        pickedAgain = true;
        // A larger count is capped at 2,147,483,647, where a bare cast could wrap to a negative
        // amount.
        var amount = (int)Math.Min(int.MaxValue, reward.CurrencyCount);
        if (reward.CurrencyType == GameCurrencyType.Gem)
            User?.AddGems(amount);
        else if (reward.CurrencyType == GameCurrencyType.Coin)
            User?.AddGold(amount);
        EventManager.Instance.TriggerEvent(Events.MagicPickUpdate);
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);

        if (cardBonusQuantity is { } amounts && cardBonusType is { } kinds
            && (amounts[index] != amount || kinds[index] != reward.CurrencyType))
        {
            // Only a card still face down may trade places with the picked one; the first pick's face never changes.
            var other = Enumerable.Range(0, Cards).Where(j => j != index && j != selectedCardIndex && freeSet[j].IsFaceDown)
                .Where(j => amounts[j] == amount && kinds[j] == reward.CurrencyType).Cast<int?>().FirstOrDefault();
            // With bases 5, 8 and 20 in one currency, card 0 picked first, card 1 tapped and a
            // prize of 20, card 2 takes the 8 and card 1 shows the 20. No match gives null rather
            // than 0, which is a real card, and then the tapped card alone changes.
            if (other is { } j)
                (amounts[j], kinds[j]) = (amounts[index], kinds[index]);
            (amounts[index], kinds[index]) = (amount, reward.CurrencyType);
            SetCardsInfo(freeSet, paid: false);
        }
        freeSet[index].Reveal(picked: true);
        PlayCardRevealEffects(0.5f);
        ShowCollectButton();
        selectedCardsCurrencyData.Add(new EventDataCurrency
        {
            Type = reward.CurrencyType,
            Grant = amount,
            OriginPos = freeSet[index].Node.WorldPosition,
        });
        Array.ForEach(freeSet, card => card.EnableBack(false));
    }

    void OnCollect()
    {
        // While the second pick's answer is awaited, collecting would forfeit it.
        if (spinner.Active)
            return;
        foreach (var part in new INode[] { pick, collectButton, congratulationsText, pickAgainBtn })
            part.Hidden();
        isPickingAgain = false;
        // The animation keeps the old list while the field gets a new one, so the next round
        // cannot alter rewards in flight.
        var flights = selectedCardsCurrencyData;
        selectedCardsCurrencyData = [];
        ModalManager.Instance.OpenHudAnimModal(flights, () => After(0.5f, DealNext));
        AppServicesManager.Instance.LogEvent("pick_a_card_collect");
    }

    /// <summary>
    /// collectingBonus has to be down before a set is requested, as GetCardSet does not deal while
    /// it is up.
    /// </summary>
    void DealNext()
    {
        (collectingBonus, pickedAgain, selectedCard) = (false, false, null);
        if (User?.CanCollectBonus() == true)
        {
            ShowFreeCards();
            RequestNewCardSet();
        }
        else
        {
            // The paid set reuses the amounts already held and is dealt at once, whereas the free
            // set waits for the server's answer to reach GetCardSet.
            ShowPaidCards();
            Deal(paidSet);
        }
    }

    void OnPurchaseComplete()
    {
        // Besides allowing the next paid pick, this stops FixedUpdate from replacing the paid set
        // with the free one. The backs were unlocked when the paid deal landed, so only the prompt
        // has to change.
        purchased = true;
        buyButtons.Hidden();
        pick.SetActive(true).Localized("PICK_CARD");
        pick.FadeIn(0.5f);
        timerContainer.Hidden();
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        AppServicesManager.Instance.LogEvent("pick_a_card_buy");
    }
}
