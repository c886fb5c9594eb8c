using Vexla.Game.LiveOps;
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Hud;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Store.Ads;
using Vexla.Game.Widgets.Balances;
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Testing.Router;

namespace Vexla.Testing;

// The timed events and the gems, as a player keen on them goes at them.
public sealed partial class RandomPlayer
{
    const double RaceRoundSeconds = 20;
    const long GemsForTheRedraws = 300;

    /// <summary>
    /// Pushes toward what its gems cannot pay, then races through the levels of the race event and opens what the races won:
    /// the steps that chance rarely takes in that order. A player on the local profile only tries the redraw.
    /// </summary>
    void ChaseTheEvents()
    {
        Do("push toward gems it lacks", PushForGems);
        if (app.HasRouter && Network.IsConnected())
        {
            Do("race through the levels", RaceThroughTheLevels);
            Do("open the album's packs", OpenTheAlbumsPacks);
        }
        SettleInTheLobby();
    }

    /// <summary>The lobby's own popups, which come a while after a return from a match, are seen and put away.</summary>
    void SettleInTheLobby()
    {
        for (var tries = 0; tries < 4; tries++)
        {
            app.Run(2);
            NoteScreens();
            if (!app.Modals.IsModalOpen())
                return;
            if (!TakeUpTheTopOffer())
                ReturnToLobby();
        }
    }

    /// <summary>
    /// The counterpart of <see cref="BetAtTheEdge"/> for gems: season tiers unlocked and tumbler dice bought for gems, redraws
    /// in matches, each until the gems fall short, and the gem counter of a friend's room. Each must offer gems rather than
    /// take what is not there, and the balance check notices a purchase that went through anyway.
    /// </summary>
    public void PushForGems()
    {
        UnlockSeasonTiersBeyondItsGems();
        CheckBalances();
        ReturnToLobby();
        BuyTumblerDiceBeyondItsGems();
        CheckBalances();
        ReturnToLobby();
        RedrawBeyondItsGems();
        CheckBalances();
        ReturnToLobby();
        TapTheGemsOfARoom();
        CheckBalances();
        ReturnToLobby();
    }

    /// <summary>Opens the season pass from the lobby and unlocks its next tier for gems, tier after tier, until the gems fall short.</summary>
    void UnlockSeasonTiersBeyondItsGems()
    {
        if (!OpenFromTheLobby<SeasonPassButton>("no season pass to open", 1.5f))
            return;
        for (var tiers = 0; tiers < 24 && app.FindAll<SeasonPassModal>().Find(modal => modal.Node.ActiveInHierarchy) is { } pass; tiers++)
        {
            if (!app.CanTap(pass.LockButton))
            {
                Count("no season tier to unlock");
                return;
            }
            Tap(pass.LockButton);
            app.Run(0.8f);
            NoteScreens();
            if (app.FindAll<SeasonPassTierUnlockModal>().Find(modal => modal.Node.ActiveInHierarchy && app.CanTap(modal.BuyButton)) is not { } unlock)
                return;
            var gems = UserManager.Instance.User.Gems;
            Tap(unlock.BuyButton);
            app.Run(1.5f);
            NoteScreens();
            CheckBalances();
            if (UserManager.Instance.User.Gems == gems)
            {
                Count("a season tier beyond its gems tried");
                return;
            }
            Count("a season tier unlocked for gems");
            for (var tries = 0; tries < 4 && app.Modals.TopModal is { } top && top is not SeasonPassModal; tries++)
            {
                app.Back();
                app.Run(0.6f);
            }
        }
    }

    /// <summary>Opens the heist from the lobby, looks at its royal pass and its rules, and rolls with no tumbler dice left.</summary>
    void BuyTumblerDiceBeyondItsGems()
    {
        if (!OpenFromTheLobby<DiceHeistWidget>("no heist to open", 1))
            return;
        foreach (var name in (string[])["RoyalPass", "HeistInfo"])
        {
            if (!TapNamed(name))
                continue;
            if (app.Modals.TopModal is { ModalName: not ModalNames.DiceHeistModal })
                app.Back();
            app.Run(0.6f);
        }
        if (UserManager.Instance.UserData?.DiceHeistData is not { TumblerDice: 0 } || !TapNamed("Roll"))
            return;
        var gems = UserManager.Instance.User.Gems;
        if (TapNamed("BuyWithGems"))
            Count(gems < ConfigManager.Instance.GetDiceHeistConfig().TumberDicePurchaseGems ? "tumbler dice beyond its gems tried" : "tumbler dice bought");
    }

