namespace Vexla.Game.Account.Timers;

/// <summary>Moves a user record through time: its age up, its countdowns down.</summary>
sealed class UserClock
{
    /// <summary>What is left of a timer that ran out while the app was away, so that its action runs once play goes on.</summary>
    const float AboutToEnd = 0.1f;

    readonly PreciseSeconds age = new();
    readonly PreciseSeconds features = new();
    readonly PreciseSeconds quests = new();

    /// <summary>Counts a step of play, running the action of each timer that reaches zero.</summary>
    public void Step(UserData user, double seconds)
    {
        user.AgeInSeconds = age.Add(0, user.AgeInSeconds, seconds);
        for (var row = 0; row < FeatureCountdowns.All.Count; row++)
        {
            var countdown = FeatureCountdowns.All[row];
            if (countdown.Read(user) is not (> 0 and var before) || countdown.IsHeld?.Invoke(user) == true)
                continue;

            var left = Math.Max(0, features.Add(row, before, -seconds));
            countdown.Write(user, left);
            if (left == 0)
                countdown.AtZero?.Invoke(user);
        }

        if (CountQuests(user, seconds, whenOver: 0))
            user.UpdateDailyQuests(triggerEvent: false);
    }

    /// <summary>Takes time away off every timer at once. No action runs.</summary>
    public void Skip(UserData user, double seconds)
    {
        user.AgeInSeconds = age.Add(0, user.AgeInSeconds, seconds);
        foreach (var (row, countdown) in FeatureCountdowns.All.Index())
            if (countdown.Read(user) is > 0 and var before)
                countdown.Write(user, features.Add(row, before, -seconds) is > 0 and var left ? left : AboutToEnd);
        CountQuests(user, seconds, AboutToEnd);
    }

    bool CountQuests(UserData user, double seconds, float whenOver)
    {
        var anyOver = false;
        for (var position = 0; position < user.QuestsData?.Count; position++)
        {
            if (user.QuestsData[position] is not { TimeToActivate: > 0 } quest)
                continue;
            var left = quests.Add(position, quest.TimeToActivate, -seconds);
            quest.TimeToActivate = left > 0 ? left : whenOver;
            anyOver |= left <= 0;
        }
        return anyOver;
    }
}
