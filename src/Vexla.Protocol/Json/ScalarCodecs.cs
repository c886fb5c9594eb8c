/*
 * Carries single values between .NET types and JSON tokens, leaving the token work to WireWriter
 * and WireReader. Codecs built on KeyCodec also read their type from a quoted map key. EnumCodec
 * and OptionalCodec add a conversion around another codec. The reader comes by ref because it is a
 * struct: a copy would advance and leave the caller at the old position.
 */
using System.Runtime.CompilerServices;

namespace Vexla.Protocol.Json;

sealed class Int32Codec : KeyCodec<int>
{
    public override void Write(WireWriter writer, int value) => writer.WriteInteger(value);
    /// <summary>
    /// The bounds make the cast lossless: 2147483648 throws in the reader instead of wrapping to a
    /// negative number.
    /// </summary>
    public override int Read(ref WireReader reader) => (int)reader.ReadInteger(int.MinValue, int.MaxValue);
    public override int ReadKey(ref WireReader reader) => (int)reader.ReadQuotedInteger(int.MinValue, int.MaxValue);
}

sealed class Int64Codec : KeyCodec<long>
{
    public override void Write(WireWriter writer, long value) => writer.WriteInteger(value);
    public override long Read(ref WireReader reader) => reader.ReadInteger(long.MinValue, long.MaxValue);
    public override long ReadKey(ref WireReader reader) => reader.ReadQuotedInteger(long.MinValue, long.MaxValue);
}

/// <summary>An enumeration travels as its number; a number without a name is kept.</summary>
sealed class EnumCodec<T> : KeyCodec<T> where T : struct, Enum
{
    /// <summary>
    /// BitCast reinterprets the bits and throws NotSupportedException when the sizes differ, so T
    /// needs a four-byte underlying type such as int.
    /// </summary>
    readonly Int32Codec number = new();

    public override void Write(WireWriter writer, T value) => number.Write(writer, Unsafe.BitCast<T, int>(value));
    public override T Read(ref WireReader reader) => Unsafe.BitCast<int, T>(number.Read(ref reader));
    public override T ReadKey(ref WireReader reader) => Unsafe.BitCast<int, T>(number.ReadKey(ref reader));
}

sealed class FloatCodec : Codec<float>
{
    public override void Write(WireWriter writer, float value) => writer.WriteFloat(value);
    public override float Read(ref WireReader reader) => reader.ReadFloat();
}

sealed class FlagCodec : Codec<bool>
{
    public override void Write(WireWriter writer, bool value) => writer.WriteFlag(value);
    public override bool Read(ref WireReader reader) => reader.ReadFlag();
}

sealed class StringCodec : KeyCodec<string?>
{
    public override void Write(WireWriter writer, string? value)
    {
        if (value is null)
            writer.WriteNull();
        else
            writer.WriteString(value);
    }

    public override string? Read(ref WireReader reader) => reader.TryTakeNull() ? null : reader.ReadString();
    /// <summary>
    /// A null key converts to an empty span and is written as an empty string, never as the null
    /// token.
    /// </summary>
    public override void WriteKey(WireWriter writer, string? key) => writer.WriteString(key);
    public override string ReadKey(ref WireReader reader) => reader.ReadString();
}

/// <summary>A value that stays null while its key is absent. On the wire it is never null: without a value it is written as 0.</summary>
sealed class OptionalCodec<T> : Codec<T?> where T : struct
{
    readonly Codec<T> inner = Codec<T>.Instance;

    public override void Write(WireWriter writer, T? value) => inner.Write(writer, value.GetValueOrDefault());
    /// <summary>
    /// The null token gets no special treatment and goes to the inner codec, so a null that was
    /// written as 0 comes back as 0.
    /// </summary>
    public override T? Read(ref WireReader reader) => inner.Read(ref reader);
}

/// <summary>Serves the members marked <see cref="WireAttribute.Formless"/>.</summary>
sealed class FormlessCodec<T> : Codec<T?>
{
    public override void Write(WireWriter writer, T? value)
    {
        if (value is not null)
            throw new NotSupportedException($"{typeof(T)} has no JSON form.");
        writer.WriteNull();
    }

    public override T? Read(ref WireReader reader)
    {
        // Skipping still checks the form, so malformed JSON throws, and it leaves the reader just
        // after the value, ready for the next token.
        reader.SkipValue();
        return default;
    }
}
