/*
 * Turns the server's streak and boost messages into changes of the user's data. AddTo ties each
 * message to a handler, which checks the answer, writes the record, settles the gems and raises an
 * event last, because listeners redraw from what was written.
 */
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>The win streak events, buying a lost streak back, and the super boost.</summary>
sealed class StreakHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.OnOptional<OnARollData>(UserPayloadURI.OnARollData, OnRollState);
        table.Answering(UserPayloadURI.RecoverOnARoll).On<OnARollRecover>(UserPayloadURI.RecoverOnARoll, OnRollRecovered);
        table.OnOptional<XpBoostData>(UserPayloadURI.GetXpBoostData, OnXpBoostState);
        table.On<XpBoostStreakRevive>(UserPayloadURI.GetXPBoostStreakRevive, OnXpBoostRevived);
        table.On<SuperBoostData>(UserPayloadURI.SuperBoostData, OnSuperBoost);
    }

    static void OnRollState(OnARollData? roll)
    {
        // A null record is stored as well, and the views then redraw without the event.
        User.OnARollData = roll;
        Raise(Events.OnARollUpdate);
    }

    static void OnRollRecovered(OnARollRecover answer)
    {
        if (answer.ErrorCode != 0)
        {
            ShowFailure();
            // Only the recover count is taken from a refusal, since the next price depends on it.
            // No gems are charged.
            if (answer.OnARollData is { } current)
                User.OnARollData?.RecoverCount = current.RecoverCount;
            // The views redraw the record, which gives the recover button back.
            Raise(Events.OnARollUpdate);
            return;
        }

        // The cost is read before anything is written, so a failure here leaves the record and
        // gems unchanged.
        var cost = Balances.Amount(answer.RecoverCost, "The streak's recovery cost");
        // An answer without a record keeps the present one.
        User.OnARollData = answer.OnARollData ?? User.OnARollData;
        Users.AddGems(-cost);
        Raise(Events.OnARollRecovered);
    }

    static void OnXpBoostState(XpBoostData? boost)
    {
        User.XpBoostData = boost;
        Raise(Events.XpBoostUpdate);
    }

    static void OnXpBoostRevived(XpBoostStreakRevive answer)
    {
        if (answer.ErrorCode != 0)
        {
            ShowFailure();
            return;
        }

        // The server pushes a revival unasked, so only one that gives back a streak the event has lost charges for it.
        var cost = Balances.Amount(answer.RevivingGems, "The streak's revival cost");
        // With a streak of 3, a revival to 4 passes and one to 3 throws, as does any revival
        // without boost data. Nothing has been written or charged by then.
        if (User.XpBoostData is not { } boost || answer.StreakToRevive <= boost.EventWinStreak)
            throw new BadMessageException($"A revival to a streak of {answer.StreakToRevive} revives nothing.");

        boost.EventWinStreak = answer.StreakToRevive;
        Users.AddGems(-cost);
        Raise(Events.OnXpBoostRecovered);
    }

    static void OnSuperBoost(SuperBoostData boost)
    {
        User.XpMul = boost.XpMul;
        User.SuperBoostTime = boost.XpMulExpire;
        // The super boost shares the XP boost's event, so the same listeners redraw for both.
        Raise(Events.XpBoostUpdate);
    }
}
