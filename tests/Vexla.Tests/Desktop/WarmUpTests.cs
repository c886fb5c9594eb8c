using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Vexla.Desktop;

namespace Vexla.Tests.Desktop;

public sealed class WarmUpTests
{
    delegate int Measure(string text);

    sealed class Plain
    {
        public static int Length(string text) => text.Length;
    }

    interface IScore
    {
        int Score(int dice);
    }

    sealed class Doubled : IScore
    {
        public int Score(int dice) => dice * 2;
    }

    sealed class Tripled : IScore
    {
        public int Score(int dice) => dice * 3;
    }

    readonly record struct Readied(int Value);

    readonly record struct Unreadied(int Value);

    readonly record struct Named(int Value);

    [Fact]
    public void ReadyingCodeSkipsWhatTheRuntimeMakesAndGoesOnToTheTypesAfterIt()
    {
        // A delegate's methods are the runtime's own, which it refuses to prepare: the warm-up must neither stop there nor fault.
        WarmUp.Prepare([typeof(Measure), typeof(Plain), typeof(List<>), typeof(Action<int>)]);

        Measure measure = Plain.Length;
        Assert.Equal(4, measure("dice"));
    }

    [Fact]
    public void ReadyingCodeReachesTheImplementationsOfInterfaces()
    {
        // Such a method is sealed, which the runtime skips unless its entry has been asked for.
        WarmUp.Prepare([typeof(Doubled)]);

        Assert.Equal(0, CompiledByFirstScore(new Doubled()));
        Assert.Equal(1, CompiledByFirstScore(new Tripled()));
    }

