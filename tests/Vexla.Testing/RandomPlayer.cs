using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Results;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Transitions;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Game.Tutorials;
using Vexla.Testing.Platform;
using Vexla.Testing.Router;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Testing;

/// <summary>
/// A restless player: taps anywhere, presses Escape, drags, leaves and comes back, restarts and kills the app, and
/// seeks out the screens it has not seen yet: the lobby's pages, the end of a match and what follows it.
/// Its every move repeats with the seed. Besides the faults that any step of the app throws, it fails on an absurd
/// balance (one that went below zero, or grew beyond what one move could earn), on a profile that a restart did not
/// bring back as it was saved, and on any state from which it cannot find its way back to the lobby.
/// </summary>
public sealed partial class RandomPlayer
{
    const double HomewardSeconds = 150;
    const double CheckEverySeconds = 120;
    const double ShortMatchSeconds = 90;

    /// <summary>Near home, so that a match ends within a few turns.</summary>
    static readonly int[] NearHome = [65, 65, 64];

    /// <summary>More than any one move can earn: a wrapped or unchecked sum lies far beyond.</summary>
    static readonly Dictionary<string, long> MostGainedAtOnce = new() { ["coins"] = 50_000_000, ["gems"] = 100_000, ["pips"] = 100_000, ["xp"] = 1_000_000 };

    /// <summary>The names of the controls that take what a screen gives for nothing.</summary>
    static readonly HashSet<string> Takings = ["FREE", "ClaimAll", "Claim", "CLAIM", "COLLECT"];

    readonly TestApp app;
    readonly int seed;
    readonly Random random;
    readonly HashSet<string> tapped = [];
    readonly HashSet<RecordedAd> adsWatched = [];
    Dictionary<string, long> lastBalances = [];
    GameConfiguration? lastMatch;
    int challenges;
    int logLinesRead;

    // Game time spent playing, across restarts; time away does not count.
    double played;

    public RandomPlayer(TestApp app, int seed)
    {
        (this.app, this.seed, random) = (app, seed, new Random(seed));
        var runFrame = app.RunFrame;
        app.RunFrame = (host, seconds) =>
        {
            played += Math.Min(seconds, TestApp.FrameSeconds);
            runFrame(host, seconds);
        };
    }

    /// <summary>What the player has done so far, by kind.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>The screens seen so far: scenes, modals by name, the end screen and the lobby's pages.</summary>
    public HashSet<string> Screens { get; } = [];

    /// <summary>The screens that the running app registers, named as in <see cref="Screens"/>: its modals and the lobby's pages.</summary>
    public HashSet<string> Registered { get; } = [];

    /// <summary>Plays for this long in game time, returning to the lobby now and then and at the end.</summary>
    public void Play(TimeSpan time)
    {
        var (end, check) = (played + time.TotalSeconds, played + CheckEverySeconds);
        while (played < end)
        {
            Act();
            if (played >= check)
            {
                ReturnToLobby();
                check = played + CheckEverySeconds;
            }
        }
        ReturnToLobby();
        SeekWhatChanceMissed();
    }

    /// <summary>Goes the way to the end of a match, to each lobby page, each lobby feature and its own profile, if chance has not led there yet.</summary>
    void SeekWhatChanceMissed()
    {
        var features = app.FindAll<BaseFeatureButton>().Select(button => button.Node.Path).Where(path => !tapped.Contains(path)).ToList();
        foreach (var path in features)
        {
            if (app.FindAll<BaseFeatureButton>().Find(button => button.Node.Path == path && app.CanTap(button)) is not { } feature)
                continue;
            var before = TappableControls();
            Do("open a lobby feature", () => TapOneOf([feature]));
            app.Run(1);
            NoteScreens();
            if (app.Modals.TopModal is null)
                TapWhatAppeared(before);
            WorkTheFeature();
            ReturnToLobby();
        }

        // Its own profile, from the lobby's corner: the sheet's untried controls lead to its avatar, country and showcase.
        if (ReachPlay() && app.FindAll<ProfileButton>().Find(app.CanTap) is { } profile)
        {
            Do("open its own profile", () => TapOneOf([profile]));
            app.Run(0.6f);
            NoteScreens();

            // The sheet leads on to the whole profile, which chance alone reaches only now and then.
            if (TapNamed("FullProfile"))
            {
                app.Run(0.6f);
                NoteScreens();
                app.Back();
                app.Run(0.4f);
            }
            WorkTheFeature();
            ReturnToLobby();
        }

        BetAtTheEdge();

        // Near home only the small cards move a pawn, so a match may stall for a while: the player keeps at it until one ends.
        for (var tries = 0; tries < 8 && !Screens.Contains("end screen"); tries++)
        {
            Do("play a short match to its end", PlayShortMatch);
            ReturnToLobby();
        }
        for (var tries = 0; tries < Enum.GetValues<PageType>().Length && app.FindAll<BottomMenuButton>().Exists(button => !Screens.Contains("page " + button.Page)); tries++)
        {
            Do("open a lobby page", OpenLobbyPage);
            app.Run(0.5f);
            NoteScreens();
        }
        ReturnToLobby();
        VisitTheRooms();
        ChaseTheEvents();
        TakeUpTheOffers();
        LieAboutAnswers();
        WorkTheDebugTools();
    }

