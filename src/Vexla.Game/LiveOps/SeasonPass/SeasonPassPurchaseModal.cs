namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The bonus pass offer on its own. It closes once the pass is bought or the season's sale ends.</summary>
[Modal(ModalNames.SeasonPassPurchaseModal)]
public sealed class SeasonPassPurchaseModal : BaseModal
{
    public SeasonPassPurchaseModal() => Offer.Ended = () => CloseModal(playSound: false);

    public SeasonPassOffer Offer { get; } = new();

    public override void Initialize(ModalData? data) => Offer.Initialize();

    protected override Node Build() =>
        Theme.Dialog(null, Theme.Art("Catalog/season_theme_1", 300, 150).Named("Art"), Offer).Closable(() => CloseModal(playSound: false));
}
