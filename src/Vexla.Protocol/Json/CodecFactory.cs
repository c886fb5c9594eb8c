/*
 * Maps a type to a new codec object, which the shared instance of each codec type then keeps.
 * Scalars are matched exactly, collections by their generic definition, and whatever remains is
 * treated as a record.
 */
namespace Vexla.Protocol.Json;

/// <summary>Chooses the codec for a type by its shape, so that a new record needs no registration.</summary>
static class CodecFactory
{
    /// <summary>
    /// The record arm must stay last because it accepts any type. An enum not based on int also
    /// ends there, and KeyTable.Of rejects it for having no wire members.
    /// </summary>
    public static object Create(Type type) => type switch
    {
        _ when type == typeof(int) => new Int32Codec(),
        _ when type == typeof(long) => new Int64Codec(),
        _ when type == typeof(float) => new FloatCodec(),
        _ when type == typeof(bool) => new FlagCodec(),
        _ when type == typeof(string) => new StringCodec(),
        { IsEnum: true } when type.GetEnumUnderlyingType() == typeof(int) => Make(typeof(EnumCodec<>), [type]),
        { IsSZArray: true } => Make(typeof(ArrayCodec<>), [type.GetElementType()!]),
        _ when Is(type, typeof(List<>)) => Make(typeof(ListCodec<>), type.GenericTypeArguments),
        _ when Is(type, typeof(OrderedDictionary<,>)) => Make(typeof(MapCodec<,>), type.GenericTypeArguments),
        _ when Is(type, typeof(Nullable<>)) => Make(typeof(OptionalCodec<>), type.GenericTypeArguments),
        _ => Make(typeof(RecordCodec<>), [type], KeyTable.Of(type)),
    };

    /// <summary>
    /// The arguments must match a public constructor of the closed type, or this throws at run
    /// time.
    /// </summary>
    public static object Make(Type definition, Type[] typeArguments, params object[] arguments) =>
        Activator.CreateInstance(definition.MakeGenericType(typeArguments), arguments)!;

    static bool Is(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
