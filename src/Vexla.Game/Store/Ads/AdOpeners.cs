namespace Vexla.Game.Store.Ads;

/// <summary>The openers of the rewarded-ad screens.</summary>
public static class AdOpeners
{
    extension(ModalManager manager)
    {
        public void OpenRewardedAdModal() => manager.Open<RewardedAdModal>();

        public void OpenRewardBoxModal() => manager.Open<RewardBoxModal>();

        /// <summary>Offers a free redraw for an ad; the offer's pause then starts and the server hears of it.</summary>
        public void OpenRerollAdModal(long gemsAmount, long betAmount, Action? callback)
        {
            manager.Open<RerollAdModal, RerollAdData>(new(gemsAmount, betAmount, callback), listFirst: true);
            AdsManager.Instance.OnRerollAdOffered(betAmount);
        }
    }
}
