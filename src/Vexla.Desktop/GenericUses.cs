using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Vexla.Desktop;

/// <summary>
/// Finds the generic code that the game's assemblies use with their own type arguments: the framework's collections and queries
/// over the game's records and numbers, and the game's own generic types and methods as the game closes them. Code compiled ahead
/// holds none of that where a type argument is a value type, so it would be compiled where it is first called.
/// </summary>
static class GenericUses
{
    /// <summary>
    /// Every closed generic method that these assemblies name, and then the closed generic methods that those call in turn, each
    /// once, callers before what they call.
    /// </summary>
    public static List<MethodBase> Find(IReadOnlyCollection<Assembly> assemblies) => [.. Reached(assemblies.SelectMany(Named), assemblies, new())];

    /// <summary>
    /// The closed generic methods among these, and then those that they call in turn, to <paramref name="depth"/> calls deep, as
    /// they are found, leaving out and noting in <paramref name="seen"/> what is there already: walks that share it, on several
    /// threads, list each method once among them. The generic code of the <paramref name="own"/> assemblies counts over reference
    /// types too: its body is shared, but each closing of it, and of the closures and other types that it makes, is a type of its
    /// own to load.
    /// </summary>
    /// <param name="collectionDepth">
    /// How deep the walk goes within the framework's own collections, where a first insertion takes calls deeper than the rest: the
    /// making of a table's buckets, or a list's growth.
    /// </param>
    public static IEnumerable<MethodBase> Reached(
        IEnumerable<MethodBase> methods, IReadOnlyCollection<Assembly> own, Marks seen, int depth = int.MaxValue,
        int collectionDepth = int.MaxValue)
    {
        var waiting = new Queue<(MethodBase Method, int Depth)>();
        foreach (var method in methods)
            Enqueue(method, 0);
        while (waiting.TryDequeue(out var next))
        {
            var (method, at) = next;
            if (!method.IsAbstract && !method.DeclaringType!.IsSubclassOf(typeof(Delegate)))
                yield return method;
            if (at >= (IsCollection(method.DeclaringType!) ? Math.Max(depth, collectionDepth) : depth))
                continue;
            foreach (var called in Called(method).Concat(DefaultComparer(method)).Concat(Initializer(method.DeclaringType!)))
                Enqueue(called, at + 1);
        }

        // A type's static constructor, which no call names.
        IEnumerable<MethodBase> Initializer(Type type) =>
            type.IsGenericType && type.TypeInitializer is { } initializer && seen.Add(type) ? [initializer] : [];

        void Enqueue(MethodBase method, int at)
        {
            if (!seen.Contains(method) && IsClosedGeneric(method, own) && seen.Add(method))
                waiting.Enqueue((method, at));
        }
    }

    /// <summary>
    /// The methods of closed generic types and the closed generic methods that an assembly's metadata names outside any generic
    /// context, whatever their type arguments, and what a loop or a lookup reaches through the interfaces of the generic types
    /// that it names over value types.
    /// </summary>
    public static List<MethodBase> Named(Assembly assembly)
    {
        var named = new List<MethodBase>();
        var module = assembly.ManifestModule;
        var reader = Reader(assembly);
        if (reader is null)
            return named;
        foreach (var handle in reader.MemberReferences)
        {
            var reference = reader.GetMemberReference(handle);
            if (reference.Parent.Kind == HandleKind.TypeSpecification && reference.GetKind() == MemberReferenceKind.Method)
                Add(MetadataTokens.GetToken(handle));
        }
        for (var row = 1; row <= reader.GetTableRowCount(TableIndex.MethodSpec); row++)
            Add(MetadataTokens.GetToken(MetadataTokens.MethodSpecificationHandle(row)));
        for (var row = 1; row <= reader.GetTableRowCount(TableIndex.TypeSpec); row++)
        {
            if (ResolveType(module, MetadataTokens.GetToken(MetadataTokens.TypeSpecificationHandle(row)), null, null) is { IsGenericType: true, ContainsGenericParameters: false } type)
                named.AddRange(ThroughInterfaces(type));
        }
        return named;

        void Add(int token)
        {
            // A name made inside a generic type or method stays open here, as does a generic method's own name beside its
            // instantiations; its closed uses are reached from their callers.
            if (Resolve(module, token, null, null) is { ContainsGenericParameters: false } method)
                named.Add(method);
        }
    }

    /// <summary>
    /// What the game reaches of a generic type that it names only through the type's interfaces: a loop over a collection that it
    /// holds as an interface, or the disposal of an enumerator at the end of its loop.
    /// </summary>
    static IEnumerable<MethodBase> ThroughInterfaces(Type type)
    {
        if (type.IsInterface || !type.GetGenericArguments().Any(IsValueType))
            return [];
        try
        {
            return type.GetInterfaces().Where(IsWalkedThrough)
                .SelectMany(face => type.GetInterfaceMap(face).TargetMethods).Where(method => method.DeclaringType == type);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException)
        {
            return [];
        }
    }

    /// <summary>The interfaces through which a loop or a lookup goes.</summary>
    static bool IsWalkedThrough(Type face) =>
        face == typeof(IEnumerator) || face == typeof(IDisposable) ||
        (face.IsGenericType && WalkedThrough.Contains(face.GetGenericTypeDefinition()));

    static readonly Type[] WalkedThrough =
        [typeof(IEnumerable<>), typeof(IEnumerator<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyDictionary<,>)];

    static unsafe MetadataReader? Reader(Assembly assembly) =>
        assembly.TryGetRawMetadata(out var blob, out var length) ? new MetadataReader(blob, length) : null;

