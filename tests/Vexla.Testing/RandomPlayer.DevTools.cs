using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.DebugTools.Servers;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Ladders;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Testing;

// A developer on a development build works each of its tools once chance has had its turn, from the lobby's debug button and
// the ladders' own debug buttons, and checks that each did what it says.
public sealed partial class RandomPlayer
{
    /// <summary>The cards that a developer mostly forces: small ones, which bring pawns near home in.</summary>
    static readonly string[] SmallCards = ["1", "2", "3"];

    /// <summary>Works every tool of a development build; a release build has none to work.</summary>
    void WorkTheDebugTools()
    {
        if (!DeviceManager.IsDevBuild)
            return;
        // Chance may have picked another server or port in the tools; the switch ends on the development server, which the
        // ladders and the values need. The ladders and the match come before the values, which may well lower the level below
        // the ladders' lock or the coins below every bet.
        Do("switch servers and back", SwitchServersAndBack);
        ReturnToLobby();
        Do("add made-up leaderboard members", AddLeaderboardMembers);
        ReturnToLobby();
        Do("add made-up league members and preview a result", WorkTheLeagueTools);
        ReturnToLobby();
        Do("play a match from a test board", PlayFromATestBoard);
        ReturnToLobby();
        Do("set its values with the debug tools", SetValuesWithTheDebugTools);
        ReturnToLobby();
    }

    /// <summary>Opens the debug options from the lobby's debug button, and the tool behind one of its buttons if named.</summary>
    bool OpenDebugOptions(string? tool = null)
    {
        // A popup of the lobby may come up over the options as they open, and is put away first.
        for (var tries = 0; tries < 3 && app.Modals.TopModal?.ModalName != ModalNames.DebugOptionsModal; tries++)
        {
            ReturnToLobby();
            if (!ReachPlay() || !app.CanTap(ModalNames.DebugOptionsModal))
                break;
            Tap(ModalNames.DebugOptionsModal);
            app.Run(0.6f);
            NoteScreens();
        }
        if (app.Modals.TopModal?.ModalName != ModalNames.DebugOptionsModal)
        {
            Count("no debug options");
            return false;
        }
        if (tool is null)
            return true;
        Tap(tool);
        app.Run(0.6f);
        NoteScreens();
        return true;
    }

    /// <summary>Taps the field, clears it with the keys and types the text, as a developer would.</summary>
    void TypeInto(string field, string text)
    {
        var input = app.Find<TextField>(candidate => candidate.Node.Name == field && candidate.Node.ActiveInHierarchy);
        Tap(input);
        app.Press(Key.End);
        for (var length = input.Text.Length; length > 0; length--)
            app.Press(Key.Backspace);
        app.Type(text);
    }

    static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the wallet, the level and the super boost through the server, and expects exactly what it set, or the nearest end of
    /// the range for a boost beyond it. A level past the table is refused unsent.
    /// </summary>
    void SetValuesWithTheDebugTools()
    {
        if (!app.HasRouter || !Network.IsConnected() || !OpenDebugOptions("User values"))
            return;
        var config = ConfigManager.Instance;
        var levels = config.GetLevelConfig().Levels?.Count ?? 1;
        var sent = app.Router.Requests(UserPayloadURI.CustomDataUpdate).Count;
        TypeInto("Level", Decimal(levels + 1));
        Tap("Send");
        if (!app.Sees("Level up exceeding " + Decimal(levels)) || app.Router.Requests(UserPayloadURI.CustomDataUpdate).Count > sent)
            throw new InvalidOperationException($"Seed {seed}: the user values sent a level past the table's {levels}.");
        TypeInto("Level", "");

        var (coins, gems) = (random.NextInt64(0, 200_000_000), random.Next(0, 200_000));
        var level = random.Next(1, levels + 1);
        var xpIntoLevel = random.Next(0, Math.Max(1, config.GetMaxXpForLevel(level) - config.GetMinXpForLevel(level)));

        // A boost longer than the timers count is the one value that the form lets out of range, and the game keeps it at their longest.
        var boostMinutes = random.Next(3) == 0 ? 3e38f : random.Next(0, 100_000);
        SendUserValues(("Gold", Decimal(coins)), ("Gems", Decimal(gems)), ("Level", Decimal(level)), ("XP", Decimal(xpIntoLevel)),
            ("SuperBoost", boostMinutes.ToString("R", CultureInfo.InvariantCulture)));
        var user = UserManager.Instance.User;
        var set = (coins, gems, (long)config.GetMinXpForLevel(level) + xpIntoLevel, (float)Math.Min(boostMinutes * 60.0, int.MaxValue));
        if ((user.Coins, user.Gems, user.Xp, user.SuperBoostTime) != set)
            throw new InvalidOperationException($"Seed {seed} set {set} with the debug tools and holds {(user.Coins, user.Gems, user.Xp, user.SuperBoostTime)}.");
        Count("values set as typed");
    }

