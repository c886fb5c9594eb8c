namespace Vexla.Game.Foundation;

/// <summary>The base of the managers: one per run, made on first use, and kept across scenes.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The manager, made now if need be. While the app quits it is the destroyed one: no second one is ever made.</summary>
    public static T Instance => Slot.Kept ?? Create();

    /// <summary>The manager if it has been made and still lives.</summary>
    public static T? Existing => Slot is { ApplicationIsQuitting: false } slot ? slot.Kept : null;

    /// <summary>The real time at the last pause, for the managers that count time spent away.</summary>
    protected double LastPause { get; set; }

    static InstanceSlot Slot => Host.Current.State<InstanceSlot>();

    /// <summary>Lets <see cref="Instance"/> replace a destroyed manager.</summary>
    public static void ResetApplicationIsQuitting()
    {
        if (Slot.ApplicationIsQuitting)
            (Slot.Kept, Slot.ApplicationIsQuitting) = (null, false);
    }

    protected override void Awake()
    {
        Slot.Kept ??= (T)this;
        if (Slot.Kept != this)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (Slot.Kept == this)
            Slot.ApplicationIsQuitting = true;
    }

    static T Create()
    {
        var manager = Slot.Kept = new T();
        Host.Current.Persistent.Add(new Node(typeof(T).Name)).Attach(manager);
        return manager;
    }

    sealed class InstanceSlot
    {
        public T? Kept { get; set; }
        public bool ApplicationIsQuitting { get; set; }
    }
}
