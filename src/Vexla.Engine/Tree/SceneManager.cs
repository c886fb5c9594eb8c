namespace Vexla.Engine.Tree;

/// <summary>Loads and unloads scenes: named, canvas-sized nodes, later ones on top. A request completes at the start of the next frame.</summary>
public sealed class SceneManager
{
    readonly Host host;
    readonly Node root;
    readonly Dictionary<string, Func<INode>> builders = [];
    readonly Queue<Action> requests = new();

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

    /// <summary>Builds a scene apart from the others, where it never wakes: for drawing it ahead. Null for a name with no scene.</summary>
    public Node? BuildApart(string name) => builders.TryGetValue(name, out var build) ? build().Node.Fill() : null;

    /// <summary>The newest loaded scene of that name.</summary>
    public Node? Get(string name) => Loaded.LastOrDefault(scene => scene.Name == name);

    public void Load(string name, Action<Node>? loaded = null) => requests.Enqueue(() =>
    {
        if (!builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene is registered as \"{name}\".");
        var scene = root.Add(new Node(name, build().Fill()).Fill());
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

    internal void CompleteRequests()
    {
        for (var count = requests.Count; count > 0; count--)
            host.Guard(requests.Dequeue());
    }
}