    /// <summary>Sets its coins through the server and expects exactly that many.</summary>
    bool SetCoinsWithTheDebugTools(long coins)
    {
        if (!app.HasRouter || !Network.IsConnected() || !OpenDebugOptions("User values"))
            return false;
        SendUserValues(("Gold", Decimal(coins)));
        if (UserManager.Instance.User.Coins != coins)
            throw new InvalidOperationException($"Seed {seed} set {coins} coins with the debug tools and holds {UserManager.Instance.User.Coins}.");
        return true;
    }

    /// <summary>
    /// Types the values into the open user values and sends them; the form closes on the server's echo. That jump is the
    /// developer's own, so the balance check starts again from the values set, and still fails on any that a clamp had to keep.
    /// </summary>
    void SendUserValues(params (string Field, string Text)[] values)
    {
        foreach (var (field, text) in values)
            TypeInto(field, text);
        Tap("Send");
        for (var wait = 0; wait < 20 && app.Modals.IsModalOpenByName(ModalNames.CustomUpdateModal); wait++)
            app.Run(0.25f);
        NoteScreens();
        if (app.Modals.IsModalOpenByName(ModalNames.CustomUpdateModal))
            throw new InvalidOperationException($"Seed {seed} sent {string.Join(", ", values)} with the debug tools, and the form stays open: {string.Join(" | ", app.Texts)}");
        lastBalances = [];
        CheckBalances();
    }

    /// <summary>From the leaderboard's own debug button, asks for a typed number of made-up members of the tab in view.</summary>
    void AddLeaderboardMembers()
    {
        if (!OpenLadder<LeaderboardButton>("Add members"))
            return;
        Tap("Add members");
        app.Run(0.6f);
        NoteScreens();
        var count = random.Next(1, 60);
        TypeInto("MemberCount", Decimal(count));
        var asked = app.Router.Requests(UserPayloadURI.AddCustomLeaderboardMember).Count;
        Tap("Add");
        app.Run(0.3f);
        var sent = app.Router.Requests(UserPayloadURI.AddCustomLeaderboardMember);
        if (sent.Count != asked + 1 || sent[^1].Payload<CustomLeaderboardMembers>() is not { MemberCounts: var members } || members != count)
            throw new InvalidOperationException($"Seed {seed} asked for {count} leaderboard members, and the router got {sent.Count - asked} requests.");
        Count("leaderboard members asked for");
    }