    /// <summary>
    /// For the getter of a default comparer, the methods of the comparer that it gives, which the framework makes by reflection, out
    /// of sight of the calls. Reading it makes the comparer, as its first use would: the framework's comparers hold nothing else.
    /// </summary>
    static IEnumerable<MethodBase> DefaultComparer(MethodBase method)
    {
        if (method is not MethodInfo { Name: "get_Default", DeclaringType: { IsGenericType: true } type } getter ||
            (type.GetGenericTypeDefinition() != typeof(EqualityComparer<>) && type.GetGenericTypeDefinition() != typeof(Comparer<>)))
            return [];
        return getter.Invoke(null, null)?.GetType().GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) ?? [];
    }

    /// <summary>The methods that a method's body calls, makes delegates of or constructs with.</summary>
    static IEnumerable<MethodBase> Called(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            code = null;
        }
        if (code is null)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var (token, constraint) in MethodTokens(code))
        {
            if (Resolve(method.Module, token, typeArguments, methodArguments) is not { } called)
                continue;
            yield return constraint is 0 ? called : Implementation(called, ResolveType(method.Module, constraint, typeArguments, methodArguments));
        }
    }

    /// <summary>
    /// What a call of an interface's method made on a value type reaches: that type's own implementation, which a walk through
    /// the interface would not see, such as the disposal that ends a loop over a list.
    /// </summary>
    static MethodBase Implementation(MethodBase called, Type? receiver)
    {
        if (receiver is not { IsValueType: true } || called is not MethodInfo { DeclaringType: { IsInterface: true } face } method)
            return called;
        var definition = method.IsGenericMethod ? method.GetGenericMethodDefinition() : method;
        try
        {
            var map = receiver.GetInterfaceMap(face);
            var index = Array.IndexOf(map.InterfaceMethods, definition);
            if (index < 0)
                return called;
            var target = map.TargetMethods[index];
            return method.IsGenericMethod ? target.MakeGenericMethod(method.GetGenericArguments()) : target;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return called;
        }
    }

    static Type? ResolveType(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveType(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a method is generic code closed over a value type, or the own assemblies' generic code closed. Over reference types
    /// alone the runtime shares one compiled body, which the framework's and the game's own images hold.
    /// </summary>
    static bool IsClosedGeneric(MethodBase method, IReadOnlyCollection<Assembly> own) =>
        !method.ContainsGenericParameters && !IsIntrinsic(method) &&
        ((method.IsGenericMethod && (method.GetGenericArguments().Any(IsValueType) || own.Contains(method.Module.Assembly))) ||
         (method.DeclaringType is { IsGenericType: true } type && (type.GetGenericArguments().Any(IsValueType) || own.Contains(type.Assembly))));

    static bool IsValueType(Type type) => type.IsValueType;

    static bool IsCollection(Type type) => type.Namespace == "System.Collections.Generic";

    /// <summary>
    /// Whether the compiler puts its own code in the place of every call to the methods of this method's type, even unoptimised: the
    /// vectors' and <see cref="Unsafe"/>'s.
    /// </summary>
    static bool IsIntrinsic(MethodBase method) =>
        method.DeclaringType == typeof(Unsafe) || method.DeclaringType!.CustomAttributes.Any(IsIntrinsicMark);

    static bool IsIntrinsicMark(CustomAttributeData attribute) =>
        attribute.AttributeType.FullName == "System.Runtime.CompilerServices.IntrinsicAttribute";

    /// <summary>
    /// The tokens of the methods that a method body's instructions name, each with the token of the type that a call's
    /// <c>constrained.</c> prefix names, or zero.
    /// </summary>
    static IEnumerable<(int Method, int Constraint)> MethodTokens(byte[] code)
    {
        var constraint = 0;
        for (var at = 0; at < code.Length;)
        {
            var operation = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (operation.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
                yield return (BitConverter.ToInt32(code, at), constraint);
            if (operation.OpCodeType != OpCodeType.Prefix)
                constraint = 0;
            if (operation == OpCodes.Constrained && at + 4 <= code.Length)
                constraint = BitConverter.ToInt32(code, at);
            at += operation.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }

    /// <summary>
    /// The methods and types that walks have met, by their runtime handles. It holds no reflection object: a table of some
    /// sixteen thousand of them outgrows the size at which the runtime keeps an array among the large objects, which only a full
    /// collection frees, so that until the start's first full one every young collection kept all that the table named, each
    /// method and type met and the caches that reflection made for them, long after the walk had ended.
    /// </summary>
    public sealed class Marks
    {
        readonly HashSet<(nint Method, nint Type)> marks = [];

        public bool Contains(MethodBase method)
        {
            var key = Key(method);
            lock (marks)
                return marks.Contains(key);
        }

        /// <summary>Marks a method, and says whether it was not marked before.</summary>
        public bool Add(MethodBase method) => Add(Key(method));

        public bool Add(Type type) => Add((0, type.TypeHandle.Value));

        bool Add((nint, nint) key)
        {
            lock (marks)
                return marks.Add(key);
        }

        // A method's handle is shared by the closings of its type over reference types, so the type's handle goes with it.
        static (nint, nint) Key(MethodBase method) => (method.MethodHandle.Value, method.DeclaringType!.TypeHandle.Value);
    }

    static readonly OpCode[] OneByte = new OpCode[256];
    static readonly OpCode[] TwoByte = new OpCode[256];

    static GenericUses()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var operation = (OpCode)field.GetValue(null)!;
            var value = (ushort)operation.Value;
            if (value < 0x100)
                OneByte[value] = operation;
            else if (value >> 8 == 0xFE)
                TwoByte[value & 0xFF] = operation;
        }
    }
}
