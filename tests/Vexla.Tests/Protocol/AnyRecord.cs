/*
 * Lets tests write, read and fill wire records that they hold only as a Type. Types lists the
 * concrete records of the protocol assembly, Of wraps one in a Typed<T> so that the generic
 * WireJson calls can be reached, and Filled builds a sample value for it. Rewrite reads and writes
 * again, which gives tests a text to compare without knowing the type.
 */
using System.Collections;
using System.Reflection;
using Vexla.Protocol;
using Vexla.Protocol.Json;

namespace Vexla.Tests.Protocol;

/// <summary>Drives the codec for a type that a test knows only at run time.</summary>
abstract class AnyRecord
{
    public static IReadOnlyList<Type> Types { get; } =
        [.. typeof(KXMessage).Assembly.GetTypes().Where(type => !type.IsAbstract && !type.IsGenericType && WireMembers(type).Any())];

    /// <summary>
    /// Closes Typed&lt;&gt; over the run-time type by reflection; the caller then needs only the
    /// non-generic base.
    /// </summary>
    public static AnyRecord Of(Type type) => (AnyRecord)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(type))!;

    /// <summary>A value with something in every member, list and map, all the way down.</summary>
    public static object Filled(Type type, Random random)
    {
        // A nullable member is filled as its underlying type, so it gets a value and not null.
        // Enums draw from 1 to 8, and strings carry a quote, a line break and a non-ASCII letter
        // to exercise escaping.
        type = Nullable.GetUnderlyingType(type) ?? type;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => type.IsEnum ? Enum.ToObject(type, random.Next(1, 9)) : random.Next(),
            TypeCode.Int64 => -random.NextInt64(),
            TypeCode.Single => random.NextSingle() * 1000,
            TypeCode.Boolean => true,
            TypeCode.String => $"é\"{random.Next()}\n",
            _ => FilledComposite(type, random),
        };
    }

    public abstract byte[] Write(object? value);

    public abstract object? Read(byte[] json);

    public byte[] Rewrite(byte[] json) => Write(Read(json));

    /// <summary>
    /// Calls Filled for the parts, so it ends only for types that do not contain themselves.
    /// </summary>
    static object FilledComposite(Type type, Random random)
    {
        if (type.GetElementType() is { } element)
        {
            var array = Array.CreateInstance(element, 1);
            array.SetValue(Filled(element, random), 0);
            return array;
        }

        var value = Activator.CreateInstance(type)!;
        if (value is IDictionary map)
            map.Add(Filled(type.GenericTypeArguments[0], random), Filled(type.GenericTypeArguments[1], random));
        else if (value is IList list)
            list.Add(Filled(type.GenericTypeArguments[0], random));

        // The value stays boxed, so that setting members works for structs as well as classes.
        foreach (var member in WireMembers(type))
            member.SetValue(value, Filled(member.PropertyType, random));
        return value;
    }

    /// <summary>
    /// Members marked Formless are left out, as are those without the attribute.
    /// </summary>
    static IEnumerable<PropertyInfo> WireMembers(Type type) =>
        type.GetProperties().Where(property => property.GetCustomAttribute<WireAttribute>() is { Formless: false });

    sealed class Typed<T> : AnyRecord
    {
        public override byte[] Write(object? value) => WireJson.Write((T?)value);

        public override object? Read(byte[] json) => WireJson.Read<T>(json);
    }
}
