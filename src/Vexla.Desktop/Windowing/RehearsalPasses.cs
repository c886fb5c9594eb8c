namespace Vexla.Desktop.Windowing;

/// <summary>
/// The order in which a stage's players play its drawings, and again, until they have been played on programs that had compiled
/// nothing before: only then has the GPU driver kept every way in which they draw under the key that a context finds while its own
/// programs are as fresh, which is how the window's context finds them on any later start as long as it compiles nothing itself. A
/// software driver keys each compiled way of a program by the program's code as it stands, and its first compile of a program changes
/// that code, so a pass stores the first way of each program that the driver had not kept yet under the fresh key, and the ways after
/// it under another: each pass, on programs made anew, stores one more, until a pass compiles nothing. Every drawing's first pass goes
/// before any drawing's next, and within a pass a screen that shows in a moment goes before the rest. Not thread-safe: the stage
/// holds its lock around every call.
/// </summary>
public sealed class RehearsalPasses<TJob>
{
    /// <summary>
    /// How many times a drawing is played at most: a program drawn in more ways than that keeps the rest under the second key, and a
    /// machine so loaded that no play is quick enough to show that it compiled nothing still comes to an end.
    /// </summary>
    public const int MostPasses = 6;

    readonly PriorityQueue<Turn, (int Pass, long Order)> waiting = new();
    long added;

    /// <summary>A drawing's play in one of its passes, from the first on.</summary>
    public readonly record struct Turn(TJob Job, int Pass, long Order);

    public int Count => waiting.Count;

    /// <summary>Has a drawing played in the first pass: after those added before it, or before all of them if it is urgent.</summary>
    public void Add(TJob job, bool isUrgent)
    {
        var order = ++added;
        Enqueue(new Turn(job, 1, isUrgent ? -order : order));
    }

    /// <summary>The next drawing to play, the first of the lowest pass.</summary>
    public bool TryTake(out Turn turn) => waiting.TryDequeue(out turn, out _);

    /// <summary>Whether the next drawing to play is a screen that shows in a moment, in its first pass.</summary>
    public bool IsUrgentFirstPassNext => waiting.TryPeek(out var next, out _) && next.Pass == 1 && next.Order < 0;

    /// <summary>
    /// After a turn's play, which <paramref name="player"/> has been told of: gives whether the drawing is done with, or has it played
    /// again in the next pass.
    /// </summary>
    public bool Played(Turn turn, Player player)
    {
        if (player.StoredFresh || turn.Pass >= MostPasses)
            return true;
        Enqueue(turn with { Pass = turn.Pass + 1 });
        return false;
    }

    /// <summary>Takes every drawing that waits, to be let go of unplayed.</summary>
    public List<TJob> TakeAll()
    {
        var all = new List<TJob>(waiting.Count);
        while (waiting.TryDequeue(out var turn, out _))
            all.Add(turn.Job);
        return all;
    }

    void Enqueue(Turn turn) => waiting.Enqueue(turn, (turn.Pass, turn.Order));

    /// <summary>What one player's programs have done since they were made: of which pass they play, and whether they have compiled.</summary>
    public sealed class Player
    {
        int pass;
        bool hasCompiled;

        /// <summary>Whether its last play found every way it drew kept under the fresh key: nothing compiled before it or in it.</summary>
        public bool StoredFresh { get; private set; }

        /// <summary>
        /// Before the player plays a turn: gives whether its programs must be made anew first, which is when they have compiled and the
        /// turn is of another pass than theirs. Programs that have compiled nothing are as fresh as new ones, and go on.
        /// </summary>
        public bool Begins(Turn turn)
        {
            var renews = hasCompiled && turn.Pass != pass;
            if (renews)
                hasCompiled = false;
            pass = turn.Pass;
            return renews;
        }

        /// <summary>After the play: whether it had the driver compile anything.</summary>
        public void Ended(bool compiled)
        {
            StoredFresh = !hasCompiled && !compiled;
            hasCompiled |= compiled;
        }
    }
}
