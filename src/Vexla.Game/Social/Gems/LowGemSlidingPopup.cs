/*
 * Turns a shortfall of gems into a single purchase offer. Initialize unpacks the amount and hands
 * it to SetPackToShow, which asks ChoosePack for a pack and then sets PackToShow, the buy option
 * and both labels together, so they have to change as one. OnEnable listens for purchases and
 * compares them with PackToShow to decide whether the sheet has done its job. ChoosePack and
 * PriceInUsd are static and touch none of the sheet's state.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Store;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Sheets;
using Vexla.Protocol.Config;

namespace Vexla.Game.Social.Gems;

/// <summary>A sheet that offers the one gem pack that best covers what the player lacks, and the way to the gem store.</summary>
[Modal(ModalNames.LowGemSlidingPopup)]
public sealed class LowGemSlidingPopup : SlidingPopup
{
    readonly Label need = Theme.Body(size: TextSize.Small);
    readonly Label nothing = Theme.Body("NO_GEM_PACK").Within(460);
    readonly BuyOption packToShow = new();

    /// <summary>The pack on offer; the empty pack when none covers the need.</summary>
    public StoreOption PackToShow { get; private set; }

    public bool OffersPack => packToShow.Node.Active;

    public BuyOption PackView => packToShow;

    /// <summary>Of the default pack, the smallest pack that covers the need and the pack of the last gem purchase, the dearest that covers it.</summary>
    public static StoreOption ChoosePack(long needed, UserData user)
    {
        // Up to three packs enter, and each must pass the same two tests: it grants at least the
        // needed gems, and its id is not empty, which rules out an empty option.
        List<StoreOption> candidates = [];
        var basePack = StoreConfig.GetStoreOptionFromPkgId(StoreType.Gem, user.DefaultGemPackId);
        if (basePack.Grant >= needed && !string.IsNullOrEmpty(basePack.PkgId))
            candidates.Add(basePack);
        var closest = StoreConfig.GetClosestGreaterPackByGrant(StoreType.Gem, needed);
        if (closest.Grant >= needed && !string.IsNullOrEmpty(closest.PkgId))
            candidates.Add(closest);

        var last = user.LastGemRelatedPurchasePackID ?? "";
        // A gem pack's id is looked up directly. The ids of the other two kinds only lend their
        // price, which is matched to a gem pack, so "wux_store_edlp_4.99usd" looks for one by
        // 4.99. Any other id, or no purchase at all, adds no third candidate.
        StoreOption? recent = last.Contains("wux_store_gems", StringComparison.Ordinal)
            ? StoreConfig.GetStoreOptionFromPkgId(StoreType.Gem, last)
            : last.Contains("wux_store_edlp", StringComparison.Ordinal) || last.Contains("wux_store_welcome", StringComparison.Ordinal)
                ? StoreConfig.GetClosestGreaterOrMaxPackByPrice(StoreType.Gem, PriceInUsd(last))
                : null;
        // The match by price knows nothing of the need, so its grant is tested here as well.
        if (recent is { } related && related.Grant >= needed && !string.IsNullOrEmpty(related.PkgId))
            candidates.Add(related);

        // The fold starts from the empty option, so having no candidates returns that. A later
        // candidate replaces the best so far only when HasGreaterPriceThan says so.
        return candidates.Aggregate(default(StoreOption), (best, candidate) => candidate.HasGreaterPriceThan(best) ? candidate : best);
    }

    /// <summary>The price that a pack's id ends in, as "_4.99usd"; 0 when it names none.</summary>
    public static double PriceInUsd(string packId) =>
        double.TryParse(packId[(packId.LastIndexOf('_') + 1)..].Replace("usd", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var price)
            ? price
            : 0;

    public override void Initialize(ModalData? data)
    {
        // Data of another type is logged and the need stays 0, so the sheet still opens with an
        // offer but without the line that names the shortfall.
        long needed = 0;
        if (data is ModalData<long> amount)
            needed = amount.Value;
        else
            Debug.LogError($"LowGemSlidingPopup.Initialise: modalDataLong conversion error -> {data?.GetType().Name ?? "no data"}");
        SetPackToShow(needed);
    }

    public void SetPackToShow(long needed)
    {
        // Without user data the empty option stands in, which shows the no-pack label just as a
        // failed search does.
        PackToShow = UserManager.Instance.UserData is { } user ? ChoosePack(needed, user) : default;
        var offered = !string.IsNullOrEmpty(PackToShow.PkgId);

        // With nothing to sell there is no button to buy it.
        packToShow.Node.Active = offered;
        nothing.Node.Active = !offered;
        if (offered)
            packToShow.Initialize(StoreType.Gem, PackToShow, miniShop: false);
        need.SetActive(needed > 0).Text = LocaleManager.Instance.GetCountString("GEMS_NEEDED", "NMBR", needed);
    }

    public void OnClickMoreOffers()
    {
        AppServicesManager.Instance.LogEvent("btm_store_click");
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenStoreModal(new StoreModalData(StoreType.Gem, StoreSource.InGameGemButton));
        // The click effect has already played above, so the sheet closes without a sound of its
        // own.
        CloseModal(playSound: false);
    }

    protected override Node Build() => Sheet(
        560,
        Theme.Title("LOW_GEMS_TITLE").Within(440).Pin(Anchor.Top, 0, -40),
        need.Pin(Anchor.Top, 0, -96),
        packToShow.Pin(Anchor.Top, 0, -152),
        nothing.Pin(Anchor.Top, 0, -230),
        Theme.Button(Tone.Blue, "MORE_OFFERS", OnClickMoreOffers).Named("MoreOffers").Sized(240, 70).Pin(Anchor.Bottom, 0, 26),
        Theme.CloseButton(() => CloseModal(playSound: false)).Pin(Anchor.TopRight, -22, -24));

    protected override void OnEnable() => this.Listen(Events.PurchaseSuccessful, bought =>
    {
        // Buying some other pack leaves the sheet open. The second test keeps an empty id from
        // matching when nothing is on offer.
        if (bought.PkgId == PackToShow.PkgId && !string.IsNullOrEmpty(PackToShow.PkgId))
            CloseModal(playSound: false);
    });
}