    /// <summary>
    /// Plays matches and redraws every card it may until the gems run short, and then taps the redraw once more. The dearest
    /// arena that a quarter of its coins can pay asks the most for a redraw, so that even a player rich in gems runs short soon.
    /// </summary>
    void RedrawBeyondItsGems()
    {
        // The album, the races and the season may have paid it more gems than six matches of redraws can spend: it spends
        // them down first, elsewhere and on the server too, so that the refusal is still met.
        if (UserManager.Instance.User.Gems > GemsForTheRedraws)
        {
            if (app.HasRouter)
                app.Router.User.Gems = GemsForTheRedraws;
            UserManager.Instance.UpdateGems(GemsForTheRedraws);
            CheckBalances();
        }
        for (var matches = 0; matches < 6; matches++)
        {
            // The deal and the notices that a match brings back come first.
            SettleInTheLobby();

            // A player out of coins takes the coins that the lobby offers for an ad, so that it has a match to redraw in.
            if (UserManager.Instance.User.Coins < BetConfig.GetLowestBetForClassic())
            {
                Do("watch an ad for coins", WatchAnAdForCoins);
                ReturnToLobby();
            }
            var coins = UserManager.Instance.User.Coins;
            if (!ReachPlay() || !PlayTheArena(cards => cards.Where(card => card.Bet <= coins / 4).MaxBy(card => card.Bet) ?? Cheapest(cards)))
            {
                Count("a redraw beyond its gems: no arena");
                return;
            }
            if (RedrawUntilRefused())
            {
                ReturnToLobby();
                OfferTheRedrawAdShortOfGems();
                return;
            }
            ReturnToLobby();
        }
    }

    /// <summary>
    /// Short of the gems for an arena's first redraw, taps that arena once more, where the redraw ad may be offered; closing it
    /// goes on into the match without the free redraw.
    /// </summary>
    void OfferTheRedrawAdShortOfGems()
    {
        var coins = UserManager.Instance.User.Coins;
        var cheapest = ConfigManager.Instance.GetBetConfig().GetBetOptions().Where(bet => bet.BetAmount <= coins).MinBy(bet => bet.BetAmount);
        if (cheapest?.UndoCosts is not [var firstRedraw, ..])
            return;

        // A later redraw of a match costs more than the first, so more matches may be needed to fall below the first.
        for (var matches = 0; matches < 4 && UserManager.Instance.User.Gems >= firstRedraw; matches++)
        {
            SettleInTheLobby();
            if (!ReachPlay() || !PlayTheArena(Cheapest))
            {
                Count("the redraw ad: no arena to spend its gems in");
                return;
            }
            RedrawUntilRefused();
            ReturnToLobby();
        }
        SettleInTheLobby();
        if (UserManager.Instance.User.Gems >= firstRedraw || !ReachPlay())
        {
            Count("the redraw ad: gems left for a first redraw");
            return;
        }
        PlayTheArena(Cheapest);
        NoteScreens();
        if (Showing<RerollAdModal>() is not { } offer)
            return;
        Count("the redraw ad offered short of gems");
        if (app.CanTap("close"))
            Tap("close");
        else
            offer.OnClickClose();
        app.Run(0.6f);
        ReturnToLobby();
    }

