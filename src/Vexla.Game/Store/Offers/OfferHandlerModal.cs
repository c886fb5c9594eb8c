/*
 * Hosts a panel for every offer layout in one box and makes the one that fits the active offer
 * visible. Initialize hides them all, then ChooseModalAndUpdateUI goes by the offer's package id:
 * a welcome pack has its own panel, while a deal has its layout and title drawn and remembered by
 * OfferScreenInfo. The chosen OfferModal fills itself in and runs the countdown. With no active
 * offer or no usable layout the modal closes itself, as it does when the offers are updated.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Offers;

/// <summary>The player's running offer: the welcome pack, or the layout of the deal that the offer memory has drawn.</summary>
[Modal(ModalNames.OfferHandlerModal)]
public sealed class OfferHandlerModal : BaseModal
{
    const float PanelHeight = 640;

    readonly Label testOfferInfo = Theme.Body(null, TextSize.Tiny).Literal().Colored(Color.White);
    readonly ThemeButton testExpireButton;

    public OfferHandlerModal() => testExpireButton = Theme.Button(Tone.Orange, "TEST_EXPIRE", SendTestExpire).Sized(180, 56);

    public WelcomePackModal WelcomePackModal { get; } = new();
    public IReadOnlyList<OfferModal> GoldAndGemsOfferModal { get; } = [.. DealLook.Bundles.Select(look => new OfferModal(look))];
    public IReadOnlyList<OfferModal> GoldOfferModal { get; } = [.. DealLook.GoldDeals.Select(look => new OfferModal(look))];
    public IReadOnlyList<OfferModal> GemOfferModal { get; } = [.. DealLook.GemDeals.Select(look => new OfferModal(look))];

    /// <summary>The layout on show, if any.</summary>
    public OfferModal? Shown => AllVariants.FirstOrDefault(variant => variant.Node.Active);

    /// <summary>
    /// The sequence is built anew on each read, but it yields the same panel instances, so setting
    /// Active through it lasts.
    /// </summary>
    IEnumerable<OfferModal> AllVariants => [WelcomePackModal, .. GoldAndGemsOfferModal, .. GoldOfferModal, .. GemOfferModal];

    public override void Initialize(ModalData? data)
    {
        testExpireButton.SetActive(DeviceManager.IsDevBuild);
        testOfferInfo.SetActive(DeviceManager.IsDevBuild);
        // Must come before the choice, which only ever turns a panel on; otherwise the previous
        // layout would stay visible beside the new one.
        HideAll();
        ChooseModalAndUpdateUI();
    }

    public void HideAll()
    {
        foreach (var variant in AllVariants)
            variant.Node.Active = false;
    }

    public void ChooseModalAndUpdateUI()
    {
        if (UserManager.Instance.GetActiveOfferID() is not (> 0 and var id))
        {
            CloseModal(playSound: false);
            return;
        }

        var offer = ConfigManager.Instance.GetOfferDetails(id);
        var packageId = offer.PackageId ?? "";
        if (packageId.Contains("welcome", StringComparison.Ordinal))
        {
            // Turned on before Initialize because filling the panel can turn it off again, as
            // OfferModal does for an offer with id 0. The check below therefore reads the state
            // afterwards and closes rather than show an empty frame.
            WelcomePackModal.Node.Active = true;
            WelcomePackModal.Initialize(offer, "", false);
            if (!WelcomePackModal.Node.Active || !WelcomePackModal.Content.Active)
                CloseModal(playSound: false);
            return;
        }
        if (!packageId.Contains("edlp", StringComparison.Ordinal))
            return;

        // Has to run before the record is read, or the layout of an earlier or lapsed deal would
        // be used.
        OfferScreenInfo.UpdateLastDealInfo(offer);
        var lastDealInfo = KXPrefStore.GetString(Prefs.LastDealInfo);
        var screenType = OfferScreenInfo.GetLastDealScreenType(lastDealInfo);
        // The second value is the index of the newest layout, the last in its list, and drives the
        // "new" ribbon. Adding a layout means changing it together with the DealLook list and the
        // OfferScreenInfo table. An offer without coins or gems gets an empty list, so the range
        // check below closes the modal.
        var (layouts, newest) = (offer.Coins != 0, offer.Gems != 0) switch
        {
            (true, true) => (GoldAndGemsOfferModal, 3),
            (true, false) => (GoldOfferModal, 3),
            (false, true) => (GemOfferModal, 2),
            _ => ([], -1),
        };
        if (screenType < 0 || screenType >= layouts.Count)
        {
            Debug.Log(layouts.Count == 0 ? "Null target modal" : "Wrong screen type");
            CloseModal(playSound: false);
            return;
        }

        var target = layouts[screenType];
        target.Node.Active = true;
        target.Initialize(offer, OfferScreenInfo.GetLastDealName(lastDealInfo), screenType == newest);
        UpdateTestOfferInfo(offer);
    }

    public void UpdateTestOfferInfo(Offer offer)
    {
        if (!DeviceManager.IsDevBuild)
            return;
        var prices = ConfigManager.Instance.GetStoreConfig().Prices ?? [];
        // Splits the id into a price position and its last two digits: 120305 looks up 12 in
        // Prices for x and gives y: 5. If 12 is not listed, x is the length of the list.
        var x = prices.IndexOf(offer.Id / 10000) is >= 0 and var found ? found : prices.Count;
        testOfferInfo.Text = $"x: {x} y: {offer.Id % 100}";
    }

    /// <summary>Development builds: lets the running offers lapse in five seconds, here and on the server.</summary>
    public void SendTestExpire()
    {
        var account = UserManager.Instance;
        // Brings the remaining times up to date before they are compared with five seconds.
        account.UpdateOfferTimings();
        if (account.UserData?.ActiveOffers is not { } offers)
            return;
        // The keys are copied to a list first, so that the loop does not write to the collection
        // it is enumerating. Offers with five seconds or less are left alone.
        var shortened = offers.Where(offer => offer.Value > 5).Select(offer => offer.Key).ToList();
        foreach (var id in shortened)
            offers[id] = 5;
        if (shortened.Count == 0)
            return;

        Initialize(null);
        PayloadSender.Send(UserPayloadURI.TestExpireOffers, new KXMessage());
        // This also reaches the modal's own listener from OnEnable, which closes it.
        EventManager.Instance.TriggerEvent(Events.OfferUpdated);
    }

    protected override Node Build()
    {
        var panels = Layout.Box(Dialog.Width, PanelHeight, [.. AllVariants]);
        return Layout.Column(
                panels.With(Theme.CloseButton(() => CloseModal()).Straddle(Anchor.TopRight, -16, -10)),
                Layout.Row(testExpireButton, testOfferInfo).Gap(16))
            .Gap(12).Node;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OfferUpdated, () => CloseModal(playSound: false));
    }
}
