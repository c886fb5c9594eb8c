using Vexla.Game.Account.Timers;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    readonly PreciseSeconds offerSeconds = new();

    /// <summary>The real time up to which the offers' seconds left have been counted.</summary>
    public double LastOfferTimingsUpdate { get; set; }

    /// <summary>The active offer's id, or 0.</summary>
    public int GetActiveOfferID() => ActiveOffer().Key;

    public float GetActiveOfferTimeLeft() => ActiveOffer().Value;

    public bool IsWelcomeOfferActive() => GetActiveOfferID() is not 0 and (< 7 or >= 20 and <= 27);

    public Offer GetActiveOfferDetails() =>
        GetActiveOfferID() is >= 1 and var offerId ? ConfigManager.Instance.GetOfferDetails(offerId) : new();

    public bool IsActiveOfferHavingDice() => GetActiveOfferDetails().Dice is { Count: > 0 };

    /// <summary>Whether buying the active offer would make this bet affordable.</summary>
    public bool ShouldShowEDLP(long betAmount) => GetActiveOfferID() >= 1 && GetActiveOfferDetails().Coins + User.Coins >= betAmount;

    /// <summary>Takes the time since the last update off the offers, and drops those that ran out.</summary>
    public void UpdateOfferTimings()
    {
        var elapsed = Time.Real - LastOfferTimingsUpdate;
        LastOfferTimingsUpdate = Time.Real;
        if (UserData?.ActiveOffers is not { } offers)
            return;

        foreach (var (offerId, timeLeft) in offers.Where(offer => offer.Value > 0).ToList())
        {
            offers[offerId] = offerSeconds.Add(offerId, timeLeft, -elapsed);
            if (offers[offerId] <= 0)
                offers.Remove(offerId);
        }
        CheckAndRequestOffer();
    }

    public void CheckAndRequestOffer()
    {
        if (UserData?.ActiveOffers is { Count: 0 } && FeatureRegistry.Find<IOfferPurchases>()?.IsOfferPurchasePending() != true)
            PayloadSender.Send(UserPayloadURI.GetEDLPOfferData, new KXMessage());
    }

    KeyValuePair<int, float> ActiveOffer()
    {
        if (UserData?.ActiveOffers is not { } offers)
            return default;
        UpdateOfferTimings();
        return offers.FirstOrDefault(offer => offer.Value > 0);
    }
}