    /// <summary>Makes one move, chosen at random, and checks the balances after it.</summary>
    public void Act()
    {
        if (app.Host.QuitRequested)
            Do("restart after quitting", () => Restart(TimeSpan.FromMinutes(random.Next(1, 600))));
        else
            Choose()();
        CheckBalances();
    }

    /// <summary>Finds the way back to the lobby as a player would: by closing, quitting, skipping and following hints.</summary>
    public void ReturnToLobby()
    {
        for (var deadline = played + HomewardSeconds; !InLobby(); CheckBalances())
        {
            if (played > deadline)
                throw new InvalidOperationException($"Seed {seed} found no way back to the lobby from \"{app.Scene}\": {string.Join(" | ", app.Texts)}");
            StepHomeward();
        }
        Count("back in the lobby");
    }

    bool InMatch => GameManager.Existing is { GameState: GameState.Active } && app.FindAll<GameBoard>().Count > 0;

    bool InLobby() =>
        app.Scene == Scenes.Home && !app.Modals.IsModalOpen() && !VexlaTransitionScene.IsPlaying && !app.Host.QuitRequested;

    void StepHomeward()
    {
        if (app.Host.QuitRequested)
            Restart(TimeSpan.Zero);
        else if (app.Platform.Ads.Loaded.Find(ad => !ad.CanShow && !ad.IsDisposed && !adsWatched.Contains(ad)) is { } ad)
        {
            // An ad on screen is watched to its end or closed early, as its player would.
            adsWatched.Add(ad);
            ad.Close(reward: random.Next(2));
        }
        // A review asked for on the way, now that wins in a row count, is given as gladly as in the lobby's quiet.
        else if (app.Modals.TopModal?.ModalName == ModalNames.AppReviewModal && TakeUpTheTopOffer())
            return;
        else if (app.FindAll<VexlaGameEndScreen>().Find(screen => screen.CanClose && app.CanTap(screen)) is { } end)
            Tap(end);
        else if (app.CanTap("QUIT") && app.Scene != Scenes.Home)
            Tap("QUIT");
        else if (app.CanTap("CONTINUE"))
            Tap("CONTINUE");
        else if (app.CanTap("SKIP"))
            Tap("SKIP");
        else if (app.Sees("TAP_TO_CONTINUE") && !app.Modals.IsModalOpen())
            app.TapAt(new(0, 180));
        else if (app.FindAll<PointingArrow>().Select(arrow => arrow.Target).LastOrDefault(target => target is not null && app.CanTap(target)) is { } pointed)
            Tap(pointed);
        else if (app.Scene == Scenes.FirstGame && app.FindAll<CardHandler>().Find(app.CanTap) is { } card)
            Tap(card);
        else if (app.Scene == Scenes.FirstGame && InMatch)
            MoveInMatch();
        else if (app.Modals.IsModalOpen() && app.Modals.IsTopModalStubborn())
            CloseOrTapAbout(app.Modals.TopModal!.Node);
        else if (app.Modals.IsModalOpen() || app.Scene == Scenes.Game)
            app.Back();
        app.Run(0.5f);
    }

