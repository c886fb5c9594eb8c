namespace Vexla.Engine.Tree;

/// <summary>A behaviour on a node. A component that was never attached gets a node of its own when first asked for one.</summary>
public abstract partial class Component : INode
{
    Node? node;
    List<Action>? undoOnDisable;
    bool isAwake;
    bool isMakingNode;

    public Node Node => node ?? MakeNode();

    public Host Host => node?.Host ?? Host.Current;

    /// <summary>The component's own switch, apart from its node's.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshEnabled();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }
    internal bool HasNode => node is not null;

    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Runs <paramref name="undo"/> when the component is next disabled: the way to drop a listener added in OnEnable.</summary>
    public void WhileEnabled(Action undo) => (undoOnDisable ??= []).Add(undo);

    /// <summary>
    /// Finds ahead, on any thread, which of the per-frame callbacks a kind of component overrides, which its first enabling would
    /// otherwise look up by reflection: the frame that wakes a whole scene did so for each kind in it. Any other type is passed by.
    /// </summary>
    public static void LearnCallbacks(Type type) => Lifecycle.Learn(type);

    /// <summary>Disables and destroys this component alone, at once.</summary>
    public void Remove()
    {
        Enabled = false;
        Destroyed();
        node?.Detach(this);
    }

    /// <summary>Makes the node of a component that was not attached to one.</summary>
    protected virtual Node CreateNode() => new();

    /// <summary>Once, when the component gets its node, alive or not.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, inside the call that first makes its node active in the hierarchy. A whole subtree wakes before any of it is enabled.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time it becomes both active and enabled, inside the call that did that; parents first.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, after it was first enabled and before its first update of any kind.</summary>
    protected virtual void Start() { }

    /// <summary>Every 0.02 s of game time, before the frame's update.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Every frame, after input and before routines and tweens.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame, after routines, tweens and layout.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>When the app is paused or resumed.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>Each time it stops being both active and enabled, destruction included.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, when it is destroyed, if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {node.Path}.");
        node = owner;
        OnAttach();
        owner.InvalidateLayout();
        Wake();
        RefreshEnabled();
    }

    internal void Wake()
    {
        if (isAwake || IsDestroyed || node is not { ActiveInHierarchy: true })
            return;
        isAwake = true;
        Call(Phase.Awake);
    }

    internal void RefreshEnabled()
    {
        if (node is not { ActiveInHierarchy: true })
            StopAllRoutines();
        var shouldRun = Enabled && isAwake && !IsDestroyed && node is { ActiveInHierarchy: true };
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            Host.Lifecycle.Add(this);
        else
            Host.Lifecycle.Remove(this);
        Call(shouldRun ? Phase.Enable : Phase.Disable);
        // Also reached when OnEnable itself deactivated the node and went on to add listeners.
        if (!IsActiveAndEnabled)
            UndoWhileEnabled();
    }

    internal void Destroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshEnabled();
        if (isAwake)
            Call(Phase.Destroy);
        UndoWhileEnabled();
    }

    internal void Call(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: Awake(); break;
                case Phase.Enable: OnEnable(); break;
                case Phase.Start: Start(); break;
                case Phase.FixedUpdate: FixedUpdate(); break;
                case Phase.Update: Update(); break;
                case Phase.LateUpdate: LateUpdate(); break;
                case Phase.Pause or Phase.Resume when !IsDestroyed: OnPause(phase == Phase.Pause); break;
                case Phase.Disable: OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error) when (Host.CanReport)
        {
            Host.Report(error);
        }
    }

    void UndoWhileEnabled()
    {
        var actions = undoOnDisable;
        undoOnDisable = null;
        actions?.ForEach(Host.Guard);
    }

    Node MakeNode()
    {
        if (isMakingNode)
            throw new InvalidOperationException($"{GetType().Name} used its own node while building it; do that in OnAttach or Awake.");
        isMakingNode = true;
        var made = CreateNode();
        if (made.Name == "" || this is View)
            made.Name = GetType().Name;
        made.Attach(this);
        return made;
    }
}
