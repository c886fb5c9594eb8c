using Vexla.Game.Account.Timers;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    readonly UserClock clock = new();
    double? pausedAt;

    protected override void FixedUpdate()
    {
        if (UserData is not null)
            clock.Step(UserData, Time.FixedDelta);
    }

    protected override void OnPause(bool paused)
    {
        var timeAway = Time.Real - pausedAt;
        pausedAt = paused ? Time.Real : null;
        if (paused || timeAway is not { } seconds || UserData is null)
            return;

        clock.Skip(UserData, seconds);

        // The one slot, also for a signed-in player: a slot under the server's id would be read by nothing.
        SaveUserData();
        EventManager.Instance.TriggerEvent(Events.OnApplicationResume, (float)seconds);
    }
}