    Action Choose()
    {
        var roll = random.NextDouble();
        if (InMatch && roll < 0.4)
            return () => Do("move in a match", MoveInMatch);

        if (app.Scene == Scenes.Home && roll < 0.05)
            return () => Do("start a match", StartMatch);

        if (app.Scene == Scenes.Home && roll < 0.15)
            return () => Do("play a short match to its end", PlayShortMatch);

        if (app.Scene == Scenes.Home && roll < 0.2)
            return () => Do("open a lobby page", OpenLobbyPage);

        return random.NextDouble() switch
        {
            < 0.35 => () => Do("tap a control", () => TapControl(app.Host.Root)),
            < 0.55 => () => Do("tap anywhere", () => app.TapAt(RandomPoint())),
            < 0.61 => () => Do("escape", app.Back),
            < 0.68 => () => Do("drag", () => app.Drag(RandomPoint(), RandomPoint(), (float)random.NextDouble())),
            < 0.70 => () => Do("wheel", () => app.Wheel(app.Host.Root, random.Next(-3, 4))),
            < 0.73 => () => Do("leave and return", () => app.LeaveFor(TimeSpan.FromSeconds(Math.Pow(10, random.NextDouble() * 5)))),
            < 0.74 => () => Do("close and start again", () => Restart(TimeSpan.FromMinutes(random.Next(0, 3000)))),
            < 0.745 => () => Do("kill and start again", () => Restart(TimeSpan.FromSeconds(random.Next(0, 60)), killed: true)),
            _ => () => Do("wait", () => app.Run((float)(random.NextDouble() * 3))),
        };
    }

    void StartMatch()
    {
        if (app.CanTap("PLAY"))
            Tap("PLAY");
        for (var wait = 0; wait < 5 && !app.FindAll<VexlaArenaCard>().Exists(app.CanTap); wait++)
            app.Run(0.4f);
        TapOneOf([.. app.FindAll<VexlaArenaCard>()]);
    }

    /// <summary>Taps through the screen that a feature opened, its untried controls first, to claim, roll or buy what it offers.</summary>
    void WorkTheFeature()
    {
        for (var taps = 0; taps < 12 && app.Modals.TopModal is { } modal && app.Scene == Scenes.Home; taps++)
        {
            // What is free to take is taken first, as a player would, and then anything not tried yet.
            if (modal.Node.Subtree().FirstOrDefault(node => Takings.Contains(node.Name) && node.Get<IPointerHandler>() is not null && app.CanTap(node)) is { } free)
                Do("take what a feature gives", () => Tap(free));
            else
                Do("work a feature", () => TapControl(modal.Node));
            app.Run(0.6f);
            CheckBalances();
        }
    }

    /// <summary>The paths of the controls within reach now.</summary>
    HashSet<string> TappableControls() =>
        [.. app.Host.Root.Subtree().Where(node => node.ActiveInHierarchy && node.Get<IPointerHandler>() is not null && app.CanTap(node)).Select(node => node.Path)];

    /// <summary>A feature that shows a tip in place of a screen is followed into it: one of the controls that the tip brought is tapped.</summary>
    void TapWhatAppeared(HashSet<string> before)
    {
        INode[] appeared = [.. app.Host.Root.Subtree().Where(node => node.ActiveInHierarchy && node.Get<IPointerHandler>() is not null && !before.Contains(node.Path))];
        if (appeared.Length == 0)
            return;
        Do("follow a feature's tip", () => TapOneOf(appeared));
        app.Run(0.6f);
        NoteScreens();
    }

    /// <summary>Tries what its coins cannot pay, from the lobby: the cheapest arena beyond them and a friend's dearer challenge.</summary>
    public void BetAtTheEdge()
    {
        Do("bet more than its coins", BetBeyondItsCoins);
        CheckBalances();
        ReturnToLobby();
        Do("accept a challenge dearer than its coins", AcceptAChallengeBeyondItsCoins);
        CheckBalances();
        ReturnToLobby();
        Do("join a challenge dearer than its coins", JoinAChallengeBeyondItsCoins);
        CheckBalances();
        ReturnToLobby();
    }

