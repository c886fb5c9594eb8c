using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Vexla.Engine.Tree;
using Vexla.Game.Foundation;

namespace Vexla.Desktop;

/// <summary>Does on other threads, behind the splash, what would otherwise slow the first frame that needs it.</summary>
public static class WarmUp
{
    public const string ProfileName = "startup.jitprofile";

    /// <summary>Has the runtime compile ahead whatever the previous run needed, and note what this one needs.</summary>
    /// <param name="profile">The file that holds what a run needed; a program that runs other code keeps a file of its own.</param>
    public static void Code(string dataDir, string profile = ProfileName)
    {
        // The runtime reads and writes the profile itself, following links and waiting on pipes, so clear its way first.
        try
        {
            DataFile.ClearWay(Path.Join(dataDir, profile));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(profile);
    }

    /// <summary>
    /// Loads the game's types, learns which per-frame callbacks each kind of component overrides, and readies the code of their
    /// methods on other threads, while the intro plays, so that the first frames of the loading screen and the lobby do not stop for it. Code compiled ahead only needs finding and binding; what was
    /// not compiled ahead is compiled, and so is the generic code that the game closes over value types, which no image compiled
    /// ahead holds and the runtime's profile of a run does not replay.
    /// </summary>
    public static Task Types() => Task.WhenAll(
        Task.Run(() =>
        {
            var types = Assemblies.SelectMany(assembly => assembly.GetTypes()).ToArray();
            // First, and quickly: the loading screen enables components within the intro.
            foreach (var type in types)
                Component.LearnCallbacks(type);
            CombineEventHandlers(types);
            Prepare(types);
        }),
        Task.Run(PrepareGenericUses));

    /// <summary>
    /// Readies the generic code that the game closes over value types (<see cref="GenericUses"/>), on a few threads, each walking
    /// from its share of what the game names.
    /// </summary>
    static void PrepareGenericUses()
    {
        var named = Assemblies.AsParallel().AsOrdered().SelectMany(GenericUses.Named).ToArray();
        var seen = new GenericUses.Marks();
        Parallel.For(0, GenericWays, way => PrepareGeneric(GenericUses.Reached(named.Where((_, index) => index % GenericWays == way), Assemblies, seen, GenericDepth, CollectionDepth)));
    }

    const int GenericWays = 3;

    /// <summary>
    /// How many calls deep the walk goes from what the game names. The first call holds nearly all that the lobby's first frame
    /// compiled; deeper lie mostly the paths of growth and of errors, and each method compiled keeps about a kilobyte (the whole
    /// walk compiled some 7,000 and held some 3 MB more than this).
    /// </summary>
    const int GenericDepth = 1;

    /// <summary>
    /// How many calls deep it goes within the framework's collections: a first insertion into a table or a list over the game's
    /// records makes its buckets or grows it up to three calls below what the game names, and the lobby's first frames make many
    /// (this walks some hundreds of methods more than the first call alone).
    /// </summary>
    const int CollectionDepth = 3;

    /// <summary>The game's own assemblies, the engine's first.</summary>
    static Assembly[] Assemblies => [typeof(Host).Assembly, typeof(Game.VexlaApp).Assembly, typeof(Protocol.KXMessage).Assembly, typeof(Rules.Payout).Assembly];

    /// <summary>
    /// Combines two handlers of each kind of action that these types' events take. The runtime makes the code that calls every handler
    /// of a combined one the first time that two of its kind are combined, and the lobby's wake is where a run first combined some.
    /// </summary>
    internal static void CombineEventHandlers(IEnumerable<Type> types)
    {
        var kinds = types.SelectMany(type => type.GetEvents(Declared)).Select(happening => happening.EventHandlerType).Distinct();
        foreach (var kind in kinds)
        {
            if (kind is null || kind.ContainsGenericParameters || Ignoring(kind) is not { } ignore)
                continue;
            var handler = ignore.CreateDelegate(kind);
            _ = Delegate.Combine(handler, handler);
        }
    }

    /// <summary>A method that does nothing with what an action of this kind is given, or none for a kind that is not an action.</summary>
    static MethodInfo? Ignoring(Type kind)
    {
        var arguments = kind.IsGenericType ? kind.GetGenericArguments() : [];
        var family = kind.IsGenericType ? kind.GetGenericTypeDefinition() : kind;
        if (family != typeof(Action) && family != typeof(Action<>) && family != typeof(Action<,>) && family != typeof(Action<,,>))
            return null;
        var ignore = typeof(WarmUp).GetMethods(BindingFlags.NonPublic | BindingFlags.Static)
            .Single(method => method.Name == nameof(Ignore) && method.GetParameters().Length == arguments.Length);
        return arguments.Length == 0 ? ignore : ignore.MakeGenericMethod(arguments);
    }

    static void Ignore()
    {
    }

    static void Ignore<T>(T first)
    {
    }

    static void Ignore<T1, T2>(T1 first, T2 second)
    {
    }

    static void Ignore<T1, T2, T3>(T1 first, T2 second, T3 third)
    {
    }

    /// <summary>Readies the code of every method of these types that has code of its own to ready.</summary>
    internal static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            // A delegate's methods are made by the runtime, which refuses to prepare them.
            if (type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate)))
                continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                    continue;
                try
                {
                    Prepare(method, null);
                }
                catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException)
                {
                }
            }
        }
    }

    /// <summary>Readies the code of closed generic methods, each for its own type arguments.</summary>
    internal static void PrepareGeneric(IEnumerable<MethodBase> methods)
    {
        foreach (var method in methods)
        {
            var type = method.DeclaringType!;
            RuntimeTypeHandle[] instantiation =
                [.. (type.IsGenericType ? type.GetGenericArguments() : []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []).Select(argument => argument.TypeHandle)];
            try
            {
                Prepare(method, instantiation);
            }
            catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or InvalidProgramException)
            {
            }
        }
    }

    static void Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        // The runtime readies a sealed virtual method, such as an interface's implementation, only once its entry has been asked for.
        if (method.IsVirtual && method.IsFinal)
            _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
    }

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static Task Art() => Assets.Warm("Art/Shell/", "Art/Effects/", "Art/Icons/");

    /// <summary>
    /// Reads the tables and records that the first screens decode, and drops them, so that their code is compiled. Called where the
    /// game has started and its first frame has not: the stored record is read from the store there.
    /// </summary>
    public static Task Data()
    {
        var stored = Game.VexlaApp.StoredRecordText();
        return Task.Run(() => Game.VexlaApp.ReadAhead(stored));
    }

    /// <summary>Waits for a warm-up to end, whatever became of it: the run is over, and a picture that failed is no news.</summary>
    public static void Finish(Task warmUp)
    {
        try
        {
            warmUp.Wait();
        }
        catch (AggregateException)
        {
        }
    }
}