    /// <summary>
    /// From the league's own debug buttons, adds made-up members to its tier, which the router then ranks in, and previews a
    /// league result on numbers within the league's table.
    /// </summary>
    void WorkTheLeagueTools()
    {
        if (!OpenLadder<LeagueBtn>("Members"))
            return;
        Tap("Members");
        app.Run(0.6f);
        NoteScreens();
        var before = app.Router.User.LeaguePacket?.Members?.Count ?? 0;
        var count = random.Next(1, 30);
        TypeInto("MemberCount", Decimal(count));
        TypeInto("LeagueTier", Decimal(app.Router.User.LeaguePacket?.LeagueData?.CurrentTier ?? 1));
        Tap("Add");
        app.Run(0.3f);
        if ((app.Router.User.LeaguePacket?.Members?.Count ?? 0) != before + count)
            throw new InvalidOperationException($"Seed {seed} added {count} league members to {before}, and the league holds {app.Router.User.LeaguePacket?.Members?.Count}.");
        Count("league members added");

        if (!app.CanTap("Result"))
            return;
        Tap("Result");
        app.Run(0.6f);
        NoteScreens();
        var tiers = ConfigManager.Instance.GetLeagueConfig().LeagueTiers?.Count ?? 1;
        var last = random.Next(1, tiers + 1);
        TypeInto("CurrentLeague", Decimal(Math.Clamp(last + random.Next(-1, 2), 1, tiers)));
        TypeInto("PrevLeague", Decimal(last));
        TypeInto("Rank", Decimal(random.Next(1, 31)));
        Tap("Preview");
        app.Run(1);
        NoteScreens();
        Count(app.Modals.IsModalOpenByName(ModalNames.LeagueDelightModal) ? "league result previewed" : "no league result preview");
    }

    /// <summary>Opens a ladder through its lobby button, and puts away what its first visit shows over it.</summary>
    bool OpenLadder<T>(string debugButton) where T : class, INode
    {
        if (!ReachPlay() || app.FindAll<T>().Find(app.CanTap) is not { } button)
        {
            Count("no " + typeof(T).Name);
            return false;
        }
        Tap(button);
        app.Run(1);
        NoteScreens();
        for (var tries = 0; tries < 4 && !app.CanTap(debugButton) && app.Modals.IsModalOpen(); tries++)
        {
            app.Back();
            app.Run(0.6f);
        }
        if (app.CanTap(debugButton))
            return true;
        Count("no ladder tool " + debugButton);
        return false;
    }

    /// <summary>
    /// Turns on the board set-up and the forced cards, tries to set up a match beyond its coins, starts one it can pay with its
    /// pawns typed in near home, checks that they start where typed, forces mostly small cards to the end, and turns both
    /// switches off again.
    /// </summary>
    void PlayFromATestBoard()
    {
        if (!OpenDebugOptions())
            return;
        SwitchMatchTools(on: true);
        Tap("Done");
        app.Run(0.5f);
        PlayFromATestBoardWithTheSwitchesOn();
        ReturnToLobby();
        if (!OpenDebugOptions())
            return;
        SwitchMatchTools(on: false);
        Tap("Done");
        app.Run(0.5f);
    }

    void SwitchMatchTools(bool on)
    {
        foreach (var key in (string[])[DebugPrefs.CustomPlay, DebugPrefs.CustomCard])
        {
            if (KXPrefStore.GetBool(key) != on)
                Tap(key);
        }
    }