    [Fact]
    public void GenericCodeOverTheGamesValueTypesIsFoundThroughWhatItCallsAndIsCompiledAhead()
    {
        var counting = typeof(WarmUpTests).GetMethod(nameof(Count), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(typeof(Readied));
        var reached = GenericUses.Reached([FindAll<Readied>(), FindAll<string>(), counting], [], new GenericUses.Marks()).ToList();
        // The list that the search fills, what its growth calls in turn and its static constructor; nothing shared with reference types.
        Assert.Contains(reached, method => method.DeclaringType == typeof(List<Readied>) && method.Name == "Grow");
        Assert.Contains(reached, method => method.DeclaringType == typeof(List<Readied>) && method is ConstructorInfo { IsStatic: true });
        Assert.DoesNotContain(reached, method => method.DeclaringType == typeof(List<string>) || method.DeclaringType == typeof(Unsafe));
        // A loop's end is a call through an interface, on the enumerator itself.
        Assert.Contains(reached, method => method.DeclaringType == typeof(List<Readied>.Enumerator) && method.Name == "Dispose");

        WarmUp.PrepareGeneric(reached);
        Assert.True(CompiledByFirstSearch<Readied>() + 4 < CompiledByFirstSearch<Unreadied>());
    }

    readonly record struct Stored(int Value);

    readonly record struct Unstored(int Value);

    [Fact]
    public void AFirstInsertionIntoTheFrameworksCollectionsIsWalkedDeeperThanTheRest()
    {
        var setter = typeof(Dictionary<Stored, int>).GetMethod("set_Item")!;
        var outer = typeof(WarmUpTests).GetMethod(nameof(Outer), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(typeof(Stored));
        var reached = GenericUses.Reached([setter, outer], [typeof(WarmUpTests).Assembly], new GenericUses.Marks(), depth: 1, collectionDepth: 3).ToList();
        // A table makes its buckets two calls below its indexer, at its first insertion.
        Assert.Contains(reached, method => method.DeclaringType == typeof(Dictionary<Stored, int>) && method.Name == "Initialize");
        // Elsewhere the walk still stops a call below what is named.
        Assert.Contains(reached, method => method.Name == nameof(Middle));
        Assert.DoesNotContain(reached, method => method.Name == nameof(Inner));

        WarmUp.PrepareGeneric(reached);
        Assert.True(CompiledByFirstInsertion<Stored>() + 2 < CompiledByFirstInsertion<Unstored>());
    }

    [Fact]
    public void EachClosingIsListedOnceThoughClosingsOverReferenceTypesShareTheirCode()
    {
        var outer = typeof(WarmUpTests).GetMethod(nameof(Outer), BindingFlags.NonPublic | BindingFlags.Static)!;
        var seen = new GenericUses.Marks();
        var first = GenericUses.Reached([outer.MakeGenericMethod(typeof(string)), outer.MakeGenericMethod(typeof(object))], [typeof(WarmUpTests).Assembly], seen, depth: 0).ToList();
        // A second walk that shares the marks lists nothing again, and still what it alone meets.
        var second = GenericUses.Reached([outer.MakeGenericMethod(typeof(object)), outer.MakeGenericMethod(typeof(Stored))], [typeof(WarmUpTests).Assembly], seen, depth: 0).ToList();

        Assert.Equal([typeof(string), typeof(object)], first.Select(method => method.GetGenericArguments()[0]));
        Assert.Equal([typeof(Stored)], second.Select(method => method.GetGenericArguments()[0]));
    }

    readonly record struct Met(int Value);

    [Fact]
    public void TheMarksOfAWalkKeepNoMethodAlive()
    {
        var seen = new GenericUses.Marks();
        var met = Walk(seen);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(met.IsAlive);
        Assert.True(seen.Contains(typeof(List<Met>).GetMethod(nameof(List<Met>.Add))!));

        static WeakReference Walk(GenericUses.Marks seen)
        {
            var add = typeof(List<Met>).GetMethod(nameof(List<Met>.Add))!;
            _ = GenericUses.Reached([add], [], seen, depth: 0).ToList();
            return new(add);
        }
    }

    readonly record struct Heard(int Value);

    readonly record struct Unheard(int Value);

    sealed class Announcer
    {
        public event Action<Heard, bool>? Said;

        public void Say() => Said?.Invoke(new(1), true);
    }

    [Fact]
    public void TheHandlersOfEachKindOfEventAreCombinedAheadSoThatTheFirstSubscriberCompilesNothing()
    {
        WarmUp.CombineEventHandlers([typeof(Announcer)]);

        Assert.Equal(0, CompiledByFirstCombination<Heard>());
        Assert.True(CompiledByFirstCombination<Unheard>() > 0);
    }

    [Fact]
    public void AnAssemblysClosedGenericUsesAreNamedFromItsMetadata()
    {
        var named = GenericUses.Named(typeof(WarmUpTests).Assembly);

        Assert.Contains(named, method => method.DeclaringType == typeof(Dictionary<Named, int>) && method.Name == "TryAdd");
        // Reached only through the interfaces: a lookup through a read-only view, and the loop's end.
        Assert.Contains(named, method => method.DeclaringType == typeof(Dictionary<Named, int>) && method.Name.EndsWith("get_Keys", StringComparison.Ordinal));
        Assert.Contains(named, method => method.DeclaringType == typeof(List<Named>.Enumerator) && method.Name == "Dispose");
        Assert.DoesNotContain(named, method => method.ContainsGenericParameters);
        Assert.True(new Dictionary<Named, int>().TryAdd(new(1), 1));
        Assert.Equal(2, Count(new List<Named> { new(1), new(2) }));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static long CompiledByFirstScore(IScore scoring)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.True(scoring.Score(3) > 3);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    static int Count<T>(List<T> items)
    {
        var count = 0;
        foreach (var _ in items)
            count++;
        return count;
    }

    /// <summary>How many methods this thread compiles for a first combination of two actions that take one of these and a flag.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static long CompiledByFirstCombination<T>() where T : struct
    {
        Action<T, bool> one = static (_, _) => { }, other = static (_, _) => { };
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var both = one + other;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        both(default, true);
        return compiled;
    }

    static int Outer<T>(T value) => Middle(value) + 1;

    static int Middle<T>(T value) => Inner(value) + 1;

    static int Inner<T>(T value) => value is null ? 0 : 1;

    /// <summary>How many methods this thread compiles for a first insertion into a table keyed by these.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static long CompiledByFirstInsertion<T>() where T : struct
    {
        var table = new Dictionary<T, int>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        table[default] = 1;
        Assert.Single(table);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    static MethodInfo FindAll<T>() => typeof(Array).GetMethod(nameof(Array.FindAll))!.MakeGenericMethod(typeof(T));

    /// <summary>How many methods this thread compiles for a first search of an array of these.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static long CompiledByFirstSearch<T>() where T : struct
    {
        Predicate<T> all = static _ => true;
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.Equal(3, Array.FindAll(new T[3], all).Length);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
