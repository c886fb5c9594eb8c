using Vexla.Game.Match.Board;
using static Vexla.Rules.Positions;

namespace Vexla.Game.Match.Pawns;

// How a pawn gets about. Nothing here asks the rules, so a script can drive it as well as a match.
public sealed partial class TokenHandler
{
    const int LongestHoppedPath = 4;
    const float SlowestStep = 0.266f;
    const float LeaveStartSeconds = 0.3f;
    const float SlideSeconds = 0.3f;
    const float BounceSecondsAPixel = 0.005f;

    readonly Particles dust =
        new Particles("Art/Effects/glow") { Life = (0.25f, 0.45f), Speed = (40, 90), Size = (12, 22) }.At(0, FeetOffset);

    readonly Particles confetti = new("Art/Effects/confetti")
    {
        Direction = (40, 140),
        Speed = (180, 380),
        Gravity = 700,
        Size = (10, 18),
        Colors = Palette.Confetti,
    };

    Sequence? mySequence;
    Sequence? bounce;
    Vector2 nextTileDir;

    /// <summary>Walks the path and lands on its last tile, bumping nobody and taking no slide.</summary>
    public void CustomMovePath(IReadOnlyList<int> path, Action? onComplete = null) =>
        Approach(path, () => LastTileMoveSequence(path[^1], StepSeconds(path.Count), onComplete));

    /// <summary>Jumps onto a tile and settles there. The jumps towards home keep their own length.</summary>
    public void LastTileMoveSequence(int tileID, float seconds, Action? onComplete = null) => JumpOnto(tileID, seconds, () =>
    {
        Settle();
        onComplete?.Invoke();
    });

    /// <summary>Sends the pawn back to its start, spinning through <paramref name="bounceCount"/> arcs.</summary>
    public Sequence GetBounceSequence(int bounceCount, Action? onComplete = null)
    {
        StopMoving();
        Position = START_POS;
        var (from, to) = (Node.Position, Spot);
        var seconds = Vector2.Distance(from, to) * BounceSecondsAPixel;
        var spin = to.X > from.X ? PawnClips.TokenRotateRight : PawnClips.TokenRotateLeft;
        bounce = BounceSequencer.CreateBounceSequenceRelativeHeight(
            Node, from, to, seconds, bounceCount, relativeHeight: 1, multiplier: 2, () => Rig.Play(spin, seconds: seconds / bounceCount));
        Rig.Animator.IsMirrored = false;
        RefreshSorting();
        return bounce.OnComplete(() =>
        {
            Node.Position = to;
            RefreshSorting();
            Rig.Play(PawnClips.TokenSettle);
            onComplete?.Invoke();
        });
    }

    /// <summary>Faces along the axis that is nearest to <paramref name="direction"/>; a tie goes to the upright one.</summary>
    public void SetNextTileDirection(Vector2 direction)
    {
        nextTileDir = Math.Abs(direction.X) > Math.Abs(direction.Y) ? new(Math.Sign(direction.X), 0) : new(0, Math.Sign(direction.Y));
        Rig.Animator.IsMirrored = nextTileDir.X < 0;
    }

    public ClipSet GetKillAnimationName() => PawnClips.Kill(nextTileDir);

    public ClipSet GetSlideAnimationName(bool haveTokensToKill) => PawnClips.Slide(nextTileDir, haveTokensToKill);

    /// <summary>Winds up, strikes and recovers, calling back after each of the three.</summary>
    public void PlayKillAnimation(ClipSet clips, Action? onWoundUp = null, Action? onStruck = null, Action? onComplete = null) =>
        Rig.Play(clips.Start, () =>
        {
            onWoundUp?.Invoke();
            Rig.Play(clips.Action, () =>
            {
                AudioManager.Instance.PlayEffect(AudioClipNames.TokenKill);
                onStruck?.Invoke();
                Rig.Play(clips.End, onComplete);
            });
        });

    /// <summary>The jumps grow towards home, and the grandest is kept for the pawn that wins the match.</summary>
    public string GetTileJumpAnimationName(int tileID) => (IsInHomeLane(tileID) ? HomeTile(PlayerIndex) - tileID : -1) switch
    {
        2 => PawnClips.FirstJump,
        1 => PawnClips.SecondJump,
        0 => IsLastOneOut() ? PawnClips.LastTokenFinalJump : PawnClips.FinalJump,
        _ => PawnClips.TileJump,
    };

