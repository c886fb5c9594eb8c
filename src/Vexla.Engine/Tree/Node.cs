namespace Vexla.Engine.Tree;

/// <summary>A rectangle in the tree, carrying components and children. It comes alive when it hangs, active, under a host's root.</summary>
public sealed partial class Node : INode
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    bool isRoot;

    public Node(string name = "", params ReadOnlySpan<INode?> children)
    {
        Name = name;
        this.With(children);
    }

    public string Name { get; set; }
    public Host Host { get; } = Host.Current;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this node and all its ancestors are active, up to the host's root.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The node's own switch. Its components are enabled or disabled inside the assignment.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            InvalidateLayout();
            RefreshActivity();
        }
    }

    /// <summary>The place among its siblings; later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null || Parent.isRoot ? Name : $"{Parent.Path}/{Name}";

    Node INode.Node => this;

    /// <summary>Adds a child on top of the others and hands it back.</summary>
    public T Add<T>(T child) where T : INode
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Puts a component on this node and hands it back.</summary>
    public T Attach<T>(T component) where T : Component
    {
        components.Add(component);
        HasGraphics |= component is Graphic;
        component.AttachTo(this);
        return component;
    }

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var world = keepWorldPosition ? WorldPosition : default;
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        parent?.children.Add(this);
        InvalidateSize();
        if (keepWorldPosition)
            WorldPosition = world;
        if (parent is { IsDestroyed: true })
            DestroyNow();
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    /// <summary>The first component of the type on this very node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The nearest component of the type on this node or above it.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first component of the type on this node or under it.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        if (!active && !includeInactive)
            return null;
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].Find<T>(includeInactive);
        return found;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The first node of that name under this one, active or not.</summary>
    public Node? FindChild(string name) => Subtree(includeInactive: true).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and everything under it, parents first.</summary>
    public List<Node> Subtree(bool includeInactive = false)
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            if (!node.active && !includeInactive)
                return;
            nodes.Add(node);
            foreach (var child in node.children)
                Collect(child);
        }
    }

    /// <summary>Destroys the node at the end of this frame.</summary>
    public void Destroy() => Host.DestroyAtEndOfFrame(this);

    /// <summary>Destroys every child at once, so that new ones can take their place.</summary>
    public void Clear()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.Destroyed();
        Clear();
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Root") { isRoot = true, ActiveInHierarchy = true, Size = Screen.Size };

    internal void Detach(Component component) => components.Remove(component);

    void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;

        // The whole subtree learns its state first, so that a waking parent can already use its children.
        List<Component> affected = [];
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.RefreshEnabled();
    }

    bool ShouldBeActive => active && !IsDestroyed && (isRoot || Parent is { ActiveInHierarchy: true });

    void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = ShouldBeActive;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
