/*
 * Runs the staged game from its first line to the results screen. Start launches Play, which takes
 * the entries of Steps in order, shows each line, logs its stat and hands on the waits of its
 * routine, so a step must end before the next begins. Playing to the end and skipping both pay out
 * through UpdateData, where isRewarded lets only the first of them count.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Results;
using Vexla.Game.Tutorials.Home;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Tutorials.FirstGame;

/// <summary>A new player's first game: a staged end of a match, played to a script without rules or bot, and always won.</summary>
[Scene(Scenes.FirstGame)]
public sealed partial class InGameFTUEManager : AppScene
{
    const int CoinsWon = 900;
    const int PipsWon = 42;
    const float SkipDelay = 0.5f;

    readonly BoardView board = new();
    readonly CardHandler withdrawCard = new();
    readonly SpeechBubble bubble = new();
    readonly PointingArrow arrow = new();
    readonly VexlaGameEndScreen vexlaGameEndScreen = new();
    bool isRewarded;

    /// <summary>The step on screen.</summary>
    public int Index { get; private set; }

    /// <summary>Leaves with the winner's reward, and without the rest of the build tutorial.</summary>
    public void SkipFTUE()
    {
        // Once the reward is paid, by an earlier skip or by the script's end, the button does
        // nothing more.
        if (isRewarded)
            return;

        // Skipping during the intro logs an empty order, since Index is still 0.
        StatLogger.Instance.LogOutSideGameActionEvent("ingame_ftue", 0, order: Index > 0 ? Steps[Index].Stat : "");
        StatLogger.Instance.LogOutSideGameActionEvent("ftue", 0, order: "ingame");
        // Finished keeps the lobby from resuming the build tutorial; the flush comes after
        // UpdateData so that it covers both marks.
        KXPrefStore.SetInt(Prefs.BuildFTUE, BuildFTUEHandler.Finished);
        UpdateData();
        KXPrefStore.Flush();
        After(SkipDelay, () => GameManager.Instance.MoveToLobby());
    }

    protected override Node Build() => Layout.Layer(
        new Image(board.Skin.Backdrop).Fill(),
        board.At(MatchLayout.Board),
        CardHandler.Pile().At(MatchLayout.Board),
        withdrawCard.At(MatchLayout.Board),
        Theme.Button(Tone.Violet, "SKIP", SkipFTUE).Sized(196, 56).Pin(Anchor.TopRight, -16, -20),
        Theme.Title("FIRST_GAME_TITLE").Within(560).At(0, 440),
        Theme.Caption("FIRST_GAME_GOAL").At(0, 388),
        bubble.At(0, -436),
        arrow.Sorted(MatchSorting.Markers),
        vexlaGameEndScreen);

    protected override void Start()
    {
        StatLogger.Instance.LogOutSideGameActionEvent("ftue", 0, "ingame");
        StartRoutine(Play());
    }

    IEnumerable<Wait> Play()
    {
        foreach (var (index, step) in Steps.Index())
        {
            Index = index;
            // Only the intro waits for a tap anywhere, so only its bubble is told of one.
            bubble.Say(step.Tag, tapMovesOn: index == 0);
            StatLogger.Instance.LogOutSideGameActionEvent("ingame_ftue", 0, step.Stat);
            foreach (var wait in step.Play)
                yield return wait;
        }

        // Paid before the screen opens, so the reward does not depend on what the player does
        // there.
        UpdateData();
        vexlaGameEndScreen.Init(new GameEnd { Ranks = [1, 2, 3, 4], CoinsWon = CoinsWon, PipsWon = PipsWon });
    }

    void UpdateData()
    {
        if (isRewarded)
            return;

        // The mark reaches the disk with the reward, so a restart cannot win it again.
        isRewarded = true;
        KXPrefStore.SetBool(Prefs.InGameFTUE, true);
        UserManager.Instance.AddPips(PipsWon);
        UserManager.Instance.AddCoins(CoinsWon);
    }
}
