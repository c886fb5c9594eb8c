namespace Vexla.Engine.Tree;

/// <summary>Loads and unloads scenes: named, canvas-sized nodes, later ones on top. A request completes in the next frame's step.</summary>
public sealed class SceneManager
{
    readonly Host host;
    readonly Node root;
    readonly Dictionary<string, Func<INode>> builders = [];
    readonly Queue<Action> requests = new();

    /// <summary>A scene's tree built ahead of its load, asleep, the name it is kept for, and the way of reading it was built for.</summary>
    (string Name, Node Tree, bool RightToLeft)? ahead;

    /// <summary>A scene made ahead whose tree is not built yet, the name it is kept for, and the way of reading it was made in.</summary>
    (string Name, INode Scene, bool RightToLeft)? made;

    internal SceneManager(Host host, Node root) => (this.host, this.root) = (host, root);

    /// <summary>Raised when a scene's components are awake and enabled, before they start.</summary>
    public event Action<Node>? SceneLoaded;

    /// <summary>Raised with the previous and the new active scene.</summary>
    public event Action<Node?, Node>? ActiveSceneChanged;

    public static SceneManager Current => Host.Current.Scenes;

    /// <summary>The scene that counts as being on screen: the first one loaded, until another is made active.</summary>
    public Node? Active { get; private set; }

    public string ActiveName => Active?.Name ?? "";

    public IReadOnlyList<Node> Loaded => root.Children;

    public void Register(string name, Func<INode> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>
    /// Builds a scene's tree apart from the others, where it sleeps, for drawing it ahead, and keeps it for the scene's next load,
    /// which takes it in as it stands rather than building it again: its components then wake, enable and start there as a freshly
    /// built scene's do, in the same order, and whatever they read as they were built they must read again there. The next load of any
    /// other scene drops it, and a later one replaces it. Null for a name with no scene, or for a scene that is loaded already.
    /// </summary>
    public Node? BuildAhead(string name)
    {
        if (!builders.TryGetValue(name, out var build) || Get(name) is not null)
            return null;
        var scene = TakeMade(name);
        DropAhead();
        var tree = (scene ?? build()).Node.Fill();
        ahead = (name, tree, Reading.Current.RightToLeft);
        return tree;
    }

    /// <summary>
    /// The first half of <see cref="BuildAhead"/>, for a frame of its own: makes the scene (what its constructor makes) and keeps it,
    /// asleep, for the next <see cref="BuildAhead"/> of it to build its tree, or for its next load. The next load of any other scene
    /// drops it, and a later one replaces it.
    /// </summary>
    public void MakeAhead(string name)
    {
        if (!builders.TryGetValue(name, out var build) || Get(name) is not null)
            return;
        DropAhead();
        made = (name, build(), Reading.Current.RightToLeft);
    }

    /// <summary>The newest loaded scene of that name.</summary>
    public Node? Get(string name) => Loaded.LastOrDefault(scene => scene.Name == name);

    public void Load(string name, Action<Node>? loaded = null) => requests.Enqueue(() =>
    {
        if (!builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene is registered as \"{name}\".");
        var scene = root.Add(new Node(name, TakeAhead(name) ?? (TakeMade(name) ?? build()).Node.Fill()).Fill());
        scene.UpdateLayout();
        if (Active is null)
            SetActive(scene);
        SceneLoaded?.Invoke(scene);
        loaded?.Invoke(scene);
    });

    /// <summary>Destroys a scene. If it was the active one, the first scene becomes active.</summary>
    public void Unload(Node scene, Action? unloaded = null) => requests.Enqueue(() =>
    {
        if (Active == scene && Loaded.FirstOrDefault(other => other != scene) is { } first)
            SetActive(first);
        scene.DestroyNow();
        if (Active == scene)
            Active = null;
        unloaded?.Invoke();
    });

    public void SetActive(Node scene)
    {
        if (Active == scene)
            return;
        var previous = Active;
        Active = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
    }

    internal bool HasRequests => requests.Count > 0;

    /// <summary>Whether a scene's tree built ahead, and not yet taken in by its load, lies within this node.</summary>
    internal bool HoldsAhead(Node node) => ahead is { Tree: var tree } && !tree.IsDestroyed && tree.IsInside(node);

    /// <summary>Lifts the tree built ahead off a node that is about to be destroyed with all it holds, such as the stage it was drawn on.</summary>
    internal void KeepAhead(Node doomed)
    {
        if (ahead is { Tree: var tree } && tree != doomed && tree.IsInside(doomed))
            tree.SetParent(null);
    }

    /// <summary>The tree built ahead for this scene, taken from wherever it was drawn; none if it was built for another, which goes.</summary>
    Node? TakeAhead(string name)
    {
        if (ahead is not ({ } kept, var tree, var rightToLeft) || kept != name || tree.IsDestroyed)
        {
            ahead?.Tree.DestroyNow();
            ahead = null;
            return null;
        }
        ahead = null;
        tree.SetParent(null);
        // A change of the reading lays out the scenes again, and this one was apart from them; its components see the change as
        // they are enabled.
        if (rightToLeft != Reading.Current.RightToLeft)
            tree.InvalidateSubtreeLayout();
        return tree;
    }

    /// <summary>The scene made ahead for this name; none if it was made for another, which goes.</summary>
    INode? TakeMade(string name)
    {
        var kept = made;
        made = null;
        if (kept is not ({ } madeFor, var scene, var rightToLeft) || madeFor != name)
        {
            Drop(kept?.Scene);
            return null;
        }
        // What it made was laid out in the reading of then, which its components see again as they are enabled.
        if (rightToLeft != Reading.Current.RightToLeft)
            scene.Node.InvalidateSubtreeLayout();
        return scene;
    }

    void DropAhead()
    {
        var tree = ahead?.Tree;
        ahead = null;
        tree?.DestroyNow();
        Drop(made?.Scene);
        made = null;
    }

    static void Drop(INode? scene)
    {
        if (scene is Component { HasNode: false } component)
            component.Remove();
        else
            scene?.Node.DestroyNow();
    }

    internal void CompleteRequests()
    {
        for (var count = requests.Count; count > 0; count--)
            host.Guard(requests.Dequeue());
    }
}
