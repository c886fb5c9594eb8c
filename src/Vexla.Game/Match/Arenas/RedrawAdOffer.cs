using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Arenas;

/// <summary>Before a match whose first redraw the player's gems cannot pay, the offer of a free one for an ad.</summary>
public static class RedrawAdOffer
{
    /// <summary>Offers the free first redraw when it is due, and starts the match once the offer is closed; otherwise starts it at once.</summary>
    public static void OfferThenStart(BetOption bet, Action start)
    {
        var user = UserManager.Instance.User;
        var firstRedraw = bet.UndoCosts?.FirstOrDefault() ?? 0;
        if (!user.IsGemSufficient(firstRedraw) && user.CanShowRerollAdPopup && !user.IsOnARollEventActive() && user.IsAdEnabled())
            Host.Current.Get<IRewardedAds>().OfferRerollAd(firstRedraw, bet.BetAmount, start);
        else
            start();
    }
}
