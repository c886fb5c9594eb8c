using Vexla.Protocol.Rooms;
using Vexla.Rules;
using static Vexla.Rules.Positions;

namespace Vexla.Game.Match.Pawns;

/// <summary>The rules and the state of the match in which a pawn moves.</summary>
public sealed record MatchPlay(GameEngine Engine, GameData Data);

// The moves of a match, with the bumps and slides that the rules decide. Each calls back once the move is over.
public sealed partial class TokenHandler
{
    const int Bounces = 3;
    const float SwapSeconds = 1;
    const float VexlaPauseSeconds = 0.3f;

    public void MovePath(MatchPlay match, IReadOnlyList<int> path, Action onComplete)
    {
        var destination = path[^1];
        match.Engine.FirstSteps = path.Count;
        Approach(path, () => CheckAndKillTokenSequence(match, destination, () => JumpOnto(destination, StepSeconds(path.Count), () =>
        {
            match.Engine.FirstTokenID = TokenIndex;
            if (!match.Engine.CanSlide(Token, destination))
                Settle();
            if (IsInHome(PlayerIndex, Position) && match.Data.GetSelfPlayer()?.Index == PlayerIndex)
                AnnounceHomecoming();
            Slide(match, onComplete);
        })));
    }

    /// <summary>Trades places with the target. Either may then slide, and the move is over only when both have finished.</summary>
    public void MakeSwapToken(MatchPlay match, TokenHandler target, Action onComplete)
    {
        (Position, target.Position) = (target.Position, Position);
        var travelling = 2;
        board.SwapAnim.Play(PlayerIndex, target.PlayerIndex, () =>
        {
            target.Move(SwapSeconds, () => target.Slide(match, Arrived));
            Move(SwapSeconds, () => Slide(match, Arrived));
        });

        void Arrived()
        {
            if (--travelling == 0)
                onComplete();
        }
    }

    /// <summary>Leaves start for the target's tile and sends the target to its own start.</summary>
    public void MakeVexlaMove(MatchPlay match, TokenHandler target, Action onComplete)
    {
        StopMoving();
        board.VexlaAnim.Play(PlayerIndex, target.PlayerIndex, () =>
        {
            (Position, target.Position) = (target.Position, Positions.START_POS);
            UpdatePos();
            target.UpdatePos(playSound: true);
            board.Tiles[Position].TokenLastLand();
            confetti.Burst(14);
            NewMove().AppendInterval(VexlaPauseSeconds).OnComplete(() => Slide(match, onComplete));
        });
    }

    /// <summary>Knocks the pawn on the destination, if there is one, back to its start.</summary>
    void CheckAndKillTokenSequence(MatchPlay match, int destination, Action onComplete)
    {
        if (match.Engine.GetKillableTokens(Token, destination, match.Data.GetAllTokens()) is not [var record, ..])
        {
            onComplete();
            return;
        }

        var victim = ViewOf(record.PlayerIndex, record.Index);
        victim.Position = Positions.START_POS;
        victim.Rig.Play(PawnClips.Cower);
        SetNextTileDirection(victim.Node.Position - Node.Position);
        PlayKillAnimation(GetKillAnimationName(), onStruck: () => victim.GetBounceSequence(Bounces), onComplete: onComplete);
    }

    /// <summary>Takes the slide that starts on the pawn's tile, if the rules say so, and sweeps it clear.</summary>
    void Slide(MatchPlay match, Action onComplete)
    {
        if (!match.Engine.CanSlide(Token, Position)
            || match.Engine.Slide(Token, Position, match.Data.GetAllTokens()) is not { Path.Count: > 0 } slide)
        {
            onComplete();
            return;
        }

        var victims = slide.Bumped.SelectMany(seat => seat.Value.Select(index => ViewOf(seat.Key, index))).ToList();
        victims.ForEach(victim => victim.Rig.Play(PawnClips.Cower));
        SlideAlong(slide.Path, victims.Count > 0, () =>
        {
            victims.ForEach(victim => victim.GetBounceSequence(Bounces));
            onComplete();
        });
    }

    /// <summary>Tells that a pawn of the user came home, from where it stands there.</summary>
    void AnnounceHomecoming()
    {
        homecomingTold = true;
        EventManager.Instance.TriggerEvent(Events.LiveOpsRaceTokenBearedOff, new LiveOpsRaceTokenData(Node, Node.WorldPosition));
    }

    /// <summary>
    /// A pawn whose homecoming was told and that is stood off home again had that move taken back: it shows again (a hearer
    /// of its homecoming may have taken it away) and the taking back is told, once.
    /// </summary>
    void CheckHomecomingTakenBack()
    {
        if (!homecomingTold || IsInHome(PlayerIndex, Position))
            return;
        homecomingTold = false;
        Node.Scale = Vector2.One;
        EventManager.Instance.TriggerEvent(Events.LiveOpsRaceTokenBearedOffRedo);
    }

    TokenHandler ViewOf(int seat, int index) => board.Pawns.First(pawn => pawn.PlayerIndex == seat && pawn.TokenIndex == index);
}
