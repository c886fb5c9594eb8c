/*
 * Turns facts from the user record and the league packet into entries that wait for the Home
 * scene. The three offers are independent, and each returns early when it has nothing to show. Two
 * of them also move balances before anything is on screen, in opposite directions: the login
 * reward is subtracted, while league rewards may be added.
 */
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account.Login;

/// <summary>Queues for the lobby what the player has earned but not been shown yet.</summary>
static class PendingRewards
{
    /// <summary>The reward is already in the balances: it is taken out here, and the reward modal pays it back in.</summary>
    public static void OfferLoginReward(UserData user)
    {
        var isNew = user.NewlyCreated;
        // An existing account passes only with FbReward set; a new one also passes when its
        // FtueCohort is 0.
        if (!user.FbReward && !(isNew && user.FtueCohort == 0))
            return;

        // A new account's whole balance is its reward, so both balances drop to 0 until it is
        // claimed. An existing account with 800 coins and 300 FbLoginCoins shows 500.
        var (coins, gems) = isNew ? (user.Coins, user.Gems) : (user.FbLoginCoins, user.FbLoginGems);
        UserManager.Instance.UpdateCoins(user.Coins - coins);
        UserManager.Instance.UpdateGems(user.Gems - gems);

        var offer = new CommonModalParams
        {
            Heading = "CONGRATULATIONS",
            Message = !isNew ? "FB_LOGIN_REWARD" : user.FbReward ? "FIRST_FB_LOGIN_REWARD" : "GUEST_LOGIN_REWARD",
            GreenBtnName = isNew ? "CLAIM_PLAY" : "CLAIM",
            GreenBtnAction = Claimed,
        };
        WaitlistManager.Instance.AddNewWaitlist(
            () => ModalManager.Instance.OpenRewardModal(offer, coins, gems), WaitlistType.None, Scenes.Home);

        void Claimed()
        {
            ModalManager.Instance.CloseModalByName(ModalNames.RewardModal);
            if (isNew)
                FeatureRegistry.Find<IFirstMatch>()?.StartFirstMatch();
        }
    }

    public static void OfferLevelUp(UserData user)
    {
        // Zeros go first, or Min would pick one: [0, 5, 4] becomes [5, 4], and the modal opens at
        // level 4.
        user.PendingLevelUps?.RemoveAll(level => level == 0);
        if (user.PendingLevelUps is not { Count: > 0 } levels)
            return;

        var lowest = levels.Min();
        WaitlistManager.Instance.AddNewWaitlist(
            () => ModalManager.Instance.OpenLevelupModal(lowest, showNext: true), WaitlistType.Levelup, Scenes.Home);
    }

    /// <param name="addRewards">False when the balances already hold the result's rewards, as they do in a login reply.</param>
    public static void OfferLeagueResult(UserData user, LeaguePacket? packet, bool addRewards)
    {
        if (user.LeagueDisabled || packet is not { LeagueChanged: true, LeagueData: { LastTier: not 0 } league })
            return;

        if (addRewards)
        {
            user.AddGold(RewardOf(league, "gold"));
            user.AddGems(RewardOf(league, "gems"));
        }

        // An open league modal gets the result at once; otherwise the result is queued for Home.
        var modals = ModalManager.Instance;
        if (modals.IsModalOpenByName(ModalNames.LeagueModal))
            ShowResult();
        else
            WaitlistManager.Instance.AddNewWaitlist(
                ShowResult, WaitlistType.Reward, Scenes.Home, checkNoModal: true, priority: Priority.HIGH);

        void ShowResult() => FeatureRegistry.Find<ILeagueResults>()?.ShowLeagueResult(league);
    }

    /// <summary>
    /// A missing table or currency counts as 0, so either source may pay alone.
    /// </summary>
    static long RewardOf(LeagueData league, string currency) =>
        Balances.Sum(league.LastSeasonRewards?.GetValueOrDefault(currency) ?? 0, league.LastLeagueRewards?.GetValueOrDefault(currency) ?? 0);
}