    /// <summary>A buddy challenges it, over the scripted router, for the cheapest bet beyond its coins, and it taps JOIN on the toast.</summary>
    void JoinAChallengeBeyondItsCoins()
    {
        var coins = UserManager.Existing?.UserData?.Coins ?? 0;
        var cost = Bets().Where(bet => bet > coins).Order().FirstOrDefault();
        if (!app.HasRouter || !Network.IsConnected() || cost == 0 || !ChallengedByABuddy(cost))
            return;
        Tap("JOIN");
        app.Run(0.5f);
        if (GameManager.Existing?.GameConfig is { IsRemoteGame: true } room && room.RoomCost > coins && !UserManager.Instance.User.IsBetTicketAvailable(room.RoomCost, room.RoomType))
            throw new InvalidOperationException($"Seed {seed} joined a challenge of {room.RoomCost} from its toast with only {coins} coins.");
        Count("a challenge toast beyond its coins refused");
    }

    /// <summary>The bets that the arenas offer.</summary>
    static IEnumerable<long> Bets() => ConfigManager.Instance.GetBetConfig().GetBetOptions().Select(option => option.BetAmount);

    /// <summary>A buddy challenges it over the scripted router for this bet; true once the challenge's toast offers JOIN.</summary>
    bool ChallengedByABuddy(long bet, int firstId = 9100)
    {
        SocialScript.Challenge(app.Router, id: firstId + challenges++, bet);
        for (var wait = 0; wait < 20 && !app.CanTap("JOIN"); wait++)
        {
            app.Run(0.25f);
            NoteScreens();
        }
        NoteScreens();
        if (app.CanTap("JOIN"))
            return true;
        Count("no challenge toast");
        return false;
    }

    /// <summary>
    /// Picks the cheapest arena that its coins cannot pay, fetching its card first, and taps it to play, as a player
    /// short of a bet would try: the bet's guard must refuse, and the balance check notices a match that began anyway.
    /// </summary>
    void BetBeyondItsCoins()
    {
        if (!ReachPlay())
        {
            Count("a bet beyond its coins: no PLAY");
            return;
        }
        Tap("PLAY");
        app.Run(0.5f);
        var coins = UserManager.Existing?.UserData?.Coins ?? 0;
        if (app.FindAll<VexlaArenaCard>().Where(card => card.Bet > coins).MinBy(card => card.Bet) is not { } dear)
        {
            Count("no bet beyond its coins");
            return;
        }
        // A card beside the one in front is only fetched by a tap, so the player walks the cards until the dear one is in front.
        for (var steps = 0; steps < 12 && Front() != dear; steps++)
        {
            if (app.FindAll<VexlaArenaCard>().Where(card => card != Front() && app.CanTap(card)).MinBy(card => Math.Abs(card.Bet - dear.Bet)) is not { } nearer)
                return;
            Tap(nearer);
            app.Run(0.6f);
        }
        if (Front() != dear || !app.CanTap(dear))
        {
            Count("a bet beyond its coins out of reach");
            return;
        }
        Tap(dear);
        app.Run(0.5f);
        Count(GameManager.Existing?.GameConfig is null ? "a bet beyond its coins refused" : "a bet beyond its coins taken");
    }

    /// <summary>Accepts, from the friends page's requests, a friend's challenge for more coins than it has: the row must refuse.</summary>
    void AcceptAChallengeBeyondItsCoins()
    {
        CloseDialogs();
        ReturnToLobby();
        if (app.FindAll<BottomMenuButton>().Find(button => button.Page == PageType.FriendsPage && app.CanTap(button)) is not { } friends)
            return;
        Tap(friends);
        app.Run(0.5f);
        if (!app.CanTap("Requests"))
            return;
        Tap("Requests");
        app.Run(0.5f);
        var coins = UserManager.Existing?.UserData?.Coins ?? 0;
        var dear = app.FindAll<FriendNotifScrollItem>().Select(row => (Row: row, Data: row.Data))
            .Where(row => row.Data is { Type: FriendNotifType.Challenge, Expired: false } data && data.RoomCost > coins)
            .Select(row => row.Row.Node.Subtree().FirstOrDefault(node => node.Name == "Accept" && app.CanTap(node)))
            .FirstOrDefault(accept => accept is not null);
        if (dear is null)
        {
            Count("no challenge beyond its coins");
            return;
        }
        Tap(dear);
        app.Run(0.5f);
        if (GameManager.Existing?.GameConfig is { IsRemoteGame: true } room && room.RoomCost > coins && !UserManager.Instance.User.IsBetTicketAvailable(room.RoomCost, room.RoomType))
            throw new InvalidOperationException($"Seed {seed} joined a challenge of {room.RoomCost} with only {coins} coins.");
        Count("a challenge beyond its coins refused");
    }

