using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the streak events: it sends the XP boost and on-a-roll records, counts a match's result into both
/// streaks, and sells a lost on-a-roll streak back at the price of the built-in table.
/// </summary>
public sealed class StreaksScript : IRouterScript
{
    const int MaxWins = 3;
    static readonly long[] RecoverCosts = [20, 40, 80];

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.GetXpBoostData, _ => router.Push(UserPayloadURI.GetXpBoostData, router.User.XpBoostData));
        router.On(UserPayloadURI.OnARollData, _ => router.Push(UserPayloadURI.OnARollData, router.User.OnARollData));
        router.On(UserPayloadURI.RecoverOnARoll, request => router.Push(UserPayloadURI.RecoverOnARoll,
            Recover(router.User, request.Payload<OnARollRecover>())));
        // The development build's streak controls: the router keeps the streak it is told.
        router.On(UserPayloadURI.CustomXpBoostUpdate, request =>
        {
            if (request.Payload<CustomXpBoostDataUpdate>() is { StreakToSet: >= 0 } update && router.User.XpBoostData is { } boost)
                boost.EventWinStreak = update.StreakToSet;
        });
    }

    /// <summary>What the server tells after a match: both streaks grow with a win and are lost with a defeat.</summary>
    public static void FinishMatch(ScriptedRouter router, bool won)
    {
        var user = router.User;
        if (user.XpBoostData is { EventEndTime: > 0 } boost)
        {
            boost.PreviousWinStreak = boost.EventWinStreak;
            boost.EventWinStreak = won ? boost.EventWinStreak + 1 : 0;
            router.Push(UserPayloadURI.GetXpBoostData, boost);
        }
        if (user.OnARollData is { NextEndTime: > 0 } roll)
        {
            roll.PreviousWinCount = roll.WinCount;
            roll.WinCount = won ? Math.Min(MaxWins, roll.WinCount + 1) : 0;
            roll.CanRecover = !won && roll.PreviousWinCount > 0;
            router.Push(UserPayloadURI.OnARollData, roll);
        }
    }

    static OnARollRecover Recover(UserPayload user, OnARollRecover? request)
    {
        if (user.OnARollData is not { } roll)
            return new() { ErrorCode = 1 };
        var cost = RecoverCosts[Math.Min(roll.RecoverCount, RecoverCosts.Length - 1)];
        if (!roll.CanRecover || request?.RecoverCost != cost || user.Gems < cost)
            return new() { ErrorCode = 1, OnARollData = roll };
        user.Gems -= cost;
        (roll.WinCount, roll.CanRecover) = (MaxWins, false);
        roll.RecoverCount++;
        return new() { OnARollData = roll, RecoverCost = cost };
    }
}
