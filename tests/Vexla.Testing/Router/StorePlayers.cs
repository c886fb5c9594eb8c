using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>Players in a believable moment of the store.</summary>
public static class StorePlayers
{
    const int Hour = 3600;

    /// <summary>A welcome pack (or another offer) on offer for another day and a half.</summary>
    public static UserPayload WithWelcomeOffer(this UserPayload user, int offerId = 2)
    {
        user.ActiveOffers = new() { [offerId] = 36 * Hour };
        return user;
    }
}
