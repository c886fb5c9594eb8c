/*
 * Pins down how EventManager delivers typed events to its listeners and how MainThreadDispatcher
 * runs work queued by another thread. Tests subscribe under a key from Events, raise it, and
 * compare the heard list, whose order is the order of delivery. The two differ on failure: a
 * listener's exception goes back to whoever raised the event, while the dispatcher reports it
 * through the host and keeps the remaining work. Two reflection tests guard the set of keys and
 * the signatures that keep payloads typed.
 */
using System.Reflection;
using Vexla.Game.Foundation;

namespace Vexla.Tests.Foundation;

public sealed class EventTests : HostTest
{
    static readonly Event<EventData<int>> Kind = Events.OnChatMsg;
    static readonly Event<EventData<string>> Text = Events.CloseToast;

    readonly List<string> heard = [];

    static EventManager Bus => EventManager.Instance;

    [Fact]
    public void ADuplicateManagerRemovesItselfWithoutRetiringTheKeptOne()
    {
        var kept = Bus;
        var duplicate = Host.Persistent.Add(new EventManager());
        Run();

        Assert.True(duplicate.IsDestroyed);
        // Removing the duplicate must not clear the shared reference, which still belongs to the
        // first manager.
        Assert.Same(kept, EventManager.Existing);

        kept.Node.DestroyNow();
        Assert.Null(EventManager.Existing);
        // Existing gives null once the node is destroyed, but Instance still hands back the old
        // object, so a late caller makes no second manager.
        Assert.Same(kept, Bus);
    }

    [Fact]
    public void AListenerAddedTwiceHearsTwiceAndLeavesAtOnce()
    {
        Bus.StartListening(Kind, Hear);
        Bus.StartListening(Kind, Hear);
        Bus.TriggerEvent(Kind, 5);
        // One call drops both registrations. Removing one at a time, as -= does on a delegate,
        // would let "6" be heard.
        Bus.StopListening(Kind, Hear);
        Bus.TriggerEvent(Kind, 6);

        Assert.Equal(["5", "5"], heard);
    }

    [Fact]
    public void ALeavingListenerTakesOnlyItselfAwayAndTheOthersKeepTheirOrder()
    {
        Bus.StartListening(Kind, First);
        Bus.StartListening(Kind, Hear);
        Bus.StartListening(Kind, Last);
        Bus.StopListening(Kind, Hear);
        Bus.TriggerEvent(Kind, 1);
        // Hear has already left, so this second removal must change nothing for the others.
        Bus.StopListening(Kind, Hear);
        Bus.StopListening(Kind, Last);
        Bus.TriggerEvent(Kind, 2);

        Assert.Equal(["first 1", "last 1", "first 2"], heard);

        void First(EventData<int> data) => heard.Add($"first {data.Value}");
        void Last(EventData<int> data) => heard.Add($"last {data.Value}");
    }

    [Fact]
    public void EachDeliveryWalksTheListenersItBeganWith()
    {
        Bus.StartListening(Kind, Rearrange);
        Bus.StartListening(Kind, Hear);
        // The delivery of 1 starts with Rearrange and Hear. Rearrange removes both, adds the late
        // listener and raises 2, which reaches only that one. The outer delivery then goes on to
        // Hear, although it has been removed, and the late listener never gets the 1.
        Bus.TriggerEvent(Kind, 1);

        Assert.Equal(["late", "1"], heard);

        void Rearrange(EventData<int> data)
        {
            // Leaving before raising again matters: still subscribed, Rearrange would call itself
            // without end.
            Bus.StopListening(Kind, Rearrange);
            Bus.StopListening(Kind, Hear);
            Bus.StartListening(Kind, _ => heard.Add("late"));
            Bus.TriggerEvent(Kind, 2);
        }
    }

    [Fact]
    public void AListenersExceptionEndsTheDeliveryAndReachesTheRaiser()
    {
        Bus.StartListening(Kind, _ => throw new TimeoutException());
        Bus.StartListening(Kind, Hear);

        Assert.Throws<TimeoutException>(() => Bus.TriggerEvent(Kind, 1));
        Assert.Empty(heard);
    }

