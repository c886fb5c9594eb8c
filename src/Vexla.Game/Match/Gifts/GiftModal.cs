/*
 * Lists the configured gifts as a scrolling grid of cards under the user's coin and gem balances.
 * Initialize writes the balances and starts FillCards, which adds or refreshes one card per frame
 * for the target seat. The cards are kept in a dictionary, so another Initialize on this instance
 * reuses them. While enabled, the modal rewrites the balances on ConsumableUpdated.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Gifts;

/// <summary>The shop of the gifts that a player can send to another seat of the match.</summary>
[Modal(ModalNames.GiftModal)]
public sealed class GiftModal : BaseModal<GiftModalData>
{
    readonly Label goldText = Theme.Number("", TextSize.Body);
    readonly Label gemsText = Theme.Number("", TextSize.Body);
    readonly Grid giftCardHolder = Layout.Grid(3).Gap(12).InReadingOrder();
    readonly Dictionary<string, GiftCard> giftCards = [];

    /// <summary>
    /// Reaches only the cards that FillCards has made so far.
    /// </summary>
    public void UpdateGiftsCost(int multiplier)
    {
        foreach (var card in giftCards.Values)
            card.UpdateCost(multiplier);
    }

    protected override Node Build() =>
        Theme.Dialog(
            "SEND_GIFT",
            Layout.Row(Balance("coin", goldText), Balance("gem", gemsText)).InReadingOrder(),
            Theme.Scroll(giftCardHolder).Sized(Dialog.ContentWidth, 3 * GiftCard.Height + 24))
        .Closable(() => CloseModal(playSound: false));

    protected override void OnEnable() => this.Listen(Events.ConsumableUpdated, ShowBalances);

    protected override void Initialize(GiftModalData data)
    {
        ShowBalances();
        // Ends a fill still under way, so that it cannot go on giving cards the previous target
        // seat.
        StopAllRoutines();
        StartRoutine(FillCards(data.PlayerIndex));
    }

    static Node Balance(string icon, Label amount) => Theme.Amount(icon, amount).Sized(190, 48).Having(Theme.Slot());

    void ShowBalances()
    {
        var user = UserManager.Instance.UserData;
        goldText.Text = NumberFormatter.ToSimpleK(user?.Coins ?? 0);
        gemsText.Text = NumberFormatter.ToSimpleK(user?.Gems ?? 0);
    }

    IEnumerable<Wait> FillCards(int targetIndex)
    {
        var gifts = ConfigManager.Instance.GetConfig<GiftConfig>().Gifts ?? [];
        yield return Wait.EndOfFrame;
        foreach (var (id, gift) in gifts.OrderBy(entry => entry.Value.Order))
        {
            // Cards are keyed by gift name, or by config id if the name is null, while the card
            // itself receives the config id.
            if (!giftCards.TryGetValue(gift.Name ?? id, out var card))
            {
                card = giftCards[gift.Name ?? id] = giftCardHolder.Node.Add(new GiftCard());
                card.PopIn(0.15f);
            }
            card.SetGiftInfo(gift, targetIndex, id);
            yield return Wait.NextFrame;
        }
    }
}