    /// <summary>Puts away what stands in front of the PLAY button, a dialog, a popup or another page, as a player would.</summary>
    bool ReachPlay()
    {
        for (var tries = 0; tries < 5 && !app.CanTap("PLAY"); tries++)
        {
            CloseDialogs();
            ReturnToLobby();
            if (app.FindAll<BottomMenuButton>().Find(button => button.Page == PageType.HomePage && !button.IsSelected && app.CanTap(button)) is { } home)
                Tap(home);
            app.Run(tries == 0 ? 0.5f : 1);
        }
        return app.CanTap("PLAY");
    }

    VexlaArenaCard? Front() => app.FindAll<VexlaArenaCard>().MinBy(card => Math.Abs(card.Node.WorldRect.Center.X - Screen.Bounds.Center.X));

    /// <summary>Bets in the lobby, from pawns near home, and plays until the end screen shows; its closing is left to chance.</summary>
    void PlayShortMatch()
    {
        if (!ReachPlay())
        {
            Count("short match: no PLAY");
            return;
        }
        Tap("PLAY");
        app.Run(0.5f);
        var coins = UserManager.Existing?.UserData?.Coins ?? 0;
        for (var wait = 0; wait < 5 && !app.FindAll<VexlaArenaCard>().Exists(card => card.Bet <= coins && app.CanTap(card)); wait++)
            app.Run(0.4f);

        // Only the cards beside the one in front can be tapped; one that its coins can pay is fetched with the arrows.
        if (!app.FindAll<VexlaArenaCard>().Exists(card => card.Bet <= coins && app.CanTap(card))
            && app.FindAll<VexlaArenaCard>().Where(card => card.Bet <= coins).MinBy(card => card.Bet) is { } affordable)
            BringToFront(affordable);
        if (app.FindAll<VexlaArenaCard>().Where(card => card.Bet <= coins && app.CanTap(card)).ToArray() is not [_, ..] cards)
        {
            Count(coins < Bets().Min() ? "short match: no coins" : "short match: no card");
            return;
        }
        var chosen = random.GetItems(cards, 1)[0];
        Tap(chosen);

        // A card beside the one in front only comes forward at the first tap; the second plays it.
        if (GameManager.Existing?.GameConfig is null)
        {
            app.Run(0.6f);
            if (GameManager.Existing?.GameConfig is null && Front() == chosen && app.CanTap(chosen))
                Tap(chosen);
        }
        if (GameManager.Existing?.GameConfig is not { IsRemoteGame: false } config)
        {
            Count("short match: no config");
            return;
        }

        // Either seat may be the one near home, so that wins and losses both come.
        config.InitialTokenPoints = random.Next(2) == 0 ? new() { [0] = [.. NearHome] } : new() { [0] = [.. NearHome], [1] = [.. NearHome] };
        var match = new MatchPlayer(app, random.Next());
        for (var deadline = played + ShortMatchSeconds; played < deadline && GameManager.Existing?.GameState != GameState.Over;)
        {
            if (InMatch)
                match.Act();
            else
                app.Step();
            NoteScreens();
        }
        Count(GameManager.Existing?.GameState == GameState.Over ? "short match ended" : "short match unfinished");
    }

    /// <summary>Closes the dialog on top; one that only its own controls close is worked through with them, as a player would.</summary>
    void CloseDialogs()
    {
        if (app.Modals.IsModalOpen() && !app.Modals.IsTopModalStubborn())
            app.Back();
        for (var tries = 0; tries < 8 && app.Modals.IsModalOpen() && app.Modals.IsTopModalStubborn(); tries++)
        {
            TapControl(app.Host.Root);
            app.Run(0.3f);
        }

        // A tutorial's shade over the lobby leaves only the control that it points at within reach, and a player taps that.
        for (var tries = 0; tries < 8 && !app.Modals.IsModalOpen() && app.FindAll<BottomMenuButton>() is [_, ..] menu && !menu.Exists(app.CanTap); tries++)
        {
            TapControl(app.Host.Root);
            app.Run(0.3f);
        }
    }

