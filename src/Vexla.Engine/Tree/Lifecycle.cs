/*
 * Keeps a list of enabled components for each scheduled phase and calls them in the order they
 * joined. Component.RefreshEnabled feeds it through Add and Remove, and a reflection lookup cached
 * by type decides which lists a component joins. Run first clears the pending starts, then walks
 * the list of its phase, which callbacks may change meanwhile.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vexla.Engine.Tree;

enum Phase
{
    /// <summary>
    /// The first four values index the members and hasGaps arrays, so they must stay 0 to 3. Their
    /// names must match Component's methods, which Overrides looks up by name.
    /// </summary>
    FixedUpdate,
    Update,
    LateUpdate,
    Start,
    Awake,
    Enable,
    Pause,
    Resume,
    Disable,
    Destroy,
}

/// <summary>Runs the per-frame callbacks, in the order of enabling, of just those components that override them.</summary>
sealed class Lifecycle
{
    static readonly Phase[] Scheduled = [Phase.FixedUpdate, Phase.Update, Phase.LateUpdate, Phase.Start];
    static readonly ConcurrentDictionary<Type, Phase[]> PhasesByType = new();

    // Removal leaves a null, so that a list can change while it is being walked.
    readonly List<Component?>[] members = [[], [], [], []];
    readonly bool[] hasGaps = new bool[4];

    public void Add(Component component)
    {
        foreach (var phase in PhasesOf(component))
        {
            if (phase != Phase.Start || !component.HasStarted)
                members[(int)phase].Add(component);
        }
    }

    public void Remove(Component component)
    {
        foreach (var phase in PhasesOf(component))
        {
            var index = members[(int)phase].IndexOf(component);
            if (index < 0)
                continue;
            members[(int)phase][index] = null;
            hasGaps[(int)phase] = true;
        }
    }

    public void RunStarts()
    {
        var waiting = members[(int)Phase.Start];
        // Count is read afresh on each turn, so a component enabled by another's Start is started
        // in this same pass.
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i] is not { HasStarted: false } component)
                continue;
            // Set before the call, so that a Start that disables and re-enables its component does
            // not queue it again.
            component.HasStarted = true;
            component.Call(Phase.Start);
        }
        waiting.Clear();
    }

    public void Run(Phase phase)
    {
        RunStarts();
        var list = members[(int)phase];
        if (hasGaps[(int)phase])
            list.RemoveAll(static component => component is null);
        // Reset before the walk, so that a removal during it marks the list for the next Run.
        hasGaps[(int)phase] = false;
        // The count is fixed here: with 3 entries, one added by a callback lands at index 3 and
        // waits for the next Run.
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Call(phase);
    }

    /// <summary>Finds ahead, on any thread, which per-frame callbacks a kind of component overrides.</summary>
    internal static void Learn(Type type)
    {
        if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
            PhasesByType.GetOrAdd(type, Find);
    }

    static Phase[] PhasesOf(Component component) => PhasesByType.GetOrAdd(component.GetType(), Find);

    static Phase[] Find(Type type)
    {
        var found = new List<Phase>(Scheduled.Length);
        foreach (var phase in Scheduled)
        {
            if (Overrides(type, phase))
                found.Add(phase);
        }
        return [.. found];
    }

    /// <summary>
    /// An override inherited from a class between Component and the type counts too, since
    /// DeclaringType is then that class.
    /// </summary>
    static bool Overrides(Type type, Phase phase) =>
        type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
