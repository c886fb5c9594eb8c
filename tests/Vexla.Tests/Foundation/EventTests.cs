using Vexla.Game.Foundation;

namespace Vexla.Tests.Foundation;

public sealed class EventTests : HostTest
{
    const EventType Kind = EventType.HudUpdate;

    readonly List<string> heard = [];

    static EventManager Events => EventManager.Instance;

    [Fact]
    public void ADuplicateManagerRemovesItselfWithoutRetiringTheKeptOne()
    {
        var kept = Events;
        var duplicate = Host.Persistent.Add(new EventManager());
        Run();

        Assert.True(duplicate.IsDestroyed);
        Assert.Same(kept, EventManager.Existing);

        kept.Node.DestroyNow();
        Assert.Null(EventManager.Existing);
        Assert.Same(kept, Events);
    }

    [Fact]
    public void AListenerAddedTwiceHearsTwiceAndLeavesAtOnce()
    {
        Events.StartListening(Kind, Hear);
        Events.StartListening(Kind, Hear);
        Events.TriggerEvent(Kind, 5);
        Events.StopListening(Kind, Hear);
        Events.TriggerEvent(Kind, 6);

        Assert.Equal(["5", "5"], heard);
    }

    [Fact]
    public void EachDeliveryWalksTheListenersItBeganWith()
    {
        Events.StartListening(Kind, Rearrange);
        Events.StartListening(Kind, Hear);
        Events.TriggerEvent(Kind, 1);

        Assert.Equal(["late", "1"], heard);

        void Rearrange(EventData? data)
        {
            Events.StopListening(Kind, Rearrange);
            Events.StopListening(Kind, Hear);
            Events.StartListening(Kind, _ => heard.Add("late"));
            Events.TriggerEvent(Kind, 2);
        }
    }

    [Fact]
    public void AListenersExceptionEndsTheDeliveryAndReachesTheRaiser()
    {
        Events.StartListening(Kind, _ => throw new TimeoutException());
        Events.StartListening(Kind, Hear);

        Assert.Throws<TimeoutException>(() => Events.TriggerEvent(Kind, 1));
        Assert.Empty(heard);
    }

    [Fact]
    public void AComponentHearsItsPayloadsOnlyWhileEnabledAndAlive()
    {
        var doomed = false;
        var listener = new Listener(heard);
        Events.StartListening(Kind, _ => (doomed ? listener.Node : null)?.DestroyNow());
        Host.Persistent.Add(listener);

        Events.TriggerEvent(Kind, "enabled");
        Events.TriggerEvent(Kind, 7);
        Events.TriggerEvent(Kind);
        listener.Enabled = false;
        Events.TriggerEvent(Kind, "disabled");
        listener.Enabled = true;
        Events.TriggerEvent(Kind, "again");
        doomed = true;
        Events.TriggerEvent(Kind, "destroyed during this delivery");

        Assert.Equal(["enabled", "again"], heard);
    }

    [Fact]
    public void DispatchedWorkRunsInOrderAndSurvivesAFailure()
    {
        var dispatcher = MainThreadDispatcher.Instance;
        var faults = 0;
        Host.Faulted += _ => faults++;
        var worker = new Thread(() =>
        {
            dispatcher.Dispatch(() => throw new TimeoutException());
            dispatcher.Dispatch(() => dispatcher.Dispatch(() => heard.Add("nested")));
            dispatcher.Dispatch(() => heard.Add("last"));
        });
        worker.Start();
        worker.Join();

        Run();
        Assert.Equal((1, 0), (faults, heard.Count));
        Run();
        Assert.Equal(["last", "nested"], heard);
    }

    void Hear(EventData? data) => heard.Add($"{((EventData<int>)data!).Value}");

    sealed class Listener(List<string> heard) : Component
    {
        protected override void OnEnable() => this.ListenValue<string>(Kind, heard.Add);
    }
}