    /// <summary>Whether a redraw was refused before the match ended or ran long.</summary>
    bool RedrawUntilRefused()
    {
        var match = new MatchPlayer(app, random.Next());
        for (var deadline = played + ShortMatchSeconds; played < deadline && GameManager.Existing?.GameState != GameState.Over;)
        {
            if (!InMatch)
            {
                app.Step();
                continue;
            }
            var board = app.FindAll<GameBoard>()[^1];
            var deck = board.DeckController;
            if (!deck.RedrawBtn.IsActive || deck.WithdrawCard.IsPlaying || !app.CanTap(deck.RedrawBtn.Button) || board.ActivePlayer is not { } player)
            {
                match.Act();
                continue;
            }
            var (gems, redraws) = (UserManager.Instance.User.Gems, player.CurrentRedrawCount);
            var costs = GameManager.Instance.GameConfig?.GetBetOption().UndoCosts ?? [];
            var cost = costs.Count == 0 ? 0 : costs[Math.Min(redraws, costs.Count - 1)];
            Tap(deck.RedrawBtn.Button);
            app.Run(0.6f);
            NoteScreens();
            CheckBalances();
            if (player.CurrentRedrawCount == redraws && gems < cost)
            {
                Count("a redraw beyond its gems refused");
                return true;
            }
            if (player.CurrentRedrawCount == redraws)
            {
                Count("a redraw it could pay not taken");
                continue;
            }

            // The balance cannot show it, as gems stop at zero: a redraw that its gems could not pay must not happen at all.
            if (gems < cost)
                throw new InvalidOperationException($"Seed {seed} redrew a card for {cost} gems with only {gems}.");
            Count("a redraw paid in gems");
        }
        return false;
    }

    /// <summary>The cheapest arena that its coins can pay.</summary>
    static VexlaArenaCard? Cheapest(IEnumerable<VexlaArenaCard> cards) =>
        cards.Where(card => card.Bet <= UserManager.Instance.User.Coins).MinBy(card => card.Bet);

    /// <summary>Taps PLAY, brings the arena that it picks to the front with the carousel's arrows and plays it.</summary>
    bool PlayTheArena(Func<IEnumerable<VexlaArenaCard>, VexlaArenaCard?> pick)
    {
        Tap("PLAY");
        for (var wait = 0; wait < 5 && !app.FindAll<VexlaArenaCard>().Exists(app.CanTap); wait++)
            app.Run(0.4f);
        if (pick(app.FindAll<VexlaArenaCard>()) is not { } picked)
            return false;

        if (!BringToFront(picked) || !Tap(picked))
            return false;
        app.Run(0.6f);
        return GameManager.Existing?.GameConfig is not null;
    }

    /// <summary>The carousel leads to the cheaper arenas leftward and the dearer rightward, one tap of an arrow at a time.</summary>
    bool BringToFront(VexlaArenaCard card)
    {
        for (var steps = 0; steps < 12 && Front() is { } front && front != card; steps++)
        {
            if (!Tap(card.Bet < front.Bet ? "prev" : "next"))
                return false;
            app.Run(0.6f);
        }
        return Front() == card;
    }

    /// <summary>A buddy's challenge that its coins can pay is joined from its toast, and the room's gem counter is tapped.</summary>
    void TapTheGemsOfARoom()
    {
        var coins = UserManager.Existing?.UserData?.Coins ?? 0;
        var cost = Bets().Where(bet => bet <= coins).Order().FirstOrDefault();
        if (!app.HasRouter || !Network.IsConnected() || cost == 0 || !ChallengedByABuddy(cost))
            return;
        Tap("JOIN");
        for (var wait = 0; wait < 40 && GemCounter() is null; wait++)
            app.Run(0.25f);
        if (GemCounter() is not { } gems)
        {
            Count("no gem counter in a room");
            return;
        }
        Tap(gems);
        app.Run(0.6f);
        NoteScreens();
        Count("a room's gem counter tapped");
    }

    ConsumableButton? GemCounter() => app.Scene == Scenes.Game && GameManager.Existing?.GameConfig is { IsRemoteGame: true }
        ? app.FindAll<GameHud>().SelectMany(hud => hud.Node.FindAll<ConsumableButton>()).FirstOrDefault(button => button.Type == GameCurrencyType.Gem && app.CanTap(button))
        : null;

