/*
 * Shows up to three neighbouring gem packs from the player's store list, chosen around the amount
 * in the modal data. Initialize asks FirstShown where to start and fills the cards from there,
 * hiding those left without a pack. Build routes each card's tap through the analytics event
 * before the purchase, and a successful purchase of a pack on show closes the modal.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Store;
using Vexla.Game.Store.Catalogue;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Offers;

/// <summary>Gem packs around an amount the player lacks, with the way to the whole store.</summary>
[Modal(ModalNames.LowGemSaleModal)]
public sealed class LowGemSaleModal : BaseModal<ModalData<long>>
{
    const int Cards = 3;

    readonly BuyOption[] buyOptions = [.. Enumerable.Range(0, Cards).Select(_ => new BuyOption(withLabel: false))];

    public IReadOnlyList<BuyOption> BuyOptions => buyOptions;

    /// <summary>The first pack to show: the last one that grants less than is needed, kept so that every card has a pack.</summary>
    public static int FirstShown(IReadOnlyList<StoreOption> options, int cards, long needed)
    {
        // With grants of 100, 500, 1000, 5000 and 20000, three cards and 900 needed, the last
        // short pack is at index 1, so 500, 1000 and 5000 are shown. Only the first three packs
        // are examined, so the start is at most 2.
        var first = 0;
        for (var i = 0; i < Math.Min(cards, options.Count); i++)
        {
            if (options[i].Grant < needed)
                first = i;
        }
        // Two packs for three cards make the upper limit -1, which the outer Max lifts to 0;
        // Initialize then hides the third card.
        return Math.Max(0, Math.Min(first, options.Count - cards));
    }

    public void GoToStore()
    {
        CloseModal();
        var source = KxHelper.IsActiveScene(Scenes.Game) ? StoreSource.InGameGemButton : StoreSource.LobbyShop;
        ModalManager.Instance.OpenStoreModal(new StoreModalData(StoreType.Gem, source));
    }

    public static void OnLowGemPurchaseBtnClicked() => AppServicesManager.Instance.LogEvent("Low_gem_pur_click");

    protected override void Initialize(ModalData<long> data)
    {
        var options = StoreConfig.GetStoreOptionsForUserCohort(StoreType.Gem);
        var first = FirstShown(options, buyOptions.Length, data.Value);
        foreach (var (k, card) in buyOptions.Index())
        {
            if (first + k >= options.Count)
                card.Hidden();
            else
                card.Initialize(StoreType.Gem, options[first + k], miniShop: true);
        }
    }

    protected override Node Build()
    {
        foreach (var card in buyOptions)
            card.BuyBtn.Tapped = () =>
            {
                OnLowGemPurchaseBtnClicked();
                card.BuyBtn.BuyClicked();
            };
        return Theme.Dialog("LOW_ON_GEMS",
                Theme.Body("LOW_ON_GEMS_MSG"),
                Layout.Row(buyOptions).Gap(12),
                Theme.Button(Tone.Blue, "MORE_OFFERS", GoToStore).Wide(300))
            .Closable(() => CloseModal());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.PurchaseSuccessful, OnPurchaseSuccessful);
    }

    void OnPurchaseSuccessful(EventDataPurchaseSuccessful bought)
    {
        // The event reports any purchase, so the package must match a visible card; a hidden
        // card's option is not consulted.
        if (Node.Active && buyOptions.Any(card => card.Node.Active && card.StoreOption.PkgId == bought.PkgId))
            CloseModal(playSound: false);
    }
}
