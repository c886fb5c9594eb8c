using System.Collections.Frozen;

namespace Vexla.Game.Shell.Transitions;

/// <summary>The root scene. It stays for the whole run and swaps the other scenes, one at a time, behind its layers.</summary>
[Scene(Scenes.Root)]
public sealed class VexlaTransitionScene : AppScene
{
    public static TransitionType CurrentPlaying => Registry.Playing;

    public static bool IsPlaying => CurrentPlaying != TransitionType.None;

    /// <summary>Whether a transition plays, or the cover of one that has ended is still fading.</summary>
    public static bool IsCovering
    {
        get
        {
            if (IsPlaying)
                return true;
            foreach (var layer in Registry.Layers.Values)
            {
                if (!layer.IsDestroyed && layer.IsCovering)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Whether the cover of a transition that has ended still holds whole over the new scene, before it fades.</summary>
    public static bool IsHeld
    {
        get
        {
            foreach (var layer in Registry.Layers.Values)
            {
                if (!layer.IsDestroyed && layer.IsHeld)
                    return true;
            }
            return false;
        }
    }

    static LayerRegistry Registry => Host.Current.State<LayerRegistry>();

    /// <summary>The layers that the scenes above the root mark with <see cref="TransitionAttribute"/>, found once a process.</summary>
    internal static FrozenDictionary<string, Func<TransitionLayer>> Marked { get; } = NamedViewAttribute.Collect<TransitionAttribute, TransitionLayer>();

    /// <summary>
    /// Runs an action at once, or, while a transition swaps the scenes, once the new scene is active: a modal opened in between goes
    /// with the scene that leaves, and another transition is refused until then.
    /// </summary>
    public static void WhenScenesAreSwapped(Component owner, Action action)
    {
        if (!Registry.IsSwapping)
        {
            action();
            return;
        }
        owner.StartRoutine(AfterSwap(action));
    }

    /// <summary>The first layer registered for a type is the one that plays it.</summary>
    public static void RegisterTransition(TransitionType type, TransitionLayer layer)
    {
        if (Registry.Layers.TryAdd(type, layer))
            Debug.Log($"Transition registered: {type}");
    }

    /// <summary>Asks for a transition. The request is dropped, not queued, while another one plays.</summary>
    public static void StartTransition(TransitionType type, TransitionData? data = null)
    {
        Debug.Log($"Scene Transition Started: {type} state {(IsPlaying ? "Playing" : "Idle")}");
        if (IsPlaying || Registry.Find(type) is not { } layer)
            return;
        (Registry.Playing, Registry.IsSwapping) = (type, true);
        layer.StartTransition(data);
        SwitchScene(layer, ++Registry.Switches);
    }

    /// <summary>Has the layer of a transition that is to start in a moment ready its art (<see cref="TransitionLayer.ReadyAhead"/>).</summary>
    public static void ReadyAhead(TransitionType type, TransitionData? data = null) => Registry.Find(type)?.ReadyAhead(data);

    /// <summary>Ends the transition that is playing and takes the cover of <paramref name="type"/> down.</summary>
    public static void StopTransition(TransitionType type, TransitionData? data = null)
    {
        Debug.Log($"Scene Transition Ending: {type}");
        if (!IsPlaying || Registry.Find(type) is not { } layer)
            return;
        Registry.Playing = TransitionType.None;
        layer.StopTransition(data);
    }

    /// <summary>Gives a transition up, if it is the one playing, so that another can start at once.</summary>
    public static void CancelTransition(TransitionType type)
    {
        if (CurrentPlaying != type || Registry.Find(type) is not { } layer)
            return;
        (Registry.Playing, Registry.IsSwapping) = (TransitionType.None, false);
        layer.AbortTransition(null);
    }

    protected override Node Build() =>
        new Node("Layers") { Sorting = ShellSorting.Transitions }.With(Layers().OrderBy(layer => layer.LayerID));

    protected override void Start() => StartTransition(TransitionType.AnyToLoading);

    /// <summary>The shell's own covers, and the layers that the scenes above it mark with <see cref="TransitionAttribute"/>.</summary>
    static IEnumerable<TransitionLayer> Layers() =>
    [
        new CoverTransition(TransitionType.AnyToLoading, Scenes.Loading),
        new CoverTransition(TransitionType.GameToHome, Scenes.Home, new HoppingPawn()),
        new CoverTransition(TransitionType.HomeToFTUE, Scenes.FirstGame, new HoppingPawn()),
        .. Marked.Values.Select(make => make()),
    ];

    static void SwitchScene(TransitionLayer layer, int ticket)
    {
        Debug.Log($"Scene Switch Started: {layer.LayerID}");
        var scenes = SceneManager.Current;
        if (scenes.Active is { Name: not Scenes.Root } active)
            scenes.Unload(active, Load);
        else
            Load();

        void Load() => scenes.Load(layer.SceneToLoad, scene =>
        {
            // A transition that was cancelled half-way must not leave its scene beside its successor's.
            if (ticket != Registry.Switches)
            {
                scene.DestroyNow();
                return;
            }

            scenes.SetActive(scene);
            Registry.IsSwapping = false;
            if (!layer.ExitManually)
                StopTransition(layer.LayerID);
        });
    }

    static IEnumerable<Wait> AfterSwap(Action action)
    {
        yield return Wait.Until(() => !Registry.IsSwapping);
        action();
    }

    sealed class LayerRegistry
    {
        public Dictionary<TransitionType, TransitionLayer> Layers { get; } = [];
        public TransitionType Playing { get; set; }

        /// <summary>From a transition's start until its scene is active.</summary>
        public bool IsSwapping { get; set; }
        public int Switches { get; set; }

        public TransitionLayer? Find(TransitionType type) => Layers.GetValueOrDefault(type) is { IsDestroyed: false } layer ? layer : null;
    }
}
