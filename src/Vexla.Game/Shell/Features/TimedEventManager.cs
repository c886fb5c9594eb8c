/*
 * Works out a timed event's standing from the player's level and the seconds left in its times,
 * and counts those seconds down. A derived class supplies the times and the unlock level, and
 * fills the timers, for which the two factory methods here serve. Each fixed step counts them
 * down; a resume takes off the real time spent paused.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Shell.Features;

/// <summary>The manager of an event that opens at a level and comes and goes by the server's clock.</summary>
public abstract class TimedEventManager<T>(FeatureEventType type) : Singleton<T> where T : TimedEventManager<T>, new()
{
    /// <summary>The countdowns in the order they are counted. They stand still while there are no <see cref="EventTimes"/>.</summary>
    protected EventTimer[] Timers { get; init; } = [];

    protected abstract FeatureEventTimeData? EventTimes { get; }
    protected abstract int UnlockLevel { get; }

    /// <summary>
    /// Ignores the level, so it can be true while the status is still locked.
    /// </summary>
    public bool IsEventActive() => EventTimes is { TimeLeftToNextEndInSeconds: > 0 };

    public bool IsFeatureUnlocked() => ConfigManager.Instance.GetCurrentLevel() >= UnlockLevel;

    public FeatureEventStatusData GetFeatureEventStatus()
    {
        var status = new FeatureEventStatusData { Type = type, UnlockLevel = UnlockLevel, Status = FeatureEventStatus.Locked };
        if (!IsFeatureUnlocked())
            return status;

        status.Status = IsEventActive() ? FeatureEventStatus.Active : FeatureEventStatus.Inactive;
        // Here -1 means that there are no times.
        status.TimeToEndInSeconds = EventTimes?.TimeLeftToNextEndInSeconds ?? -1;
        status.TimeToStartInSeconds = EventTimes?.TimeLeftToNextStartInSeconds ?? -1;
        return status;
    }

    protected static void Raise(Event key) => EventManager.Instance.TriggerEvent(key);

    protected static void Raise<TData>(Event<TData> key, TData data) where TData : EventData => EventManager.Instance.TriggerEvent(key, data);

    /// <summary>
    /// Looks the times up on each call, so a replaced record is picked up; without one it reads 0,
    /// which stops the timer.
    /// </summary>
    protected EventTimer UntilEventStart(Action atZero) =>
        new(() => EventTimes?.TimeLeftToNextStartInSeconds ?? 0, left => EventTimes?.TimeLeftToNextStartInSeconds = left, atZero);

    protected EventTimer UntilEventEnd(Action atZero) =>
        new(() => EventTimes?.TimeLeftToNextEndInSeconds ?? 0, left => EventTimes?.TimeLeftToNextEndInSeconds = left, atZero);

    protected override void Awake()
    {
        base.Awake();
        LastPause = Time.Real;
    }

    protected override void FixedUpdate()
    {
        if (EventTimes is null)
            return;
        foreach (var timer in Timers)
            timer.Step(Time.FixedDelta);
    }

    /// <summary>
    /// Paused at 100 and resumed at 130, each timer skips 30 seconds.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            LastPause = Time.Real;
        else if (EventTimes is not null)
            Array.ForEach(Timers, timer => timer.Skip((float)(Time.Real - LastPause)));
    }
}
