using System.Collections.Concurrent;

namespace Vexla.Game.Foundation;

/// <summary>Runs work handed over by other threads, and routines that must outlive their scene.</summary>
public sealed class MainThreadDispatcher : Singleton<MainThreadDispatcher>
{
    readonly ConcurrentQueue<Action> actionQueue = new();

    /// <summary>Runs the action late in a frame. Any thread may call this, on an instance obtained on the main thread.</summary>
    public void Dispatch(Action action) => actionQueue.Enqueue(action);

    public void Enqueue(IEnumerable<Wait> routine) => StartRoutine(routine);

    public void Enqueue(Action action) => StartRoutine(ActionWrapper(action));

    /// <summary>Runs the action after that much game time, in the next frame at the earliest.</summary>
    public void RunAfterTime(float seconds, Action action) => After(seconds, action);

    protected override void LateUpdate()
    {
        while (actionQueue.TryDequeue(out var action))
            action();
    }

    static IEnumerable<Wait> ActionWrapper(Action action)
    {
        action();
        yield break;
    }
}