    void PlayFromATestBoardWithTheSwitchesOn()
    {
        // With fewer coins than any bet, the set-up of a bet must not start it; then the coins are put back.
        var held = UserManager.Instance.User.Coins;
        if (SetCoinsWithTheDebugTools(random.NextInt64(0, BetConfig.GetLowestBetForClassic())))
        {
            ReturnToLobby();
            BetBeyondItsCoins();
            if (app.Modals.IsModalOpenByName(ModalNames.TestBoardSetupModal))
            {
                NoteScreens();
                Tap("Start");
                app.Run(0.5f);
                if (GameManager.Existing?.GameConfig is { } dear)
                    throw new InvalidOperationException($"Seed {seed} started a match of {dear.RoomCost} from a test board with only {UserManager.Instance.User.Coins} coins.");
                Count("a test board beyond its coins refused");
            }
            ReturnToLobby();
            SetCoinsWithTheDebugTools(held);
            ReturnToLobby();
        }

        if (!ReachPlay())
            return;
        Tap("PLAY");
        app.Run(0.5f);
        var coins = UserManager.Instance.User.Coins;
        if (app.FindAll<VexlaArenaCard>().Where(card => card.Bet <= coins && app.CanTap(card)).ToArray() is not [_, ..] cards)
        {
            Count("test board: no card");
            return;
        }
        var chosen = random.GetItems(cards, 1)[0];
        Tap(chosen);
        app.Run(0.6f);
        if (!app.Modals.IsModalOpenByName(ModalNames.TestBoardSetupModal) && Front() == chosen && app.CanTap(chosen))
        {
            Tap(chosen);
            app.Run(0.6f);
        }
        NoteScreens();
        if (!app.Modals.IsModalOpenByName(ModalNames.TestBoardSetupModal))
        {
            Count("no test board");
            return;
        }

        int[] mine = [65, 65, 64], theirs = random.Next(2) == 0 ? [77, 77, 76] : [-1, -1, -1];
        for (var pawn = 0; pawn < 3; pawn++)
        {
            TypeInto($"You {pawn + 1}", Decimal(mine[pawn]));
            TypeInto($"Opponent {pawn + 1}", Decimal(theirs[pawn]));
        }
        Tap("Start");
        app.RunUntil(() => GameManager.Existing is { GameState: GameState.Active }, 30, "the test board's match begins");
        var data = GameManager.Instance.GameData!;
        var start = (Mine: data.GetPlayer(0)!.GetTokens().Select(token => token.Position).ToArray(),
            Theirs: data.GetPlayer(2)!.GetTokens().Select(token => token.Position).ToArray());
        if (!start.Mine.SequenceEqual(mine) || !start.Theirs.SequenceEqual(theirs))
            throw new InvalidOperationException($"Seed {seed} set up pawns on {string.Join(' ', mine)} and {string.Join(' ', theirs)}, and the match put them on {string.Join(' ', start.Mine)} and {string.Join(' ', start.Theirs)}.");
        CheckBalances();

        var match = new MatchPlayer(app, random.Next());
        for (var deadline = played + ShortMatchSeconds; played < deadline && GameManager.Existing?.GameState != GameState.Over;)
        {
            if (app.Modals.IsModalOpenByName(ModalNames.TestDiceNumsModal))
            {
                NoteScreens();
                var card = random.NextDouble() < 0.8 ? random.GetItems(SmallCards, 1)[0] : null;
                Tap(card is null ? "Done" : "Card " + card);
                app.Run(0.3f);
                Count("a card forced");
            }
            else if (InMatch)
                match.Act();
            else
                app.Step();
            NoteScreens();
        }
        CheckBalances();
        Count(GameManager.Existing?.GameState == GameState.Over ? "test board match ended" : "test board match unfinished");
    }

    /// <summary>
    /// Picks no server in the server choice, restarts on the local profile alone, then picks the development server and its
    /// port again and restarts logged in: each restart must bring back the profile that it saved.
    /// </summary>
    void SwitchServersAndBack()
    {
        foreach (var (row, loggedIn) in (ReadOnlySpan<(string, bool)>)[(CustomIPAddress.Default, false), ("Dev01", true)])
        {
            if (!OpenDebugOptions())
                return;
            var server = app.Texts.FirstOrDefault(text => text.StartsWith("Server: ", StringComparison.Ordinal));
            if (server is null)
                throw new InvalidOperationException($"Seed {seed}: the debug options show no server.");
            Tap(server);
            app.Run(0.6f);
            NoteScreens();
            Tap(row);
            if (loggedIn)
                Tap("Port " + Decimal(app.Router.Port));
            Tap("Restart");
            if (!app.Host.QuitRequested)
                throw new InvalidOperationException($"Seed {seed} picked the server {row} and the app did not restart.");
            Restart(TimeSpan.FromSeconds(random.Next(1, 60)));
            ReturnToLobby();
            app.RunUntil(() => !loggedIn || UserManager.Instance.UserGetDone, 30, "the development server logs it in");
            if (RouterAddress.IsSet != loggedIn || (!loggedIn && Network.IsConnected()))
                throw new InvalidOperationException($"Seed {seed} picked the server {row} and talks to \"{RouterAddress.GetHost()}\".");
            Count(loggedIn ? "back on the development server" : "on no server");
        }
    }
}