    /// <summary>Picks one of the lobby's bottom buttons, preferring a page not seen yet.</summary>
    void OpenLobbyPage()
    {
        CloseDialogs();
        var buttons = app.FindAll<BottomMenuButton>().Where(app.CanTap).ToArray();
        if (buttons.FirstOrDefault(button => !Screens.Contains("page " + button.Page)) is { } unseen)
            Tap(unseen);
        else if (buttons.Length > 0)
            Tap(random.GetItems(buttons, 1)[0]);
    }

    /// <summary>Closes or kills the app and starts it again, and checks that the profile it brings back is the one it saved.</summary>
    void Restart(TimeSpan after, bool killed = false)
    {
        var cipher = DeviceCipher.For(Services.Settings.PrefsKeyPiece);
        SavedRecord? saved = null;
        app.BetweenRuns = () => saved = SavedRecord.Read(app.DataDir, cipher);
        app.Restart(after, killed);
        app.BetweenRuns = null;
        lastBalances = [];
        if (saved is null)
            return;

        // The local profile is loaded on the loading screen; a server's record may replace it later.
        app.RunUntil(() => UserManager.Existing?.UserData is not null || app.Host.QuitRequested, 30, "the profile is loaded");
        if (UserManager.Existing?.UserData is { } user && SavedRecord.Of(user) != saved)
            throw new InvalidOperationException($"Seed {seed}: the restart brought back {SavedRecord.Of(user)}, not the saved {saved}.");
        Count("the profile came back as saved");
    }

    /// <summary>Draws, redraws, skips or picks a pawn or a tile, whichever the board lets the player reach.</summary>
    void MoveInMatch()
    {
        var board = app.FindAll<GameBoard>()[^1];
        var deck = board.DeckController;
        INode[] choices = [deck.WithdrawCard, deck.SkipButton, deck.RedrawBtn.Button, .. board.View.Tiles.Select(tile => tile.Button), .. board.View.Pawns.Select(pawn => pawn.Button)];
        TapOneOf(choices);
    }

    /// <summary>Taps one of the live controls at or under this node, if any can be reached, most often one not tapped before.</summary>
    /// <summary>On the way home a player looks for a dialog's close button first, and taps about when it finds none.</summary>
    void CloseOrTapAbout(Node modal)
    {
        if (random.NextDouble() < 0.5 && CloseButton(modal) is { } close)
            Tap(close);
        else
            TapControl(modal);
    }

    void TapControl(Node under)
    {
        INode[] controls = [.. under.Subtree().Where(node => node.ActiveInHierarchy && node.Get<IPointerHandler>() is not null)];
        if (random.NextDouble() < 0.7 && controls.Where(control => !tapped.Contains(control.Node.Path) && app.CanTap(control)).ToArray() is [_, ..] fresh)
            TapOneOf(fresh);
        else
            TapOneOf(controls);
    }

    /// <summary>
    /// Taps the control of this name, or bearing this text, as a player would: what came up over it meanwhile (a popup of the
    /// lobby, a sale, a notice) is put away first. A control that stays out of reach is counted and left untapped.
    /// </summary>
    bool Tap(string name) => Reached(() => app.CanTap(name), () => app.Targets(name).LastOrDefault(node => node.ActiveInHierarchy), name)
        && Tapped(() => app.Tap(name));

    /// <summary>Taps this control as a player would, putting away first what came up over it; see <see cref="Tap(string)"/>.</summary>
    bool Tap(INode target) => Reached(() => app.CanTap(target), () => target.Node, target.Node.Name) && Tapped(() => app.Tap(target));

    static bool Tapped(Action tap)
    {
        tap();
        return true;
    }

    /// <summary>Whether the control can be tapped, once what covers it, if anything, is put away; a moment is given to what springs in.</summary>
    bool Reached(Func<bool> canTap, Func<Node?> target, string name)
    {
        for (var tries = 0; tries < 8; tries++)
        {
            if (canTap())
                return true;
            app.Run(0.25f);
            if (canTap())
                return true;
            NoteScreens();
            PutAwayWhatCovers(target());
            app.Run(0.4f);
        }
        Count("out of reach: " + name);
        return false;
    }

