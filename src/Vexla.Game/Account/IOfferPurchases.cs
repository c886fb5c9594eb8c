namespace Vexla.Game.Account;

/// <summary>
/// What the account asks of the store before it asks the router for a new offer: whether an offer's purchase is under way.
/// The store's <c>Feature</c> answers it; without a store nothing is.
/// </summary>
public interface IOfferPurchases
{
    bool IsOfferPurchasePending();
}
