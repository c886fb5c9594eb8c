using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

/// <summary>A pass sold on the store's first shelf, the season's bonus pass or the heist's royal pass, while there is one to buy.</summary>
public sealed class PassPanel : View
{
    readonly Tone tone;
    readonly string icon;
    readonly string titleTag;
    readonly string messageTag;
    readonly StoreType storeType;
    readonly Func<bool> isSellable;
    readonly Node content = new("Content");

    PassPanel(Tone tone, string icon, string titleTag, string messageTag, StoreType storeType, Func<bool> isSellable) =>
        (this.tone, this.icon, this.titleTag, this.messageTag, this.storeType, this.isSellable) = (tone, icon, titleTag, messageTag, storeType, isSellable);

    /// <summary>The body of the panel; it shows while the pass can be bought.</summary>
    public Node Content => content;

    public BuyButton BuyBtn { get; } = new(220, 74);

    public static PassPanel SeasonPass() =>
        new(Tone.Violet, "ticket", "SEASON_BONUS_PASS", "SEASON_BONUS_PASS_MSG", StoreType.SeasonPass, () => UserManager.Instance.IsSeasonPassPurchasable());

    public static PassPanel RoyalPass() =>
        new(Tone.Teal, "crown", "ROYAL_PASS", "ROYAL_PASS_MSG", StoreType.DiceHeist, () => UserManager.Instance.IsDiceHeistRoyalPassPurchasable());

    /// <summary>Shows the pass with its price while it is for sale, and hides the body otherwise.</summary>
    public void Initialize()
    {
        var pack = StoreConfig.GetStoreOptionsForUserCohort(storeType).FirstOrDefault();
        content.Active = isSellable() && pack.PkgId is not null;
        if (!content.Active)
            return;
        BuyBtn.SetPackageId(pack.PkgId!);
        if (BuyOption.PriceText(pack) is { Length: > 0 } price)
            BuyBtn.SetCost(price, "");
        BuyBtn.Toggle(true, true);
    }

    protected override Node Build() => content.With(
            Theme.Panel(tone, 30).Fill(),
            new Node("Rays", Theme.Art("Effects/rays", 420).At(-170, 0).Faded(0.4f)).Fill(new Insets(4, 4, 4, 11)).Clipped(26),
            Theme.Icon(icon, 140).At(-180, 6),
            Layout.Column(
                    Theme.Title(titleTag, TextSize.Large).Within(320),
                    Theme.Caption(messageTag, TextSize.Small).Within(320),
                    BuyBtn)
                .Gap(8).At(90, 0))
        .Sized(Dialog.Width, 240).Named(titleTag);
}