    /// <summary>
    /// Opens the race from the events page and starts the level it offers; the router then ends the race with the player
    /// first, as a player who kept playing would see it end, and the prize and the next level's offer follow.
    /// </summary>
    void RaceThroughTheLevels()
    {
        for (var round = 0; round < 5 && app.Router.User.LiveOpsRaceData is not { RaceLevel: >= 3, IsClaimed: true, IsRacePartOfCurrentEvent: true }; round++)
        {
            CloseDialogs();
            ReturnToLobby();
            if (!LiveOpsRaceManager.Instance.IsEventActive())
            {
                Count("no race event running");
                return;
            }
            if (!OpenTheRace())
            {
                Count("no race to open");
                return;
            }
            if (RaceOffered() && TapNamed("START"))
            {
                for (var wait = 0; wait < 20 && !LiveOpsRaceManager.Instance.IsLiveOpsRaceActive(); wait++)
                    app.Run(0.25f);
                app.Run(1.5f);
                NoteScreens();
            }
            if (!LiveOpsRaceManager.Instance.IsLiveOpsRaceActive())
                continue;
            Count("a race run to its end");
            RaceScript.FinishRace(app.Router, 20 + round, 12, 9, 5, 2);

            // The standings claim the prize, the gifts fly in and the next level is offered: each is noted as it comes.
            for (var until = played + RaceRoundSeconds; played < until && !RaceOffered();)
            {
                app.Run(0.5f);
                NoteScreens();
                if (app.Modals.TopModal is { ModalName: ModalNames.GiftRewardsModal })
                    StepHomeward();
            }
        }
    }

    bool RaceOffered() => ((string[])[ModalNames.LiveOpsRace1StartPopup, ModalNames.LiveOpsRace2StartPopup, ModalNames.LiveOpsRace3StartPopup])
        .Any(app.Modals.IsModalOpenByName);

    bool OpenTheRace()
    {
        if (!TapToOpen<BottomMenuButton>(button => button.Page == PageType.EventsPage, "no events page", 0.6f))
            return false;

        // A popup that the page's arrival brought is put away first.
        for (var tries = 0; tries < 3 && app.Modals.IsModalOpen(); tries++)
        {
            CloseDialogs();
            app.Run(0.5f);
        }
        return TapToOpen<EventCard>(card => card.Type == FeatureEventType.LiveOpsRace, "no race card", 1.5f);
    }

    /// <summary>Opens the album from the lobby and each pack that waits there, and taps through what they complete.</summary>
    void OpenTheAlbumsPacks()
    {
        if (!OpenFromTheLobby<CardCollectionLobbyButton>("no album to open", 2) || !TapNamed("OpenPacks", 1.5f))
            return;
        for (var packs = 0; packs < 4 && app.FindAll<CardCollectionCardPack>().Find(pack => pack.IsTappable && app.CanTap(pack)) is { } pack; packs++)
        {
            Count("open a waiting pack");
            Tap(pack);
            for (var until = played + 20; played < until;)
            {
                app.Run(0.5f);
                NoteScreens();
                if (app.Modals.TopModal is not { ModalName: ModalNames.CardCollectionSetCompleteModal or ModalNames.CardCollectionAlbumCompleteModal })
                    continue;
                if (!TapNamed("TapToContinue", 0.6f))
                    StepHomeward();
            }
        }
    }

    /// <summary>Taps the lobby's button of this kind from the home page and notes what it opened; counts its absence.</summary>
    bool OpenFromTheLobby<TButton>(string absent, float settle) where TButton : class, INode
    {
        if (ReachPlay())
            return TapToOpen<TButton>(_ => true, absent, settle);
        Count(absent);
        return false;
    }

    /// <summary>Taps the first reachable control of this kind that matches, and notes what it opened; counts its absence.</summary>
    bool TapToOpen<T>(Func<T, bool> match, string absent, float settle) where T : class, INode
    {
        // One that a popup covers is still there to reach once the popup is put away.
        var controls = app.FindAll<T>().FindAll(control => match(control) && control.Node.ActiveInHierarchy);
        if ((controls.Find(app.CanTap) ?? controls.FirstOrDefault()) is not { } target || !Tap(target))
        {
            Count(absent);
            return false;
        }
        app.Run(settle);
        NoteScreens();
        return true;
    }

    /// <summary>Taps the control of this name, if it can be reached, and notes what it opened.</summary>
    bool TapNamed(string name, float settle = 1)
    {
        if (!app.Targets(name).Any(node => node.ActiveInHierarchy) || !Tap(name))
            return false;
        app.Run(settle);
        NoteScreens();
        return true;
    }
}
