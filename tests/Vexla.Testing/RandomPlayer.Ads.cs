using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.Offers;
using Vexla.Game.Tutorials.Home;
using Vexla.Protocol.Config;
using Vexla.Testing.Platform;
using Vexla.Testing.Router;

namespace Vexla.Testing;

// The lobby's offers that chance seldom takes up, taken up as the player they are made for would.
public sealed partial class RandomPlayer
{
    const float SecondsForThePopups = 6;

    /// <summary>
    /// Comes back a week later, having played on another device meanwhile, and takes up what the lobby then offers: short of
    /// the lowest bet it tries a bet anyway, turns the low-gold offer down with its cross and watches the ad offered for coins
    /// instead; asked for a review it rates the game; back from a match it opens the reward box from the free-rewards popup.
    /// The server grants all of it, so a player on the local profile is offered none.
    /// </summary>
    void TakeUpTheOffers()
    {
        if (!app.HasRouter)
            return;
        PlayOnAnotherDevice();
        Do("come back a week later", () => Restart(TimeSpan.FromDays(8)));
        AnswerTheLobby();
        Do("watch an ad for coins", WatchAnAdForCoins);
        ReturnToLobby();
        Do("play a short match to its end", PlayShortMatch);
        AnswerTheLobby();
        ComeBackTheNextDay();
    }

    /// <summary>
    /// Leaves the app in the background for a day, unless chance has done so already, and finds the day's login reward in the
    /// lobby on its return.
    /// </summary>
    void ComeBackTheNextDay()
    {
        if (Screens.Contains("modal " + ModalNames.DailyLoginBonusModal))
            return;
        ReturnToLobby();
        Do("come back the next day", () => app.LeaveFor(TimeSpan.FromHours(25)));
        AnswerTheLobby();
    }

    /// <summary>
    /// What the server knows of its week away: three more games played and won, its coins spent on its city, and the album that
    /// was running over, the next one begun, which the lobby announces on its return.
    /// </summary>
    void PlayOnAnotherDevice()
    {
        CardAlbumScript.Of(app.Router).Album = CardAlbumScript.NextAlbum();
        var user = app.Router.User;
        var stats = user.GameStat ??= new();
        (stats.GamesPlayed, stats.TwoGamesWon, stats.WinStreak) = (stats.GamesPlayed + 3, stats.TwoGamesWon + 3, stats.WinStreak + 3);
        user.Coins = Math.Min(user.Coins, HardPlay.LastCoins);
    }

    /// <summary>Returns to the lobby and waits there a while for its popups, taking up those it is made for.</summary>
    public void AnswerTheLobby()
    {
        var deadline = played + HomewardSeconds;
        for (var settled = played + SecondsForThePopups; !InLobby() || played < settled; CheckBalances())
        {
            if (played > deadline)
            {
                ReturnToLobby();
                return;
            }
            if (!InLobby())
            {
                settled = played + SecondsForThePopups;
                if (!TakeUpTheTopOffer())
                    StepHomeward();
            }
            else if (!app.FindAll<BottomMenuButton>().Exists(app.CanTap))
            {
                // A tutorial's shade holds the popups back until the player follows it; a lobby still laying out its menu is waited on.
                settled = played + SecondsForThePopups;
                // The lobby's own tutorials may have put the menu away as well: the player taps what the shade leaves in reach.
                if (AllFTUEHandler.IsShowing)
                    TapControl(app.Host.Root);
                else
                    CloseDialogs();
                app.Run(0.25f);
            }
            else
            {
                app.Run(0.5f);
            }
        }
        Count("back in the lobby");
    }

    bool TakeUpTheTopOffer()
    {
        switch (app.Modals.TopModal?.ModalName)
        {
            case ModalNames.AppReviewModal when app.CanTap("RATE_US"):
                // The thanks come once the review has had its time; a player who closes the wait sooner is not thanked.
                Do("rate the game", () => Tap("RATE_US"));
                app.Run(2.5f);
                NoteScreens();
                return true;
            case ModalNames.FreeRewardsModal when app.CanTap("OPEN_REWARD_BOX"):
                Do("open the reward box from its popup", () => Tap("OPEN_REWARD_BOX"));
                app.Run(0.6f);
                NoteScreens();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Short of the lowest bet, taps the arena in front all the same, turns the coins on offer down with the cross, and watches
    /// to its end the ad offered in their place: its coins must land, the lowest bet's worth.
    /// </summary>
    void WatchAnAdForCoins()
    {
        if (UserManager.Existing?.UserData?.Coins >= BetConfig.GetLowestBetForClassic() || !ReachPlay())
        {
            Count("no need of an ad for coins");
            return;
        }
        Tap("PLAY");
        app.Run(0.5f);
        if (Front() is not { } arena || !app.CanTap(arena))
            return;
        Tap(arena);
        for (var wait = 0; wait < 12 && Showing<LowGoldModal>() is null; wait++)
            app.Run(0.25f);
        NoteScreens();
        if (Showing<LowGoldModal>() is not { } lowGold
            || lowGold.Node.Subtree().FirstOrDefault(node => node.Name == "close" && app.CanTap(node)) is not { } close)
        {
            Count("no low-gold offer");
            return;
        }
        Tap(close);
        app.Run(0.6f);
        NoteScreens();
        if (Showing<RewardedAdModal>() is not { } offer)
        {
            Count("no ad for coins");
            return;
        }

        var before = UserManager.Instance.User.Coins;
        RecordedAd? ad = null;
        for (var tries = 0; tries < 5 && ad is null; tries++)
        {
            if (app.CanTap(offer.WatchAdButton.Button))
                Tap(offer.WatchAdButton.Button);
            app.Run(1);
            ad = app.Platform.Ads.Loaded.Find(shown => !shown.CanShow && !shown.IsDisposed && !adsWatched.Contains(shown));
        }
        if (ad is null)
        {
            Count("no ad shown");
            return;
        }
        adsWatched.Add(ad);
        ad.Close(reward: 1);
        for (var wait = 0; wait < 20 && offer.Node.ActiveInHierarchy; wait++)
            app.Run(0.25f);
        var gained = UserManager.Instance.User.Coins - before;
        if (offer.Node.ActiveInHierarchy || gained != BetConfig.GetLowestBetForClassic())
            throw new InvalidOperationException($"Seed {seed} watched an ad for coins and gained {gained}; the offer {(offer.Node.ActiveInHierarchy ? "stayed" : "closed")}.");
        Count("an ad's coins landed");
    }

    T? Showing<T>() where T : BaseModal => app.FindAll<T>().Find(modal => modal.Node.ActiveInHierarchy);
}