    /// <summary>Puts away the dialog on top, unless it is the one that holds the control: by its close button, the back key, or its own controls.</summary>
    void PutAwayWhatCovers(Node? control)
    {
        if (app.Modals.TopModal is not { } top || control?.FindInParents<BaseModal>() == top)
            return;
        if (CloseButton(top.Node) is { } close)
            app.Tap(close);
        else if (!top.IsStubborn)
            app.Back();
        else
            TapControl(top.Node);
    }

    /// <summary>Taps one of these, at random among those that can be reached; with none, lets a frame pass.</summary>
    void TapOneOf(INode[] choices)
    {
        random.Shuffle(choices);
        if (choices.FirstOrDefault(app.CanTap) is { } choice)
        {
            tapped.Add(choice.Node.Path);
            Tap(choice);
        }
        else
        {
            app.Step();
        }
    }

    void NoteScreens()
    {
        See("scene " + app.Scene);
        foreach (var modal in OpenModals())
            See("modal " + modal.ModalName);
        if (app.FindAll<VexlaGameEndScreen>().Exists(screen => screen.Node.ActiveInHierarchy))
            See("end screen");
        if (app.Scene != Scenes.Home)
            return;
        var menu = app.FindAll<BottomMenuButton>();
        if (menu.Find(button => button.IsSelected) is { } page)
            See("page " + page.Page);

        // What can be reached is read from the app itself: the names its modal manager opens, the pages its menu leads to.
        if (Registered.Count < app.Modals.RegisteredNames.Count + menu.Count)
        {
            Registered.UnionWith(app.Modals.RegisteredNames.Select(name => "modal " + name));
            Registered.UnionWith(menu.Select(button => "page " + button.Page));
        }
    }

    void See(string screen)
    {
        if (Screens.Add(screen))
            Count("saw " + screen);
    }

    Vector2 RandomPoint() => Screen.Bounds.Min + Screen.Bounds.Size * new Vector2(random.NextSingle(), random.NextSingle());

    void Do(string kind, Action action)
    {
        Count(kind);
        action();
    }

    void Count(string kind) => Counts[kind] = Counts.GetValueOrDefault(kind) + 1;

    void CheckBalances()
    {
        NoteScreens();

        // The record keeps a balance from going below zero, and says so in the log: no play of ours should ever make it.
        var lines = app.Platform.Log.Lines.ToArray();
        var clamped = lines.Skip(Math.Min(logLinesRead, lines.Length)).FirstOrDefault(line => line.Line.Contains("is outside its range", StringComparison.Ordinal));
        logLinesRead = lines.Length;
        if (clamped.Line is { } clamp)
            throw new InvalidOperationException($"Seed {seed} took a balance out of its range, in \"{app.Scene}\": {clamp}");

        if (UserManager.Existing?.UserData is not { } user)
            return;
        var balances = new Dictionary<string, long> { ["coins"] = user.Coins, ["gems"] = user.Gems, ["pips"] = user.Pips, ["xp"] = user.Xp };
        foreach (var (dice, count) in user.DiceData)
            balances["dice " + dice] = count;
        if (balances.FirstOrDefault(balance => balance.Value < 0) is { Key: not null } negative)
            throw new InvalidOperationException($"Seed {seed} reached a negative balance of {negative.Key}: {negative.Value}, in \"{app.Scene}\".");
        foreach (var (name, most) in MostGainedAtOnce)
        {
            if (lastBalances.TryGetValue(name, out var before) && balances[name] - before > most)
                throw new InvalidOperationException($"Seed {seed}: {name} grew from {before} to {balances[name]} in one move, in \"{app.Scene}\".");
        }
        CheckBet(user);
        lastBalances = balances;
    }

    /// <summary>A match on this device must not begin with a bet that the coins before it could not pay.</summary>
    void CheckBet(UserData user)
    {
        var match = GameManager.Existing?.GameConfig;
        if (match == lastMatch)
            return;
        lastMatch = match;
        if (match is not { IsRemoteGame: false, IsTutorial: false } || !lastBalances.TryGetValue("coins", out var coins) || coins >= match.RoomCost)
            return;
        if (!user.IsBetTicketAvailable(match.RoomCost, match.RoomType))
            throw new InvalidOperationException($"Seed {seed} began a match of {match.RoomCost} with only {coins} coins.");
    }
}