    /// <summary>Leaps in a straight line to where its record now is.</summary>
    public void Move(float seconds, Action? onComplete = null)
    {
        var sequence = NewMove();
        SetNextTileDirection(Spot - Node.Position);
        Rig.Play(PawnClips.SecondJump, seconds: seconds);
        Node.Sorting = MatchSorting.Pawns;
        sequence.Append(this.TweenPosition(Spot, seconds).Eased(Ease.InOutSine)).OnComplete(() =>
        {
            RefreshSorting();
            Settle();
            onComplete?.Invoke();
        });
    }

    /// <summary>The longer the move, the quicker its steps.</summary>
    static float StepSeconds(int pathLength)
    {
        var quickest = pathLength > LongestHoppedPath ? 0.12f : 0.08f;
        return float.Lerp(SlowestStep, quickest, Math.Min(1, (pathLength - 1) / 11f));
    }

    bool IsLastOneOut() => board.Pawns.All(pawn => pawn == this || pawn.PlayerIndex != PlayerIndex || IsInHome(PlayerIndex, pawn.Position));

    /// <summary>Goes up to the tile before the last: a short move in hops, a long one at a run as far as the lane.</summary>
    void Approach(IReadOnlyList<int> path, Action arrived)
    {
        var sequence = NewMove();
        var (way, step) = (path.SkipLast(1).ToList(), StepSeconds(path.Count));
        var run = path.Count > LongestHoppedPath ? way.TakeWhile(IsOnTrack).ToList() : [];
        if (run.Count > 0)
            AppendRun(sequence, run, step);
        foreach (var tileID in way.Skip(run.Count))
            sequence.Append(SingleTileMove(tileID, step).OnComplete(() => Step(tileID)));
        sequence.OnComplete(arrived);
    }

    void AppendRun(Sequence sequence, List<int> tiles, float step)
    {
        if (IsInStart(Position))
        {
            sequence.Append(SingleTileMove(tiles[0], LeaveStartSeconds));
            tiles = tiles[1..];
        }

        var start = sequence.Duration;
        sequence.AppendCallback(() => Rig.Play(PawnClips.Run));
        sequence.Append(this.TweenPath([.. tiles.Select(SpotAt)], step * tiles.Count).Eased(Ease.Linear));
        foreach (var (i, tileID) in tiles.Index())
            sequence.InsertCallback(start + step * (i + 1), () => Step(tileID));
    }

    Tweener SingleTileMove(int tileID, float step)
    {
        var clip = GetTileJumpAnimationName(tileID);
        var seconds = clip == PawnClips.TileJump ? step : Rig.Animator.LengthOf(clip);
        return this.TweenPosition(SpotAt(tileID), seconds).Eased(Ease.InOutSine).OnStart(() =>
        {
            Position = tileID;
            SetNextTileDirection(Spot - Node.Position);
            Rig.Play(clip, seconds: seconds);
        });
    }

    void Step(int tileID)
    {
        Position = tileID;
        board.Tiles[tileID].TokenLand();
        dust.Burst(2);
        AudioManager.Instance.PlayEffect(AudioClipNames.VexlTokenMove);
    }

    void JumpOnto(int tileID, float seconds, Action landed)
    {
        var sequence = NewMove();
        if (!IsOnTrack(tileID))
            Node.Sorting = MatchSorting.Pawns;
        sequence.Append(SingleTileMove(tileID, seconds)).OnComplete(() =>
        {
            RefreshSorting();
            board.Tiles[tileID].TokenLastLand();
            landed();
        });
    }

    void Settle()
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.VexlTokenMove);
        Rig.Play(PawnClips.TokenSettle);
        dust.Burst(7);
        if (!IsInHome(PlayerIndex, Position))
            return;

        confetti.Burst(26);
        AudioManager.Instance.PlayEffect(AudioClipNames.BearingOff);
    }

    void SlideAlong(IReadOnlyList<int> path, bool haveTokensToKill, Action arrived)
    {
        SetNextTileDirection(SpotAt(path[^1]) - Node.Position);
        var clips = GetSlideAnimationName(haveTokensToKill);
        Rig.Play(clips.Start, () =>
        {
            AudioManager.Instance.PlayEffect(AudioClipNames.VexlTokenSlide);
            Rig.Play(clips.Action);
            NewMove().Append(this.TweenPath([.. path.Select(SpotAt)], SlideSeconds).Eased(Ease.InOutSine)).OnComplete(() =>
            {
                Rig.Play(clips.End);
                dust.Burst(10);
                arrived();
            });
        });
    }

    Sequence NewMove()
    {
        StopMoving();
        return mySequence = this.NewSequence();
    }

    /// <summary>A bounce is finished rather than dropped, so that the next move sets out from start.</summary>
    void StopMoving()
    {
        bounce?.Complete();
        mySequence?.Kill();
    }
}