    [Fact]
    public void AComponentHearsItsPayloadsOnlyWhileEnabledAndAlive()
    {
        var doomed = false;
        var listener = new Listener(heard);
        // Subscribed before the component is added, so it runs first and can destroy the listener
        // just ahead of its turn in the same delivery. The flag is read at each call, so the
        // earlier deliveries do no harm.
        Bus.StartListening(Text, _ => (doomed ? listener.Node : null)?.DestroyNow());
        Host.Persistent.Add(listener);

        Bus.TriggerEvent(Text, "enabled");
        listener.Enabled = false;
        Bus.TriggerEvent(Text, "disabled");
        // Enabling subscribes again; "again" heard once shows that the earlier subscription was
        // gone.
        listener.Enabled = true;
        Bus.TriggerEvent(Text, "again");
        doomed = true;
        Bus.TriggerEvent(Text, "destroyed during this delivery");

        Assert.Equal(["enabled", "again"], heard);
    }

    [Fact]
    public void EveryKindHasExactlyOneKeyNamedAfterIt()
    {
        // The keys are spread over partial parts, whose fields reflection lists in no promised order.
        var keys = typeof(Events).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (field.Name, Key: Assert.IsAssignableFrom<EventKey>(field.GetValue(null))))
            .ToList();

        Assert.All(keys, declared => Assert.Equal(declared.Name, declared.Key.Type.ToString()));
        // Comparing the sorted lists as a whole catches a kind with no key as well as a kind with
        // two.
        Assert.Equal(Enum.GetValues<EventType>(), keys.Select(declared => declared.Key.Type).Order());
        Assert.All(Enum.GetValues<EventType>(), type => Assert.Equal(type, Events.Of(type).Type));
    }

    [Fact]
    public void NoRaiseOrListenTakesAKindWithoutItsKeyOrAPayloadOfAnyType()
    {
        // A parameter of the bare EventType, EventData or Action<EventData> would let a kind be
        // paired with the wrong payload and still compile. The types are compared exactly, so
        // EventData<int> and the typed keys pass.
        var untyped = typeof(EventManager).GetMethods().Concat(typeof(EventListening).GetMethods())
            .Where(method => method.Name is "TriggerEvent" or "StartListening" or "StopListening" or "Listen" or "ListenValue")
            .SelectMany(method => method.GetParameters(), (method, parameter) => (method.Name, parameter.ParameterType))
            .Where(use => use.ParameterType == typeof(EventType) || use.ParameterType == typeof(EventData)
                || use.ParameterType == typeof(Action<EventData>));

        Assert.Empty(untyped);
    }

    [Fact]
    public void AKindThatCarriesNothingIsHeardWithoutAPayloadAndAnyKindCanBeHeardBlind()
    {
        var blind = 0;
        Bus.StartListening(Events.HudUpdate, () => heard.Add("bare"));
        // Events.Of gives a key without a payload type, so this listener learns that a chat
        // message came but not its value of 3.
        Bus.StartListening(Events.Of(EventType.OnChatMsg), () => blind++);

        Bus.TriggerEvent(Events.HudUpdate);
        Bus.TriggerEvent(Kind, 3);

        Assert.Equal(["bare"], heard);
        Assert.Equal(1, blind);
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
        // Joining first puts all three items in the queue before the host runs, which makes the
        // order certain.
        worker.Join();

        Run();
        // The exception ends this run's turn, so the two later items wait. The next Run does them
        // in order, and "nested", queued while it works, comes after "last" but within the same
        // Run.
        Assert.Equal((1, 0), (faults, heard.Count));
        Run();
        Assert.Equal(["last", "nested"], heard);
    }

    void Hear(EventData<int> data) => heard.Add($"{data.Value}");

    sealed class Listener(List<string> heard) : Component
    {
        /// <summary>
        /// There is no matching removal here: ListenValue ties the subscription to the component,
        /// and it passes on the bare value, not the event data.
        /// </summary>
        protected override void OnEnable() => this.ListenValue(Text, heard.Add);
    }
}
